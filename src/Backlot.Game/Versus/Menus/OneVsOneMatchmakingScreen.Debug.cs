/*
 * Lets a tester start a 1-v-1 match on a chosen seed and read the seed of a running one. A console
 * toggle sets m_DebugMirrorSeed; while it is on, ShowMenuUtil leaves out the ordinary search, and
 * LateTick draws either the seed chooser or the running match's details. The chooser's button
 * calls Debug_FindMirrorMatch, whose answer joins the usual path at StartMatchCountdown.
 */
using System.Globalization;

namespace Backlot.Game;

// The console's mirror-seed switch: a bot that mirrors the player on a seed of one's choosing, and the seed of a versus run.
public sealed partial class OneVsOneMatchmakingScreen
{
    private const int kMirrorSeedToggleId = 18;
    private const int kSeedStep = 1;

    public void Debug_FindMirrorMatch(int seed)
    {
        m_HasCancelled = false;
        MatchManager.Instance.Debug_FindMatch(m_ActiveSearchCategory, seed, (match, _, _) =>
        {
            // An answer that arrives after the player has left starts nothing, yet the league is
            // cleared in either case, as after an ordinary search.
            if (!m_HasCancelled && match is not null)
                StartMatchCountdown();
            m_ActiveSearchCategory = "";
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SkyMite.AddToggle(kMirrorSeedToggleId, "1vs1 Mirror Seed", false, enabled => m_DebugMirrorSeed = enabled);
    }

    protected override void LateTick()
    {
        if (!m_DebugMirrorSeed)
            return;
        // The "or" joins the two game types inside one pattern, so the Endless state is required
        // for a tournament as well as for a 1-v-1.
        bool versusRun = GameController.Instance.m_GameState == GameController.State.Endless
            && GameController.Instance.ActiveGameType is GameController.GameType.OneVsOne or GameController.GameType.Tournament;
        if (!IsScreenActive && !versusRun)
            return;
        DevGui.Scale = SkyMite.OwnedWindowScale;
        DevGui.Overlay(new Rect(0, 0, Screen.Width / DevGui.Scale, Screen.Height / DevGui.Scale), _ =>
        {
            var colour = DevGui.ContentColour;
            DevGui.ContentColour = Colour.White;
            DevGui.BoxAt(new Rect(0, 90, 320, 90));
            if (IsScreenActive)
                DrawSeedChooser();
            else
            {
                var match = MatchManager.Instance.ActiveOneOnOne;
                DevGui.LabelAt(new Rect(10, 100, 300, 30), "SEED = " + (match?.MatchSeed ?? -1).ToString(CultureInfo.InvariantCulture));
                DevGui.LabelAt(new Rect(10, 150, 300, 30), "OPPONENT = " + match?.mOpponent?.GetType().Name);
            }
            DevGui.ContentColour = colour;
        });
    }

    // The immediate layer has no text field: the seed is stepped instead of typed.
    private void DrawSeedChooser()
    {
        // Text that does not parse leaves the seed at 0. The result is written back on each draw,
        // so a press of minus on "6000" stores "5999" for the next one.
        int.TryParse(m_DebugMirrorSeedValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed);
        if (DevGui.ButtonAt(new Rect(10, 100, 40, 30), "-"))
            seed -= kSeedStep;
        DevGui.LabelAt(new Rect(60, 100, 200, 30), seed.ToString(CultureInfo.InvariantCulture));
        if (DevGui.ButtonAt(new Rect(270, 100, 40, 30), "+"))
            seed += kSeedStep;
        m_DebugMirrorSeedValue = seed.ToString(CultureInfo.InvariantCulture);
        if (DevGui.ButtonAt(new Rect(10, 150, 300, 30), "Create mirror bot with seed"))
            Debug_FindMirrorMatch(seed);
    }
}
