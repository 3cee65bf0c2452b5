namespace Backlot.Game;

/// <summary>A tossed coin that lands on the face it is told to, whatever its animation does.</summary>
public sealed class FlippingCoin : Behaviour
{
    public enum CoinFace
    {
        Heads,
        Tails,
    }

    /// <summary>The coin that turns.</summary>
    public required Transform m_InnerCoin;

    /// <summary>Holds one clip, the toss.</summary>
    public required Animation m_Animation;

    private CoinFace m_CurrentFace;

    public void FlipCoin(CoinFace face, Action? onComplete)
    {
        m_CurrentFace = face;
        Object.SetActive(true);
        StartRoutine(Toss(onComplete));
    }

    public void Hide() => Object.SetActive(false);

    protected override void OnCreate() => m_InnerCoin.Object.SetActive(false);

    protected override void LateTick() =>
        m_InnerCoin.LocalEulerAngles = new Vector3(0, m_CurrentFace == CoinFace.Heads ? 180 : 0, 0);

    private IEnumerator Toss(Action? onComplete)
    {
        m_Animation.Play();
        m_InnerCoin.Object.SetActive(true);
        yield return Wait.Seconds(m_Animation.Clip?.Length ?? 0);
        onComplete?.Invoke();
    }
}
