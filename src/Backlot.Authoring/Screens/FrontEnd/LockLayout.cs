using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The padlock on a menu button whose feature is still locked, and the bubble that explains it.</summary>
public static class LockLayout
{
    public static SceneObject Build()
    {
        var popup = new TutorialLockPopup
        {
            m_Popup = true,
            m_LockedClamped = Note(Icons.Lock, out var lockedMessage).As(out var locked),
            m_LockedContainer = locked.Object,
            m_LockedMessage = lockedMessage,
            m_UnlockedClamped = Note(Icons.Star, out var unlockedMessage).As(out var unlocked),
            m_UnlockedContainer = unlocked.Object,
            m_UnlockedMessage = unlockedMessage,
        };
        return Screen(popup, Depths.Hint, TapArea(popup.HideMenu).GivingWay().OnKeys([.. Keys.Go, .. Keys.Back]),
            locked, unlocked);
    }

    /// <summary>Puts a button behind a feature lock. It hands back a holder, which is what to place.</summary>
    public static Widget Behind(this Button button, TutorialController.eTutorialLock feature)
    {
        var badge =
            Chip(Icon(Icons.Lock, 34).Tinted(Ink.Gold), Heading("", 26).As(out var goals)).Spaced(4).Pinned(Pivot.Top, -22);
        var arrow = Icon(Icons.Down, 64).Tinted(Ink.Gold).Bobbing(y: 14, seconds: 0.3f).Pinned(Pivot.Top, -50).Hidden();
        // Shows through the faded button, so that it reads as dark rather than as a ghost.
        var backing = Picture(Chrome.Rounded).Tinted(Ink.Navy).Filling(3);
        return Overlay(backing, button, badge, arrow).Named($"{button.Name} Lock").With(new TutorialButtonLock
        {
            m_TutorialType = feature,
            m_ItemButton = button,
            m_ItemWidget = button.Require<Widget>(),
            m_LockContainer = badge.Object,
            m_LockLabel = goals,
            m_UnlockedArrow = arrow.Object,
            m_PopupPivot = ScreenClampedPanel.ePivot.Bot,
        });
    }

    // Of one size whatever it says, because it is measured once. The padding keeps it off the arrow and the screen's edge.
    private static ScreenClampedPanel Note(string icon, out Label message) =>
        Overlay(Bubble(Icon(icon, 64).Tinted(Ink.Gold), (message = Paragraph("", 28, maxWidth: 300)).Lines(3).Evenly())
                .Across().Sized(440, 140).Announced().PoppingIn(from: 0.6f))
            .Padded(new Insets(kMargin, 0, kMargin, 44)).Hidden().Object.Add<ScreenClampedPanel>();
}
