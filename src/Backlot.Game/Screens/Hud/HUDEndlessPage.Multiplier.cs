namespace Backlot.Game;

public sealed partial class HUDEndlessPage
{
    /// <summary>The colours of the multiplier's label.</summary>
    public record struct MultiplierColour(Colour m_GradientTop, Colour m_GradientBottom, Colour m_Effect);

    /// <summary>One for each consecutive goal, left to right.</summary>
    public required Notch[] m_GoalNotches;

    /// <summary>Shows the goal multiplier.</summary>
    public required Label m_MultiplierLabel;

    /// <summary>The multiplier's shadow; null for none.</summary>
    public Label? m_MultiplierLabelShadow;

    /// <summary>Pops the multiplier's label.</summary>
    public required ScaleTween m_MultiplierTween;

    /// <summary>Bursts when the multiplier rises; null for none.</summary>
    public ParticleSystem? m_MultiplierBurst;

    /// <summary>Pulses the ball when the multiplier is lost.</summary>
    public required ScaleTween m_BallIcon;

    /// <summary>Plays when a target raises the multiplier; null for none.</summary>
    public ParticleSystem? m_TargetMultiplierEffects;

    /// <summary>Colours of the multiplier without boosts.</summary>
    public MultiplierColour m_DefaultMultiplierColour;

    /// <summary>Used while the multiplier's floor is raised.</summary>
    public MultiplierColour m_BoostMultiplierColour;

    /// <summary>Used while a pickup multiplies the multiplier.</summary>
    public MultiplierColour m_PowerUpMultiplierColour;

    /// <summary>Run while a pickup multiplies the multiplier.</summary>
    public Tweener[] p_GoalMultiplierPowerTweens = [];

    /// <summary>The parent of the shin pads' notches.</summary>
    public required Transform m_ShinPadContainer;

    /// <summary>The notch copied for each shin pad charge.</summary>
    public required ShinPadNotch m_ShinPadNotchTemplate;

    /// <summary>Distance between notches, in widget units.</summary>
    public float m_ShinPadSpacing = 15;

    /// <summary>Sound of the multiplier rising; null for silence.</summary>
    public AudioPoolClip? m_GoalMultiplierUp;

    /// <summary>Sound of the multiplier falling; null for silence.</summary>
    public AudioPoolClip? m_GoalMultiplierDown;

    private readonly CachedBool m_MultiplierTutorial = new("Tutorial_Multiplier", false);
    private readonly List<ShinPadNotch> p_ShinPadNotches = [];
    private int? m_ShownMultiplier;

    private void SubscribeToPoints()
    {
        GamePoints.multiplierChanged += PointsMultiplierChanged;
        GamePoints.boostChanged += PointsBoostChanged;
        GamePoints.concurrentChanged += PointsConcurrentChanged;
        GamePoints.multiplierLost += PointsMultiplierLost;
        GamePoints.rawChanged += PointsRawChanged;
        GamePoints.shinPadChargesChanged += LoseShinPad;
    }

    private void RefreshMultiplier()
    {
        for (var i = 0; i < m_GoalNotches.Length; i++)
        {
            m_GoalNotches[i].Object.SetActive(i < GamePoints.pointsConcurrent);
            if (i < GamePoints.pointsConcurrent)
                m_GoalNotches[i].ResetTweens();
        }
        StopPowerTweens();
        UIUtil.EnableTweens(p_GoalMultiplierPowerTweens, GamePoints.pointsMultiplierBoost > 1);
    }

    private void StopPowerTweens()
    {
        foreach (var tween in p_GoalMultiplierPowerTweens)
        {
            tween.Rewind();
            tween.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
        }
    }

    private void PointsMultiplierChanged(int lMultiplier, int lIncrement)
    {
        if (IsVersus)
            return;
        if (GamePoints.pointsMultiplierRaw > 1 && !m_MultiplierTutorial.value)
        {
            m_MultiplierTutorial.value = true;
            UiInstance.TutorialDisplay(Panels.kTutorialMultiplier);
        }
        if (lIncrement > 0)
        {
            m_GoalMultiplierUp?.PlayClip();
            m_MultiplierBurst?.Play();
            m_TargetMultiplierEffects?.Play();
        }
        else if (lIncrement < 0)
        {
            m_GoalMultiplierDown?.PlayClip();
        }
        if (lMultiplier != m_ShownMultiplier)
            m_MultiplierLabel.Text = Times(lMultiplier);
        m_ShownMultiplier = lMultiplier;
        m_MultiplierLabelShadow?.Text = m_MultiplierLabel.Text;
        m_MultiplierTween.Restart();
    }

    private void PointsBoostChanged(int lBoost, int lMin)
    {
        if (IsVersus)
            return;
        (m_MultiplierLabel.GradientTop, m_MultiplierLabel.GradientBottom, m_MultiplierLabel.EffectColour) =
            lBoost > 1 ? m_PowerUpMultiplierColour : lMin > 1 ? m_BoostMultiplierColour : m_DefaultMultiplierColour;
        if (lBoost > 1)
            UIUtil.EnableTweens(p_GoalMultiplierPowerTweens, true);
        else
            StopPowerTweens();
    }

    private void PointsConcurrentChanged(int lConcurrent)
    {
        if (IsVersus)
            return;
        for (var i = 0; i < m_GoalNotches.Length; i++)
        {
            m_GoalNotches[i].Object.SetActive(i < lConcurrent);
            if (i < lConcurrent)
                m_GoalNotches[i].PlayTweenIn();
        }
    }

    private void PointsMultiplierLost(int lConcurrentLost)
    {
        if (IsVersus)
            return;
        m_BallIcon.Restart();
        foreach (var notch in m_GoalNotches.Take(lConcurrentLost))
            notch.PlayTweenPing();
        m_MultiplierTween.Restart();
    }

    // The score's label follows the hub's counter instead.
    private void PointsRawChanged(int lRawPoints, int lIncrement) { }

    private void RebuildShinPads()
    {
        Generic.DestroyChildren(m_ShinPadContainer);
        p_ShinPadNotches.Clear();
        // The row is centred for all the outfit's charges, spent ones included.
        var slots = OutfitPowerManager.Instance.GetPowerAttribute(OutfitPowerManager.eOutfitPower.TacklerProtection);
        for (var i = 0; i < GamePoints.shinPadCharges; i++)
        {
            var notch = m_ShinPadNotchTemplate.Clone(m_ShinPadContainer);
            notch.Transform.SetLocalPose(new Vector3(m_ShinPadSpacing * (i - (slots - 1) / 2f), 0, 0), Quaternion.Identity,
                Vector3.One);
            p_ShinPadNotches.Add(notch);
        }
        PulseLastShinPad();
    }

    private void LoseShinPad()
    {
        if (IsVersus)
            return;
        p_ShinPadNotches.ElementAtOrDefault(GamePoints.shinPadCharges)?.SetState_Destroy();
        PulseLastShinPad();
    }

    private void PulseLastShinPad() => p_ShinPadNotches.ElementAtOrDefault(GamePoints.shinPadCharges - 1)?.SetState_Pulsing();
}
