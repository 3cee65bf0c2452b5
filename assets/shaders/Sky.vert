// A dome round the camera, pushed out to the far plane.
#include View.glsl

layout(location = 0) in vec3 aPosition;

out vec4 vColour;

void main()
{
    gl_Position = (uToClip * vec4(aPosition, 0.0)).xyww;
    gl_Position.z *= 0.999999;
    vColour = vec4(skyColour(aPosition), 1.0);
}
