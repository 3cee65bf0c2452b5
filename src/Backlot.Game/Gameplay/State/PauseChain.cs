namespace Backlot.Game;

/// <summary>
/// Follows the application between paused and running. A real change (a takeover advert's return is none) saves the
/// distances, notes how long the player was away, and in a run stops the clock and, on return, shows the pause menu; unless
/// an advert or a purchase took him away, which skips it once.
/// </summary>
internal sealed class PauseChain(GameController game)
{
    private bool m_Paused, m_SkipPauseOnNextResume;
    private DateTime m_SystemTime;

    private static PlayerController Hero => PlayerController.Instance;

    public void SkipNextResume(bool skip) => m_SkipPauseOnNextResume = skip;

    /// <summary>Takes the application's word; true when it was a real change, which the game's listeners hear of.</summary>
    public bool Follow(bool paused)
    {
        var behindAdvert = !paused && TumoAdverts.Instance.isTakeoverAdActive;
        if (behindAdvert || paused == m_Paused)
            return false;
        SkyMite.Log($"[GameController] Paused: {paused}");
        m_Paused = paused;
        ApplicationPauseCallback(paused);
        return true;
    }

    private void ApplicationPauseCallback(bool paused)
    {
        if (paused)
        {
            SkyMite.Log("[AdvertTest] System Paused");
            m_SystemTime = Time.LocalNow;
            if (game.m_GameState != GameController.State.Null)
                game.stats.SaveStats();
        }
        else
        {
            game.RunCount = 0;
            SkyMite.Log($"[AdvertTest] System Resume Delay = {(Time.LocalNow - m_SystemTime).TotalMinutes} Minutes");
            SkyMite.Log($"[HACK]Skip flag state: {m_SkipPauseOnNextResume}");
        }

        if (m_SkipPauseOnNextResume || !Hero.GameRunning)
            return;
        if (!paused)
            PauseMenu.Instance.Show();

        // A versus run has just been forfeited, and its result pages need the clock.
        if (paused || !game.tournamentMode)
            Time.Scale = 0;
    }
}
