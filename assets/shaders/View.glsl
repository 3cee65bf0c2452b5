// What every shader knows of the camera that is drawing. The layout matches ViewBlock.cs.
layout(std140) uniform View
{
    mat4 uToClip;       // from positions relative to the camera
    vec4 uForward;      // w: 1 in an orthographic view
    vec4 uBend;         // curvature x and y, start
    vec4 uToSun;
    vec4 uSun;
    vec4 uShade;
    vec4 uRim;
    vec4 uFog;          // a: density
    vec4 uRanges;       // the fog's start and 1 / depth, then the same for the fade into the sky
    vec4 uSky[8];       // from the horizon up
};

// Laid stop over stop rather than looked up: a software rasteriser fetches an indexed uniform lane by lane.
vec3 skyColour(vec3 direction)
{
    float height = clamp(direction.y * 2.4 + 0.08, 0.0, 1.0) * 7.0;
    vec3 colour = uSky[0].rgb;
    for (int i = 1; i < 8; i++)
        colour = mix(colour, uSky[i].rgb, clamp(height - float(i - 1), 0.0, 1.0));
    return colour;
}
