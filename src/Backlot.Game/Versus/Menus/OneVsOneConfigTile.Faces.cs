namespace Backlot.Game;

// Turning the card over to its other faces, and the sign-in that the friends' faces wait for.
public sealed partial class OneVsOneConfigTile
{
    /// <summary>Each half of the flip: the card turns away, then back with the other face.</summary>
    private const float kHalfFlipSeconds = 0.25f;

    public void SwitchFace(CardFace face)
    {
        if (face != m_ActiveFace)
            StartRoutine(SwitchFaceCR(face));
    }

    public IEnumerator SwitchFaceCR(CardFace face)
    {
        m_FaceSwitchTween?.PlayForward();
        yield return Wait.RealSeconds(kHalfFlipSeconds);
        m_FaceSwitchTween?.PlayReverse();
        m_ActiveFace = face;
        m_FrontFace.SetActive(face == CardFace.FRONT);
        m_BackFace.SetActive(face != CardFace.FRONT);
        m_ChallengesRoot.SetActive(face == CardFace.CHALLENGES);
        m_FacebookLoginRoot.SetActive(face == CardFace.FACEBOOK_LOGIN);
        m_FriendListRoot.SetActive(face == CardFace.FRIEND_SELECT);
        yield return Wait.RealSeconds(kHalfFlipSeconds);
        if (face == CardFace.CHALLENGES)
            ChallengesSetup();
        else if (face == CardFace.FRIEND_SELECT)
            FriendSelectSetup();
    }

    public void OnViewChallengesSelected() => ShowSignedIn(CardFace.CHALLENGES);

    public void OnSetChallengeSelected() => ShowSignedIn(CardFace.FRIEND_SELECT);

    public void OnChallengeCancelSelected() => SwitchFace(CardFace.FRONT);

    /// <summary>
    /// Signs in the way every sign-in button does, which welcomes the player and tells of a failure; the card turns to the
    /// face that was asked for only once the sign-in has succeeded.
    /// </summary>
    public void OnFacebookLoginSelected() => UI.Instance.MainMenuFacebookCallback(request =>
    {
        if (request.wispnetError != null || !this.Exists())
            return;
        SwitchFace(m_PendingFace);
        (m_FriendshipCache ??= Scene.Find<OneVsOneFriendshipCache>())?.RefreshCache();
    });

    private void ShowSignedIn(CardFace face)
    {
        if (FacebookLoginManager.Singleton.IsLoggedIn)
        {
            SwitchFace(face);
            return;
        }
        m_PendingFace = face;
        SwitchFace(CardFace.FACEBOOK_LOGIN);
    }

    private void ResetFlip()
    {
        if (m_FaceSwitchTween == null)
            return;
        m_FaceSwitchTween.ResetToStart();
        m_FaceSwitchTween.Enabled = false;
    }
}
