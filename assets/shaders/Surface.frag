in vec4 vColour;
out vec4 oColour;

#ifdef TEXTURED
in vec3 vAdded;
in vec2 vUv;
uniform sampler2D uTexture;
uniform vec4 uBlend;
#endif

void main()
{
#ifdef TEXTURED
    vec4 texel = texture(uTexture, vUv);
    float alpha = max(texel.a, uBlend.x);
    oColour = vec4(texel.rgb * max(alpha, uBlend.z) * vColour.rgb + vAdded * alpha, vColour.a * alpha);
#else
    oColour = vColour;
#endif
}
