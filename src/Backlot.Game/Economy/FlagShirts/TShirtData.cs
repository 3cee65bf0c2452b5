namespace Backlot.Game;

/// <summary>Where the flag lies on the front and back of one shirt.</summary>
public sealed class TShirtData
{
    /// <summary>The flag's placement on the front.</summary>
    public Layout front = new(180);

    /// <summary>The flag's placement on the back.</summary>
    public Layout back = new(-180);

    public TShirtData() { }

    public TShirtData(TShirtData other) => (front, back) = (new Layout(other.front), new Layout(other.back));

    public void DebugWatchFn() { }

    /// <summary>The flag's placement on one side.</summary>
    public sealed class Layout(float defaultRotation)
    {
        /// <summary>Shift of the flag over the shirt's texture, in 0..1 of its size.</summary>
        public Vector2 uvoffset;

        /// <summary>Size of the flag over the shirt's texture; 1 is as painted.</summary>
        public Vector2 textureScale = Vector2.One;

        /// <summary>In degrees.</summary>
        public float rotation = defaultRotation;

        public Layout(Layout other) : this(other.rotation) => (uvoffset, textureScale) = (other.uvoffset, other.textureScale);
    }
}
