namespace Backlot.Engine;

/// <summary>A soft dark patch, lying just above its object's position in the object's x-z plane.</summary>
public sealed class BlobShadow : QuadRenderer
{
    private const float kLift = 0.04f;

    private static readonly Material s_Material = new()
    {
        Name = "Shadow",
        Texture = SoftDot.Texture,
        Blend = Blend.Alpha,
        Lit = false,
        Order = -1,
    };

    /// <summary>Width and length, before the object's scale.</summary>
    public Vector2 Size = new(1, 1);

    /// <summary>Colour and darkness of the shadow; alpha 0 hides it.</summary>
    public Colour Colour = new(0.06f, 0.08f, 0.22f, 0.45f);

    public override Bounds Bounds =>
        new(Transform.Position, Vector3.One * (Math.Max(Size.X, Size.Y) * Transform.WorldScale.Length));

    internal override bool IsEmpty => Colour.A <= 0;

    private protected override Material PlainMaterial => s_Material;

    public override void AddQuads(in CameraView view, List<CanvasVertex> into)
    {
        var pose = view.Relative(Transform);
        AddQuad(into, pose.MultiplyPoint(Vector3.Zero) + Vector3.Up * kLift,
            pose.MultiplyVector(Vector3.Right * (Size.X / 2)), pose.MultiplyVector(Vector3.Forward * (Size.Y / 2)), Colour);
    }
}
