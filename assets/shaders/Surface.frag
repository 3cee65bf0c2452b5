in vec4 vColour;
out vec4 oColour;

#ifdef TEXTURED
in vec3 vAdded;
in vec2 vUv;
uniform sampler2D uTexture;
uniform vec4 uBlend;
#endif

#ifdef DISSOLVES
in vec3 vPosition;
uniform vec4 uSightLine;    // its end and its floor, from the camera; see SightLine.cs

// The hole narrows towards the camera, as what could hide the subject does, so that things passing the lens stay whole.
// Its edge is stippled, so that it needs no sorting. The last stretch is left alone: the subject's own things are there.
bool hidesSubject()
{
    float reach = length(uSightLine.xyz);
    float along = dot(vPosition, uSightLine.xyz) / reach;
    float aside = dot(vPosition, vPosition) - along * along;
    float radius = mix(0.3, 1.3, clamp(along / reach, 0.0, 1.0));
    float inside = min((1.0 - aside / (radius * radius)) * 1.86,
        min((reach - along - 0.9) * 2.0, (vPosition.y - uSightLine.w) * 8.0));
    return inside > fract(dot(gl_FragCoord.xy, vec2(0.75488, 0.56984)));
}
#endif

void main()
{
#ifdef DISSOLVES
    if (hidesSubject())
        discard;
#endif
#ifdef TEXTURED
    vec4 texel = texture(uTexture, vUv);
    float alpha = max(texel.a, uBlend.x);
    oColour = vec4(texel.rgb * max(alpha, uBlend.z) * vColour.rgb + vAdded * alpha, vColour.a * alpha);
#else
    oColour = vColour;
#endif
}
