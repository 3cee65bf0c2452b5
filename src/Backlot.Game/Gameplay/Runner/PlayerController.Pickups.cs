/*
 * Receives collected pickups and sends each to the side that deals with it. Those that change how
 * the hero moves go to PowerUps, while boxes and multipliers are counted in m_Haul, which NewGame
 * restarts through BeginRun. The HUD doesn't watch the multiplier, so code here that changes it
 * calls ShowScoreMultiplier afterwards.
 */
namespace Backlot.Game;

// What pickups do to the hero (HeroPowerUps), and what they leave with him (HeroPickups): boxes and the score multiplier.
public sealed partial class PlayerController
{
    internal readonly HeroPickups m_Haul = new();

    internal HeroPowerUps PowerUps { get; }

    public int MysteryBoxesCollected { get => m_Haul.MysteryBoxes; set => m_Haul.MysteryBoxes = value; }
    public int SuperMysteryBoxesCollected { get => m_Haul.SuperMysteryBoxes; set => m_Haul.SuperMysteryBoxes = value; }
    public int GiftBoxesCollected { get => m_Haul.GiftBoxes; set => m_Haul.GiftBoxes = value; }

    /// <summary>
    /// True in a coin jump as well as in a boost. TriggeEffect relies on it to let him pass soft
    /// and footballer zones.
    /// </summary>
    public bool FlyingPowerupOn => Vertical.m_CoinJumpState || Boosting;

    /// <summary>The multiplier that the player has earned for good.</summary>
    public int CurrentScoreMultiplierRaw
    {
        get => m_Haul.EarnedMultiplier;
        set
        {
            // Earn is given the cap along with the value, and the HUD is redrawn only when it
            // returns true.
            if (m_Haul.Earn(value, m_maxScoreMultiplier))
                ShowScoreMultiplier();
        }
    }

    public int CurrentScoreMultiplier => m_Haul.Multiplier;

    public bool SessionScoreBoostActive => m_Haul.SessionBoostActive;

    public void IncrementSessionScoreMultiplier(int inc) => m_Haul.AddSessionBoost(inc);
    public void ResetSessionScoreMultipler() => m_Haul.ResetSessionBoost();

    internal void ShowScoreMultiplier() => HUDEndlessPage.Instance.UpdateScoreMultiplier(CurrentScoreMultiplier);

    /// <summary>Called when a timed pickup starts, is renewed or ends, and when an instant one is collected.</summary>
    public void CollectPickup(ePickups kind, bool on) => PowerUps.CollectPickup(kind, on);

    public void CollectRocket(bool on) => PowerUps.CollectRocket(on);
    public void CollectBoostStart(bool on) => PowerUps.CollectBoostStart(on);
    public void SetBoostState(eBoostState state) => PowerUps.SetBoostState(state);
    public void CollectCoinJump(bool on) => PowerUps.CollectCoinJump(on);
    public void CollectInvincibilityDoubleJump() => PowerUps.CollectInvincibilityDoubleJump();
    public void CollectPointsLarge() => PowerUps.CollectPointsLarge();

    public void CollectScoreMultiplier(bool on)
    {
        // Must precede the HUD update, which reads the multiplier back from m_Haul.
        m_Haul.SetMultiplierPickup(on);
        ShowScoreMultiplier();
    }

    public void CollectToken() => HeroPickups.CollectToken();
    public void CollectGem() => HeroPickups.CollectGem();
    public void CollectMysteryBox() => MysteryBoxesCollected++;
    public void CollectGiftDice() => GiftBoxesCollected++;
    public void CollectLetterPickup() => LetterPickupManager.Instance.LetterCollected();
    public void AddTokens(int count, bool checkUnlocks) => HeroPickups.AddTokens(count, checkUnlocks);

    /// <summary>
    /// A super box counts in both totals: from 0 super and 2 mystery boxes, one call leads to 1 and
    /// 3. Don't add the two to get a number of boxes.
    /// </summary>
    public void AddSuperMysteryBox()
    {
        SuperMysteryBoxesCollected++;
        MysteryBoxesCollected++;
    }
}
