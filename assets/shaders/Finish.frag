// Lays a camera's picture on its target, enlarged to the target's size, with its edges smoothed, its bloom added and its
// colours filtered.
in vec2 vUv;
out vec4 oColour;

uniform sampler2D uTexture;
uniform sampler2D uBloom;
uniform vec4 uStep;     // a pixel of the picture, which may be smaller than the target; its last column and row
#ifdef FILTER
uniform mat4 uFilter;   // each channel from red, green, blue and an offset
#endif

#ifdef SMOOTH
float brightness(ivec2 pixel)
{
    vec2 redGreen = texelFetch(uTexture, clamp(pixel, ivec2(0), ivec2(uStep.zw)), 0).rg;
    return redGreen.x * 0.4 + redGreen.y * 0.6;
}

// Finds which way an edge runs from the four diagonal neighbours, and blurs along it only.
vec4 picture()
{
    ivec2 pixel = ivec2(vUv / uStep.xy);
    float rising = brightness(pixel + ivec2(1, 1)) - brightness(pixel - ivec2(1, 1));
    float falling = brightness(pixel + ivec2(1, -1)) - brightness(pixel - ivec2(1, -1));
    vec2 along = vec2(falling - rising, rising + falling);
    // Off the edges the blur reaches a twentieth of a pixel at most. Taking those pixels as they are would cost more than it
    // saves in software, which works out both ways of a branch.
    vec2 reach = along / (max(abs(along.x), abs(along.y)) + 0.06) * uStep.xy * 0.9;
    return 0.5 * (texture(uTexture, vUv - reach) + texture(uTexture, vUv + reach));
}
#else
vec4 picture()
{
    return texture(uTexture, vUv);
}
#endif

void main()
{
    oColour = picture();
#ifdef BLOOM
    oColour.rgb += texture(uBloom, vUv).rgb * (1.0 - 0.7 * oColour.rgb);
#endif
#ifdef FILTER
    oColour.rgb = clamp((uFilter * vec4(oColour.rgb, 1.0)).rgb, 0.0, 1.0);
#endif
}
