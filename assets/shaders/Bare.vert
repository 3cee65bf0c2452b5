// The least a vertex can cost: the measuring tool's yardstick for the renderer.
layout(location = 0) in vec3 aPosition;

void main()
{
    gl_Position = vec4(aPosition, 1.0);
}
