// One tile of the hero's texture: a picture laid over his skin, which darkens towards the tile's foot.
in vec2 vUv;
out vec4 oColour;

uniform sampler2D uTexture;
uniform vec4 uColour;
uniform vec4 uBlend;        // opaque (else there is no skin under it), -, texture needs no multiplying by its alpha
uniform vec4 _ColorShade;

void main()
{
    vec4 texel = texture(uTexture, vUv);
    vec4 skin = vec4(mix(_ColorShade.rgb, uColour.rgb, smoothstep(0.0, 0.2, vUv.y)), 1.0) * uBlend.x;
    oColour = vec4(texel.rgb * max(texel.a, uBlend.z), texel.a) + skin * (1.0 - texel.a);
}
