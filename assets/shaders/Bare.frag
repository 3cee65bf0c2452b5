out vec4 oColour;

void main()
{
    oColour = vec4(0.5, 0.6, 0.7, 1.0);
}
