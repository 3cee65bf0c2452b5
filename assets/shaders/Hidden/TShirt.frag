// Prints a flag on an unrolled shirt, where the mask's red (front) or green (back) lets it.
in vec2 vUv;
out vec4 oColour;

uniform sampler2D _BaseTexture;
uniform sampler2D _FlagFront;
uniform sampler2D _MultiMask;
uniform vec4 _Scale;        // front x and y, back x and y; more makes the flag smaller
uniform vec4 _Offset;       // likewise, in flag widths
uniform float _FrontRotation;
uniform float _BackRotation;

// With the default placement the flag fills these: centre and width, in the pixels of a shirt of 768 by 256.
const vec2 kShirt = vec2(768.0, 256.0);
const vec3 kChest = vec3(576.0, 128.0, 126.0);
const vec3 kNeck = vec3(192.0, 202.0, 60.0);

vec3 print(vec3 cloth, float mask, vec3 place, vec2 offset, vec2 scale, float rotation)
{
    vec2 at = (vUv * kShirt - place.xy) / place.z - offset;
    // Half a turn is upright.
    at = -mat2(cos(rotation), -sin(rotation), sin(rotation), cos(rotation)) * at * scale;
    vec4 flag = texture(_FlagFront, at + 0.5);
    return mix(cloth, flag.rgb, mask * flag.a);
}

void main()
{
    vec4 mask = texture(_MultiMask, vUv);
    // A missing mask reads as white, and prints nothing.
    mask.rg *= 1.0 - mask.b;
    vec3 cloth = texture(_BaseTexture, vUv).rgb;
    cloth = print(cloth, mask.r, kChest, _Offset.xy, _Scale.xy, _FrontRotation);
    oColour = vec4(print(cloth, mask.g, kNeck, _Offset.zw, _Scale.zw, _BackRotation), 1.0);
}
