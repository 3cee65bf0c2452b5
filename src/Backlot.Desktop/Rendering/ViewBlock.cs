/*
 * Packs a camera's matrix, light, fog and sky colours into 20 vectors and uploads them to uniform
 * binding 0. The camera's Upload and UploadFlat overwrite the same buffer, so a draw sees
 * whichever ran last. The vectors' order must match the shaders' block.
 */
namespace Backlot.Desktop;

/// <summary>Hands the shaders what they know of a camera: the block in assets/shaders/View.glsl.</summary>
internal sealed unsafe class ViewBlock
{
    private const int kSkyColours = 8;

    private readonly int m_Buffer = Gl.Make(Gl.GenBuffers);

    public void Upload(Camera camera, in CameraView view, Sky? sky)
    {
        var (light, fog, globals) = (Light.Current, Fog.Current, ShaderValues.Global);
        bool foggy = fog.Enabled && !view.Orthographic;
        bool zoned = foggy && globals.GetFloat("FOG2_END") > 0;
        float fadeEnd = zoned ? Math.Min(globals.GetFloat("FOG2_END"), camera.Far) : camera.Far;
        // Keeps the start at least a tenth short of the end: FOG2_END 300, FOG2_START 190 and Far
        // 200 fade from 180 to 200. Without the zone, it is 160 to 200.
        float fadeStart = zoned ? Math.Min(globals.GetFloat("FOG2_START"), fadeEnd * 0.9f) : fadeEnd * 0.8f;
        var withoutSky = zoned ? globals.GetColour("FOG2_COLOR") : camera.Background;

        Span<Vector4> block =
        [
            view.ToClip.Column(0), view.ToClip.Column(1), view.ToClip.Column(2), view.ToClip.Column(3),
            Of(view.Forward, view.Orthographic ? 1 : 0),
            new(view.Bend.X, view.Bend.Y, view.Bend.Start, 0),
            Of(-light.Direction.Normalised, 0), Of(light.Sun), Of(light.Shade), Of(light.Rim),
            Of(fog.Colour, foggy ? Maths.Clamp01(fog.Density) : 0),
            new(fog.Start, Steepness(fog.Start, fog.End), fadeStart, view.Orthographic ? 0 : Steepness(fadeStart, fadeEnd)),
            default, default, default, default, default, default, default, default,
        ];
        // Fills the last eight vectors with the sky sampled from 0 to 1 inclusive, or with one
        // colour when there is no sky.
        for (int i = 0; i < kSkyColours; i++)
            block[^(kSkyColours - i)] = Of(sky?.ColourAt(i / (kSkyColours - 1f)) ?? withoutSky);
        Upload(block);
    }

    /// <summary>A view with no camera, in which positions are already in clip space.</summary>
    public void UploadFlat()
    {
        Span<Vector4> block = stackalloc Vector4[12 + kSkyColours];
        for (int i = 0; i < 4; i++)
            block[i] = Matrix.Identity.Column(i);
        Upload(block);
    }

    /// <summary>
    /// 160 to 200 gives 0.025; an end at or before the start gives 100, not a division by zero.
    /// </summary>
    private static float Steepness(float start, float end) => 1 / Math.Max(0.01f, end - start);
    private static Vector4 Of(Vector3 v, float w) => new(v.X, v.Y, v.Z, w);
    private static Vector4 Of(Colour c, float w = 1) => new(c.R, c.G, c.B, w);

    private void Upload(ReadOnlySpan<Vector4> block)
    {
        // This binds the general uniform target as well, which the upload below writes through.
        Gl.BindBufferBase(Gl.kUniformBuffer, 0, m_Buffer);
        Gl.Upload(Gl.kUniformBuffer, block, Gl.kStreamDraw);
    }
}
