in vec2 vUv;
out vec4 oColour;

uniform sampler2D uTexture;
uniform vec4 uStep;     // a pixel along the blur

void main()
{
    vec2 near = uStep.xy * 0.9, far = uStep.xy * 2.9;
    oColour = 0.33 * (texture(uTexture, vUv - near) + texture(uTexture, vUv + near))
        + 0.17 * (texture(uTexture, vUv - far) + texture(uTexture, vUv + far));
}
