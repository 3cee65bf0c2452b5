#include View.glsl

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec4 aColour;
layout(location = 2) in vec2 aUv;

out vec4 vColour;
out vec2 vUv;

void main()
{
    // Flat pictures are never cut by the near and far planes.
    gl_Position = (uToClip * vec4(aPosition, 1.0)) * vec4(1.0, 1.0, 0.0, 1.0);
    vColour = vec4(aColour.rgb * aColour.a, aColour.a);
    vUv = aUv;
}
