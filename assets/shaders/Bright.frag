// Keeps what is bright enough to bleed, at a quarter of the size.
in vec2 vUv;
out vec4 oColour;

uniform sampler2D uTexture;
uniform vec4 uStep;     // a source pixel; threshold; intensity

void main()
{
    vec3 colour = 0.5 * (texture(uTexture, vUv - uStep.xy).rgb + texture(uTexture, vUv + uStep.xy).rgb);
    float high = max(colour.r, max(colour.g, colour.b));
    float low = min(colour.r, min(colour.g, colour.b));
    // Vivid colours bleed more than pale ones, or the haze and the clouds would veil the whole picture.
    float share = smoothstep(uStep.z, 1.0, high) * (0.15 + 0.85 * (high - low));
    oColour = vec4(colour * (share * uStep.w), 0.0);
}
