namespace Backlot.Game;

/// <summary>Now and then makes one of its sparkles fade in, turn and fade out again.</summary>
public sealed class RazzleDazzle : Behaviour
{
    public enum EState { kWait, kFadeIn, kFadeOut, Count }

    /// <summary>Each carries an alpha, a rotation and a scale tweener.</summary>
    public required List<Sprite> m_sparkles;

    /// <summary>The wait between sparkles, in seconds.</summary>
    public float minTime = 2, maxTime = 5;

    private EState _state;
    private float _stateTimeRemain;
    private int _currentSparkle;

    private Sprite Sparkle => m_sparkles[_currentSparkle];

    public void ResetRazzleDazzle()
    {
        foreach (var sparkle in m_sparkles)
            sparkle.Alpha = 0;
    }

    /// <summary>Runs or stops its own scale tween; the button above can't be pressed meanwhile.</summary>
    public void SetActive(bool active)
    {
        var pulse = Require<ScaleTween>();
        pulse.ResetToStart();
        pulse.Enabled = active;
        GetInParents<Button>()?.Enabled = !active;
    }

    public void SetActiveTrueCallback() => SetActive(true);

    protected override void OnStart() => ResetRazzleDazzle();

    protected override void OnActivated()
    {
        Enter(EState.kWait);
        foreach (var sparkle in m_sparkles)
            sparkle.GetAll<Tweener>().ForEach(tween => tween.Enabled = false);
        ResetRazzleDazzle();
    }

    protected override void Tick()
    {
        _stateTimeRemain -= Time.FixedDelta;
        if (_stateTimeRemain <= 0)
            Enter((EState)((int)(_state + 1) % (int)EState.Count));
    }

    private void Enter(EState state)
    {
        _state = state;
        _stateTimeRemain = state switch
        {
            EState.kFadeIn => FadeIn(),
            EState.kFadeOut => FadeOut(),
            _ => Rng.Range(minTime, maxTime),
        };
    }

    private float FadeIn()
    {
        _currentSparkle = Rng.Range(0, m_sparkles.Count);
        var (fade, turn) = (Sparkle.Require<AlphaTween>(), Sparkle.Require<RotationTween>());
        fade.Restart();
        turn.Restart();
        Sparkle.Require<ScaleTween>().Restart();
        return turn.Duration - fade.Duration;
    }

    private float FadeOut()
    {
        var fade = Sparkle.Require<AlphaTween>();
        fade.PlayReverse();
        return fade.Duration;
    }
}
