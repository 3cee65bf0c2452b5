// Lays a camera's picture on its target, enlarged to the target's size, with its edges smoothed, its bloom added and its
// colours filtered.
in vec2 vUv;
out vec4 oColour;

uniform sampler2D uTexture;
uniform vec4 uStep;     // a pixel of the picture, which may be smaller than the target; its last column and row
uniform vec4 uArea;     // the picture's share of its sheet; how high and how far right a read may reach on it
#ifdef BLOOM
uniform vec4 uGlow;     // where the glow lies on the sheet: its corner and its size
uniform vec4 uGlowEnds; // the middles of its first and its last pixel
#endif
#ifdef FILTER
uniform mat4 uFilter;   // each channel from red, green, blue and an offset
#endif

// The sheet holds more than the picture above its top row, and may beyond its last column.
vec4 taken(vec2 at)
{
    return texture(uTexture, min(at, uArea.wz));
}

#ifdef SMOOTH
float brightness(ivec2 pixel)
{
    vec2 redGreen = texelFetch(uTexture, clamp(pixel, ivec2(0), ivec2(uStep.zw)), 0).rg;
    return redGreen.x * 0.4 + redGreen.y * 0.6;
}

vec2 slopes(vec2 at)
{
    ivec2 pixel = ivec2(at / uStep.xy);
    return vec2(brightness(pixel + ivec2(1, 1)) - brightness(pixel - ivec2(1, 1)),
        brightness(pixel + ivec2(1, -1)) - brightness(pixel - ivec2(1, -1)));
}

// Finds which way an edge runs from the rising and the falling diagonal, and blurs along it only.
vec4 picture(vec2 at)
{
    vec2 slope = slopes(at);
    vec2 along = vec2(slope.y - slope.x, slope.x + slope.y);
    // Off the edges the blur reaches a twentieth of a pixel at most. Taking those pixels as they are would cost more than it
    // saves in software, which works out both ways of a branch.
    vec2 reach = along / (max(abs(along.x), abs(along.y)) + 0.06) * uStep.xy * 0.9;
    return 0.5 * (taken(at - reach) + taken(at + reach));
}
#else
vec4 picture(vec2 at)
{
    return taken(at);
}
#endif

void main()
{
    oColour = picture(vUv * uArea.xy);
#ifdef BLOOM
    vec3 glow = texture(uTexture, clamp(uGlow.xy + vUv * uGlow.zw, uGlowEnds.xy, uGlowEnds.zw)).rgb;
    oColour.rgb += glow * (1.0 - 0.7 * oColour.rgb);
#endif
#ifdef FILTER
    oColour.rgb = clamp((uFilter * vec4(oColour.rgb, 1.0)).rgb, 0.0, 1.0);
#endif
}
