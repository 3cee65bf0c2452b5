using System.Collections;

namespace Backlot.Game;

/// <summary>The tutorial's spotlight on the first league card of the versus screen.</summary>
public sealed class MatchSelectionHighlightSemiPro : UISingletonScreen<MatchSelectionHighlightSemiPro>
{
    private const string kUiRootName = "UI Root";

    /// <summary>Where the spotlit copy of the card goes.</summary>
    public required Transform m_Panel;

    /// <summary>The versus screen's grid of league cards.</summary>
    public required Transform m_MatchItemContainer;

    private SceneObject? m_Highlight;
    private Transform? m_Target;

    protected override string m_ScreenName => Panels.kMatchSelectionHighlightSemiProInner;

    /// <summary>The copy of the card that is lit, if it has been made.</summary>
    public OneVsOneConfigTile? Highlight => m_Highlight.Exists() ? m_Highlight!.Get<OneVsOneConfigTile>() : null;

    private OneVsOneConfigTile? TargetTile => m_Target.Exists() ? m_Target!.Object.Get<OneVsOneConfigTile>() : null;

    public override void ShowMenu()
    {
        if (m_Highlight.Exists())
            m_Highlight!.Destroy();
        m_Highlight = null;
        base.ShowMenu();
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        StartRoutine(LookForTarget());
    }

    public override void HideMenu()
    {
        StopAllRoutines();
        // However the spotlight goes, the versus screen gets its cards back.
        m_MatchItemContainer.Object.SetActive(true);
        base.HideMenu();
    }

    /// <summary>The back key cannot leave the spotlight.</summary>
    public override void BackButton() { }

    public void OnClick()
    {
        if (FTUX.Level == FTUX.Stage.Free1v1Entry)
            PopupCoinsToPlay();
        else
            PlayCoachMode();
    }

    public void PopupCoinsToPlay()
    {
        HoldOnHereIsCoins.Instance.SetCoins(TargetTile?.EntryCost ?? 0);
        HoldOnHereIsCoins.Instance.ShowMenu();
    }

    public void PlayCoachMode()
    {
        HideMenu();
        GameController.Instance.ActiveGameType = GameController.GameType.OneVsOne;
        var matchmaking = OneVsOneMatchmakingScreen.Instance;
        matchmaking.m_ActiveSearchCategory = TargetTile?.Category ?? "";
        matchmaking.ShowMenuForceCoach();
        m_MatchItemContainer.Object.SetActive(true);
    }

    /// <summary>The versus screen fills its grid a little later, so the spotlight waits for the first card.</summary>
    public IEnumerator LookForTarget()
    {
        while (m_MatchItemContainer.ChildCount == 0)
            yield return Wait.EndOfFrame;

        var target = m_MatchItemContainer.GetChild(0);
        m_Target = target;
        var copy = target.Object.Clone();
        foreach (var child in copy.Transform.Children)
            child.Object.SetLayerRecursively((int)GameController.GameLayers.UIFore);
        copy.Transform.SetParent(m_Panel, keepWorldPose: false);
        copy.Transform.LocalScale = ScaleUpToRoot(target);
        copy.Transform.Position = Vector3.Zero;
        m_Highlight = copy;
        m_MatchItemContainer.Object.SetActive(false);
        copy.Get<OneVsOneConfigTile>()?.SetupForFTUX(OnClick);
    }

    /// <summary>The card's own scale times that of each parent below the interface's root, so the copy looks the same.</summary>
    private static Vector3 ScaleUpToRoot(Transform target)
    {
        var scale = target.LocalScale;
        for (var parent = target.Parent; parent is not null && parent.Object.Name != kUiRootName; parent = parent.Parent)
            scale = Vector3.Scale(scale, parent.LocalScale);
        return scale;
    }
}
