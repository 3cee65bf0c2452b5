// All light and haze is worked out here, for each vertex, so that pixels stay cheap enough for a software rasteriser.
#include View.glsl

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec4 aColour;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aNormal;   // w: glow
layout(location = 4) in float aBone;

#ifdef SKINNED
uniform mat4 uModel[48];
#else
uniform mat4 uModel[1];
#endif
uniform vec4 uColour;
uniform vec4 uTiling;           // scale, offset
uniform vec4 uSurface;          // lit, glow, share of the haze, bends
uniform vec4 uBlend;            // opaque, additive, texture needs no multiplying by its alpha
uniform vec4 _TBAddativeColor;

// Both are multiplied by alpha. A pixel is texture * vColour + vAdded.
out vec4 vColour;
#ifdef TEXTURED
out vec3 vAdded;
out vec2 vUv;
#endif
#ifdef DISSOLVES
out vec3 vPosition;
#endif

vec3 light(vec3 normal, vec3 ray, out vec3 rim)
{
    float facing = max(dot(normal, -ray), 0.0);
    float sun = smoothstep(-0.2, 0.85, dot(normal, uToSun.xyz));
    // The shade is lighter from above and from the camera, so that shapes still read out of the sun.
    vec3 shade = uShade.rgb * (0.92 + 0.12 * normal.y) + 0.17 * facing * uSun.rgb;
    float edge = 1.0 - facing;
    // Level ground is always seen edge on, and would be washed out by a rim.
    rim = uRim.rgb * (edge * edge * edge * (1.0 - normal.y * normal.y));
    return mix(shade, uSun.rgb, sun);
}

void main()
{
#ifdef SKINNED
    mat4 model = uModel[int(aBone)];
#else
    mat4 model = uModel[0];
#endif
    vec3 position = (model * vec4(aPosition, 1.0)).xyz;
    float beyond = max(position.z - uBend.z, 0.0);
    position.xy += uBend.xy * (beyond * beyond * uSurface.w);
    gl_Position = uToClip * vec4(position, 1.0);
#ifdef DISSOLVES
    vPosition = position;
#endif

    float range = max(length(position), 1e-4);
    vec3 ray = mix(position / range, uForward.xyz, uForward.w);
    vec4 colour = aColour * uColour;
    vec3 added = _TBAddativeColor.rgb;
    if (uSurface.x > 0.0)
    {
        vec3 normal = mat3(model) * aNormal.xyz;
        vec3 rim;
        vec3 lit = light(normal / max(length(normal), 1e-6), ray, rim);
        colour.rgb *= mix(lit, vec3(1.1), aNormal.w);
        added += (rim * (0.35 + 0.65 * colour.rgb)) + 0.1 * aNormal.w;
    }
    colour.rgb *= 1.0 + 0.4 * uSurface.y;
    added += 0.15 * uSurface.y;

    vec2 depth = clamp((range - uRanges.xz) * uRanges.yw, 0.0, 1.0);
    float fog = depth.x * uFog.a * uSurface.z;
    float fade = smoothstep(0.0, 1.0, depth.y) * uSurface.z;
    float kept = (1.0 - fog) * (1.0 - fade);
    vec3 haze = uFog.rgb * (fog * (1.0 - fade)) + skyColour(ray) * fade;

    float alpha = max(colour.a, uBlend.x);
    added = (added * kept + haze * (1.0 - uBlend.y)) * alpha;
    vColour = vec4(colour.rgb * (kept * alpha), alpha * (1.0 - uBlend.y));
#ifdef TEXTURED
    vAdded = added;
    vUv = aUv * uTiling.xy + uTiling.zw;
#else
    vColour.rgb += added;
#endif
}
