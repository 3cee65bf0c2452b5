using static Backlot.Game.TutorialController;

namespace Backlot.Game;

/// <summary>The bubble that says why a feature is locked, or that it has opened.</summary>
public sealed class TutorialLockPopup : UISingletonScreen<TutorialLockPopup>
{
    /// <summary>The bubble for a locked feature.</summary>
    public required SceneObject m_LockedContainer;

    /// <summary>Tells what opens the feature.</summary>
    public required Label m_LockedMessage;

    /// <summary>Keeps the locked bubble beside its button.</summary>
    public required ScreenClampedPanel m_LockedClamped;

    /// <summary>The bubble for an opened feature.</summary>
    public required SceneObject m_UnlockedContainer;

    /// <summary>Tells that the feature has opened.</summary>
    public required Label m_UnlockedMessage;

    /// <summary>Keeps the opened bubble beside its button.</summary>
    public required ScreenClampedPanel m_UnlockedClamped;

    /// <summary>Run when the bubble closes.</summary>
    public delegate void CompleteCallback();

    private CompleteCallback? m_CompleteCallback;

    protected override string m_ScreenName => Panels.kInnerTutorialLock;

    /// <summary>Does nothing: the bubble needs a lock and a target.</summary>
    public override void ShowMenu() { }

    public void ShowMenu(eTutorialLock type, Transform? target, ScreenClampedPanel.ePivot pivot, CompleteCallback? onClosed = null)
    {
        if (target == null)
            return;
        m_CompleteCallback = onClosed;
        var locked = IsLockActive(type, out var waiting, out _, out var goals);
        if (locked)
        {
            m_LockedMessage.Text = waiting
                ? Texts.Get(LocalisationEnum.Tutorial_Locked_KeepPlaying)
                : Texts.Count(LocalisationEnum.Tutorial_LockedMessage, goals);
        }
        else if (FeatureName(type) is { } feature)
        {
            m_UnlockedMessage.Text = Texts.Get(feature);
        }
        else
        {
            Log.Error($"[TutorialLockPopup] Tutorial message not processed: {type}");
            HideMenu();
            return;
        }
        m_LockedContainer.SetActive(locked);
        m_UnlockedContainer.SetActive(!locked);
        (locked ? m_LockedClamped : m_UnlockedClamped).SetData(target, pivot);
        base.ShowMenu();
    }

    public override void HideMenu()
    {
        var callback = m_CompleteCallback;
        m_CompleteCallback = null;
        callback?.Invoke();
        base.HideMenu();
    }

    // One whole text for each, so that the word for "unlocked" can agree with the feature's name.
    private static LocalisationEnum? FeatureName(eTutorialLock type) => type switch
    {
        eTutorialLock.ScreenStore => LocalisationEnum.Tutorial_Unlocked_Store,
        eTutorialLock.ScreenTeams => LocalisationEnum.Tutorial_Unlocked_Teams,
        eTutorialLock.ScreenOutfits => LocalisationEnum.Tutorial_Unlocked_Gear,
        eTutorialLock.TeamsCreate => LocalisationEnum.Tutorial_Unlocked_CreateTeam,
        _ => null,
    };
}
