/*
 * Pays out the hunt's prizes once the page's progress bars have stopped. ShowMenu closes the prize
 * window and blocks leaving; ShowMenu_InvokeNextFrame then starts a routine that waits for the
 * bars, opens the weekly or grand layout if one is due, and unblocks Next. Collect settles
 * whichever layout is open, and a week's prize can lead straight on to the grand one.
 */
namespace Backlot.Game;

/// <summary>The page that pays the hunt's weekly prize and its grand prize. No flow queues it.</summary>
public sealed class TalentScoutEndFlow : EndFlowPage<TalentScoutEndFlow>
{
    /// <summary>The prize window, which holds both layouts.</summary>
    public required SceneObject m_WeeklyPopup;

    /// <summary>Shows the week's prize.</summary>
    public required Sprite m_WeeklyPrizeSprite;

    /// <summary>Shows how many of the week's prize.</summary>
    public required Label m_WeeklyPrizeLabel;

    /// <summary>The layout of the grand prize.</summary>
    public required SceneObject m_GrandPrizeLayout;

    /// <summary>The layout of a week's prize.</summary>
    public required SceneObject m_StandardLayout;

    // The bars active under the page when it showed.
    private ClippedProgressBar[]? m_ProgBars;
    /// <summary>
    /// False from ShowMenu until the bars have stopped or the grand prize is collected; until then
    /// Next can only finish bar animations.
    /// </summary>
    private bool m_AbleToProceed;

    protected override string m_ScreenName => Panels.kInnerScoutEndFlow;

    private static WeeklyHuntManager Hunt => WeeklyHuntManager.Instance;

    private ClippedProgressBar[] MovingBars => Array.FindAll(m_ProgBars ??= FindProgressBars(), bar => bar.IsAnimating);

    public override void ShowMenu()
    {
        base.ShowMenu();
        m_WeeklyPopup.SetActive(false);
        m_AbleToProceed = false;
    }

    public override void ShowMenu_InvokeNextFrame()
    {
        base.ShowMenu_InvokeNextFrame();
        m_ProgBars = FindProgressBars();
        StartRoutine(_WaitForBarAnimations());
    }

    public override void Next()
    {
        // Taken before the bars are ended, so the call that cuts them short doesn't also leave the
        // page. With two bars moving, the first call ends both and stays; a later one moves on.
        var moving = MovingBars;
        foreach (var bar in moving)
            bar.ForceAnimationEnd();
        if (moving.Length > 0 || !m_AbleToProceed)
            Log.Info("Skipped animation of progress bars");
        else
            base.Next();
    }

    public void DisplayWeeklyPrizeCollect()
    {
        int week = Hunt.GetCurrentWeek();
        UiInstance.SetSprite(m_WeeklyPrizeSprite, Hunt.GetPrizeImage(week));
        m_WeeklyPrizeLabel.Text = $"x{Hunt.GetPrizeQuantity(week).Grouped()}";
        OpenWindow(grand: false);
    }

    public void DisplayOverallPrizeCollect() => OpenWindow(grand: true);

    public void Collect()
    {
        if (m_StandardLayout.ActiveInHierarchy)
        {
            Hunt.CollectPrize();
            m_WeeklyPopup.SetActive(false);
            // Read after CollectPrize, so the week just paid can count. With no reward product the
            // comparison is null == false, which is false, and no grand window opens.
            if (Hunt.IsOverallComplete && Hunt.RewardProduct?.IsOwned() == false)
                DisplayOverallPrizeCollect();
        }
        else if (m_GrandPrizeLayout.ActiveInHierarchy && Hunt.RewardProduct is { } prize)
        {
            Hunt.EquipReward(prize);
            m_WeeklyPopup.SetActive(false);
            m_AbleToProceed = true;
            Next();
        }
    }

    private ClippedProgressBar[] FindProgressBars() => [.. GetAllInChildren<ClippedProgressBar>()];

    private void OpenWindow(bool grand)
    {
        // The layouts are switched before the window opens, so it doesn't appear with the previous
        // one.
        m_StandardLayout.SetActive(!grand);
        m_GrandPrizeLayout.SetActive(grand);
        m_WeeklyPopup.SetActive(true);
    }

    private IEnumerator _WaitForBarAnimations()
    {
        yield return Wait.Until(() => MovingBars.Length == 0);
        // The week's prize goes first when both are waiting; Collect then offers the grand prize.
        if (Hunt.WaitingToAwardPrize)
            DisplayWeeklyPrizeCollect();
        else if (Hunt.WaitingToAwardOverallPrize)
            DisplayOverallPrizeCollect();
        m_AbleToProceed = true;
    }
}
