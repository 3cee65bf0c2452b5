in vec4 vColour;
in vec2 vUv;
out vec4 oColour;

uniform sampler2D uTexture;
uniform vec4 uBlend;        // z: the texture needs no multiplying by its alpha
uniform vec4 uClip;         // left, bottom, right, top
uniform vec4 uSharpness;    // 1 / softness

void main()
{
    vec4 texel = texture(uTexture, vUv);
    oColour = vec4(texel.rgb * max(texel.a, uBlend.z), texel.a) * vColour;
#ifdef SOFT_CLIP
    vec2 inside = min(gl_FragCoord.xy - uClip.xy, uClip.zw - gl_FragCoord.xy) * uSharpness.xy;
    oColour *= clamp(min(inside.x, inside.y), 0.0, 1.0);
#endif
}
