namespace Backlot.Game;

/// <summary>Walks along a chain of connected splines, from piece to piece.</summary>
public sealed class TrackSplineWalker : Behaviour
{
    private const int kSuspiciousCrossings = 100;
    private const float kSlopeStep = 0.1f;

    /// <summary>Units a second; negative walks backwards.</summary>
    public float speed;

    /// <summary>The spline that a reset starts on, and the one being walked now.</summary>
    public TrackRefSpline? startSpline, currentSpline;

    /// <summary>Metres along the start spline at a reset, and along the current one now.</summary>
    public float startDist, currentDist;

    /// <summary>Go back to the start on the next frame.</summary>
    public bool reset;

    /// <summary>Returns the distance that could not be walked because the chain ended, negative at its start.</summary>
    public static float WalkSpline(TrackRefSpline spline, float currentCurveDistance, float deltaDistance,
        out TrackRefSpline currentSpline, out float newCurveDistance)
    {
        (currentSpline, newCurveDistance) = (spline, currentCurveDistance + deltaDistance);
        bool forwards = deltaDistance > 0;
        for (int crossed = 0; forwards ? newCurveDistance > currentSpline.Length : newCurveDistance < 0; crossed++)
        {
            if (crossed > kSuspiciousCrossings)
            {
                Log.Error(forwards
                    ? "[TrackBuilder] While loop breakout walking spline"
                    : "[TrackBuilder] While look breakout walking spline");
            }

            var end = forwards ? currentSpline.GetLastControlPoint() : currentSpline.GetFirstControlPoint();
            if (end?.Counterpart is not { Spline: TrackRefSpline next } entry)
            {
                float limit = forwards ? currentSpline.Length : 0, leftOver = newCurveDistance - limit;
                newCurveDistance = limit;
                return leftOver;
            }
            float entryTf = entry.LocalFToTF(0);
            newCurveDistance += forwards ? -currentSpline.Length : next.GetCachedFromTrack()?.TFToDistance(entryTf) ??
                next.TFToDistance(entryTf);
            currentSpline = next;
        }
        return 0;
    }

    /// <summary>The offset that two curves give at a time, and a facing that follows their slope.</summary>
    public static void GetCurvePosRot(Curve xCurve, Curve yCurve, float curveTime, float maxCurveTime, bool forwards,
        out Vector2 pos, out Quaternion rot)
    {
        pos = At(curveTime);
        var slope = curveTime + kSlopeStep < maxCurveTime ? At(curveTime + kSlopeStep) - pos : pos - At(curveTime - kSlopeStep);
        if (!forwards)
            slope = -slope;
        rot = Quaternion.LookRotation(new Vector3(slope.X, slope.Y, kSlopeStep).Normalised, Vector3.Up);

        Vector2 At(float time) => new(xCurve.Evaluate(time), yCurve.Evaluate(time));
    }

    protected override void Tick()
    {
        if (reset)
            (reset, currentSpline, currentDist) = (false, startSpline, startDist);
        if (currentSpline is null)
            return;
        WalkSpline(currentSpline, currentDist, Time.Delta * speed, out currentSpline, out currentDist);
        float tf = currentSpline.DistanceToTF(currentDist);
        (Transform.Position, Transform.Rotation) = (currentSpline.InterpolateFast(tf), currentSpline.GetOrientationFast(tf));
    }
}
