namespace Backlot.Game;

/// <summary>How the run speeds up: authored over time, used over distance.</summary>
public sealed class SpeedTimeCurve : Component
{
    /// <summary>
    /// From the fraction of the ramp's time to the fraction of the way from the hero's least speed to his greatest.
    /// </summary>
    [Authored] private Curve _timeSpeedCurve = Curve.Linear();

    /// <summary>Seconds.</summary>
    [Authored] private float _speedRampDuration = 180;

    public Curve timeSpeedCurve
    {
        get => _timeSpeedCurve;
        set => _timeSpeedCurve = value;
    }

    public float speedRampDuration
    {
        get => _speedRampDuration;
        set => _speedRampDuration = value;
    }

    public float speedMin => StaticTrackServiceProvider.Get().playerController.m_MinVelocity;
    public float speedMax => StaticTrackServiceProvider.Get().playerController.m_MaxVelocity;

    /// <summary>Integrates a curve: one key for each step, from the area so far to the step's mean height.</summary>
    public static Curve CreateCurveOfArea(Curve curve, float xStart, float xLength, int samples, float yOffset, float xScale,
        float yScale)
    {
        var result = new Curve();
        float area = 0;
        for (int i = 1; i <= samples; i++)
        {
            float mean = (Height(i - 1) + Height(i)) / 2;
            area += xLength * xScale / samples * mean;
            result.AddKey(new CurveKey(area, mean));
        }
        for (int i = 0; i < result.Count; i++)
            result.SmoothTangents(i);
        return result;

        float Height(int step) => curve.Evaluate(step * xLength / samples + xStart) * yScale + yOffset;
    }

    public float EvaluateSpeed(float time) => Maths.Lerp(speedMin, speedMax, _timeSpeedCurve.Evaluate(time / _speedRampDuration));

    public Curve CreateSpeedDistanceCurve(int samples) =>
        CreateCurveOfArea(_timeSpeedCurve, 0, 1, samples, speedMin, _speedRampDuration, speedMax - speedMin);

    /// <summary>The time it takes to cover a distance; the ramp's whole duration when the ramp ends first.</summary>
    public float FindTimeDeltaForDistance(float timeStart, float distance, float timeStep)
    {
        float elapsed = 0;
        for (float covered = 0; covered < distance; elapsed += timeStep)
        {
            if (timeStart + elapsed > _speedRampDuration)
                return _speedRampDuration;
            covered += (EvaluateSpeed(timeStart + elapsed) + EvaluateSpeed(timeStart + elapsed + timeStep)) * timeStep / 2;
        }
        return elapsed;
    }
}
