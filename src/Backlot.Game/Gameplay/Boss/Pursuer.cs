namespace Backlot.Game;

/// <summary>
/// The referee who showed the yellow card. While the chase lasts he runs in the hero's steps, nearer as it closes in, and
/// drops back out of sight when it runs out; a second stumble while he is there lets him catch the hero up.
/// </summary>
public sealed class Pursuer : Behaviour
{
    /// <summary>Places him on the trail. It should tick after this, so that it takes this frame's distance.</summary>
    public required FollowObject m_Follower;

    /// <summary>What the player sees, hidden while nobody chases: it stands aside of the trail by <see cref="m_Aside"/>.</summary>
    public required SceneObject m_Body;

    /// <summary>Plays his clips on the body.</summary>
    public required Animation m_Animation;

    /// <summary>The clip played while he chases, and the one faded into, over 0.15 s, when he catches the hero.</summary>
    public required string m_RunClip, m_CaughtClip;

    /// <summary>Sounds as he comes into sight, and as he catches the hero; either may be left out.</summary>
    public AudioPoolClip? m_Whistle, m_Caught;

    /// <summary>How far behind the hero he runs, out of the camera's view at the start of a chase and at its end.</summary>
    public float m_FarDistance = 5, m_NearDistance = 1.3f;

    /// <summary>
    /// Where he stops when he catches the hero: beside him and this far past his feet, so that the camera that looks back at
    /// the fallen hero sees them both; and in how many seconds he gets there.
    /// </summary>
    public float m_CaughtAhead = 0.4f, m_CatchSeconds = 0.5f;

    /// <summary>
    /// How far he keeps to the side of the hero's lane towards the middle of the road, so that he never stands between the
    /// camera and the hero.
    /// </summary>
    public float m_Aside = 1.1f;

    private bool m_Shown, m_HasCaught;
    private float m_Side, m_CatchTime;

    private static PlayerController Hero => PlayerController.Instance;

    protected override void OnStart() => Show(false);

    protected override void Tick()
    {
        if (m_Shown && !m_HasCaught && Hero.TumoState == PlayerController.eState.Damaged)
        {
            m_HasCaught = true;
            m_CatchTime = 0;
            m_Caught?.PlayClip();
            m_Animation.CrossFade(m_CaughtClip, 0.15f);
        }

        if (m_HasCaught)
        {
            CatchUp();
            return;
        }

        float closeness = Warden.InstanceOrNull?.Closeness ?? 0;
        if (!Hero.GameRunning || closeness <= 0)
        {
            Show(false);
            return;
        }

        if (!m_Shown)
        {
            Show(true);
            m_Whistle?.PlayClip();
            m_Animation.Play(m_RunClip);
        }

        // Eased, so that he seems to sprint in and then to tire.
        float eased = closeness * closeness * (3 - 2 * closeness);
        m_Follower.m_Distance = m_FarDistance + (m_NearDistance - m_FarDistance) * eased;
        StepAside();
    }

    /// <summary>Until the hero is on his feet again or the run is over, he closes in and holds up the card.</summary>
    private void CatchUp()
    {
        if (Hero.GameRunning || GameController.Instance.state is not (GameController.State.Endless or GameController.State.Death))
        {
            Show(false);
            return;
        }

        // Off the trail: the hero may have been thrown back along it. He comes up beside him and turns to him.
        m_CatchTime += Time.Delta;
        float share = Math.Min(1, Time.Delta / Math.Max(m_CatchSeconds - m_CatchTime, Time.Delta));
        var hero = Hero.m_TumoTransform.Position;
        var spot = hero + new Vector3(m_Side * m_Aside, 0, m_CaughtAhead);
        var own = m_Follower.Transform;
        own.LocalPosition = Vector3.Lerp(own.LocalPosition, spot, share);
        m_Body.Transform.LocalPosition = Vector3.Lerp(m_Body.Transform.LocalPosition, Vector3.Zero, share);
        if ((hero - own.LocalPosition) with { Y = 0 } is { Length: > 0.01f } towards)
            own.LocalRotation = Quaternion.Slerp(own.LocalRotation, Quaternion.LookRotation(towards), share);
    }

    private void StepAside()
    {
        float lane = Hero.InterpolatedLanePosition.X;
        float towardsMiddle = lane > 0.1f ? -1 : 1;
        m_Side += (towardsMiddle - m_Side) * Math.Min(1, Time.Delta * 4);
        m_Body.Transform.LocalPosition = new Vector3(m_Side * m_Aside, 0, 0);
    }

    private void Show(bool shown)
    {
        if (!shown)
        {
            m_HasCaught = false;
            m_Follower.m_Distance = m_FarDistance;
        }
        if (shown == m_Shown && m_Body.ActiveSelf == shown)
            return;
        m_Shown = shown;
        m_Body.SetActive(shown);
    }
}
