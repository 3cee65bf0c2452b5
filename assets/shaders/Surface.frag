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
uniform vec4 uSightLine;    // the corridor's end and the floor, from the camera; see SightLine.cs
uniform vec4 uRoad;         // the subject's level and the road's middle, half its width, and where its clear stretch ends
uniform vec4 uLens;         // x: the radius round the lens that is kept clear, y: how fast its stipple deepens, per metre

// The hole in the corridor narrows towards the camera, as what could hide the subject does, so that things passing the
// lens stay whole. Edges are stippled, so that nothing needs sorting. The last stretch is left alone: the subject's own
// things are there. Below the floor everything is kept.
bool hidesSubject()
{
    float inside = (uLens.x - length(vPosition)) * uLens.y;
    float reach = length(uSightLine.xyz);
    if (reach > 0.0)
    {
        float along = dot(vPosition, uSightLine.xyz) / reach;
        float aside = dot(vPosition, vPosition) - along * along;
        float radius = mix(0.3, 1.3, clamp(along / reach, 0.0, 1.0));
        inside = max(inside, min((1.0 - aside / (radius * radius)) * 1.86,
            min((reach - along - 0.9) * 2.0, (vPosition.y - uSightLine.w) * 8.0)));
    }
    if (uRoad.z > 0.0)
    {
        // Where the line from the lens through this point meets his level, or the ground under it, across the road.
        float level = vPosition.y > uRoad.x ? uRoad.x : uSightLine.w - 0.35;
        float across = vPosition.x * level / min(vPosition.y, -1e-3);
        float before = (1.0 - vPosition.z / uRoad.w) * abs(uRoad.w);
        inside = max(inside, min(min((uRoad.z - abs(across - uRoad.y)) * 2.0, -vPosition.y * 8.0),
            min(before * 2.0, (vPosition.y - uSightLine.w) * 8.0)));
    }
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
