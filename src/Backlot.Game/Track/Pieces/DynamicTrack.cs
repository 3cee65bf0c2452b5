namespace Backlot.Game;

/// <summary>A piece with one input and one output that bends its straight reference geometry along a path.</summary>
public sealed class DynamicTrack : TrackBase
{
    /// <summary>Widest that a bent piece's road may be, in metres.</summary>
    public const float maxTrackWidth = 36;

    [Authored] private DynamicTrackSpline? m_Path;

    private const int kWidthGuidePoints = 100;

    /// <summary>Where the next piece joins, from the path's last control point and in that point's frame.</summary>
    public Vector3 outputConnectionOffset;

    /// <summary>Draws the guides of the widest road also while the piece is not selected.</summary>
    public bool alwaysShowMaxWidthSplines;

    public DynamicTrackSpline dynamicPath => m_Path ?? throw new InvalidOperationException($"{Name} has not been initialised");
    public DynamicTrackRef? dynReference => reference as DynamicTrackRef;
    public DynamicTrackRef? dynInstance => instance as DynamicTrackRef;

    public override float Length => dynamicPath.Length;

    protected override IEnumerable<Spline> AllSplines => base.AllSplines.Append(dynamicPath);

    public static DynamicTrack Create()
    {
        var piece = new DynamicTrack().OnNewObject("Dynamic Track");
        piece.Initialize();
        return piece;
    }

    public override void Initialize()
    {
        m_Path = DynamicTrackSpline.CreateDefault();
        m_Path.owner = this;
        Generic.ObjectAttach(m_Path.Transform, Transform);
        AddConnectionPoint(TrackConnectionDirection.Input);
        AddConnectionPoint(TrackConnectionDirection.Output);
        base.Initialize();
    }

    public override Spline? FindSpline(string name) => name == dynamicPath.Name ? dynamicPath : base.FindSpline(name);

    public override void GetConnectionPosRot(TrackConnectionDirection dir, int connId, out Vector3 pos, out Quaternion rot)
    {
        bool isInput = dir == TrackConnectionDirection.Input;
        var end = dynamicPath[isInput ? 0 : dynamicPath.Count].Transform;
        rot = end.Rotation;
        pos = isInput ? end.Position : end.Position + rot * outputConnectionOffset;
    }

    public TrackBase? GetNextTrack() => outputConnections[0].other?.parentTrack;

    public TrackBase? GetPrevTrack() => inputConnections[0].other?.parentTrack;

    /// <summary>The widest road the piece may carry: a green guide at half its width on each side of the path.</summary>
    public override void DrawGizmos(bool selected)
    {
        if (m_Path is not { IsInitialized: true } path)
            return;
        base.DrawGizmos(selected);
        if (!selected && !alwaysShowMaxWidthSplines)
            return;
        var baked = BakedSplineFactory.Create(path);
        foreach (float side in (ReadOnlySpan<float>)[maxTrackWidth / 2, -maxTrackWidth / 2])
        {
            var guide = DeformToSpline.DeformSplineToSpline(baked, kWidthGuidePoints, path.Granularity, new Vector2(side, 0), 0,
                1);
            (guide.ShowControlPoints, guide.ShowApproximation, guide.ShowOrientation, guide.ShowTangents) =
                (false, false, false, false);
            guide.DrawGizmos(selected, Colour.Green, -1);
        }
    }

    public void DisconnectOutput() => DisconnectOutput(0);

    public void DisconnectInput() => DisconnectInput(0);

    protected override TrackRefBase BuildPassInstance()
    {
        var copy = CopyReference();
        copy.Transform.Position = dynamicPath.Interpolate(0);
        var splines = copy.FindAllConnectedSplines([], true);
        var origin = Transform.InverseTransformPoint(copy.inputs[0].AlignmentPoint.Position);
        var guide = BakedSplineFactory.Create(dynamicPath);

        foreach (var spline in splines)
        {
            var offset = Transform.InverseTransformPoint(spline[0].Position) - origin;
            DeformToSpline.DeformSplineEqualPoints(guide, spline, new Vector2(offset.X, offset.Y), 0, 1, refreshSubject: false);
            spline.Granularity = guide.Granularity;
            spline.Resample();
        }

        // Bending may have deleted the very points that the output names; they still know their splines.
        var output = copy.outputs[0];
        output.alignmentSplineCP = output.AlignmentPoint.Spline.GetLastControlPoint();
        output.laneCPs = output.laneCPs.ConvertAll(point => point?.Spline.GetLastControlPoint());
        return copy;
    }
}
