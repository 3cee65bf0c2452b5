// What is bright enough to bleed, blurred, at a smaller size: the bright pass and both blurs in one.
in vec2 vUv;
out vec4 oColour;

uniform sampler2D uTexture;
uniform vec4 uStep;     // a source pixel; threshold; intensity
uniform vec4 uSpread;   // the blur's step; the picture's share of its sheet
uniform vec4 uArea;     // how high and how far right a read may reach on the sheet, which holds more than the picture

vec3 taken(vec2 at)
{
    return texture(uTexture, min(at, uArea.yx)).rgb;
}

vec3 bright(vec2 at)
{
    vec3 colour = 0.5 * (taken(at - uStep.xy) + taken(at + uStep.xy));
    float high = max(colour.r, max(colour.g, colour.b));
    float low = min(colour.r, min(colour.g, colour.b));
    // Vivid colours bleed more than pale ones, or the haze and the clouds would veil the whole picture.
    return colour * (smoothstep(uStep.z, 1.0, high) * (0.15 + 0.85 * (high - low)));
}

void main()
{
    const float reach[4] = float[4](-2.9, -0.9, 0.9, 2.9);
    const float weight[4] = float[4](0.17, 0.33, 0.33, 0.17);
    vec2 at = vUv * uSpread.zw;
    vec3 sum = vec3(0.0);
    for (int y = 0; y < 4; y++)
    {
        for (int x = 0; x < 4; x++)
            sum += weight[x] * weight[y] * bright(at + vec2(reach[x], reach[y]) * uSpread.xy);
    }
    oColour = vec4(sum * uStep.w, 0.0);
}
