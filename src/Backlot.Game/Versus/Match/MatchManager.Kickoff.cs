using System.Globalization;

namespace Backlot.Game;

// The end of a versus countdown, for a 1-v-1 match and a tournament's round alike.
public sealed partial class MatchManager
{
    /// <summary>
    /// Starts the active match's run: takes the entry fee, if there is one to pay, sets the league's start speed, lays the
    /// opening tracks from the agreed seed and starts.
    /// </summary>
    public void KickOff(OneVsOneConfig? league, OneVsOneConfig.Currency? fee)
    {
        if (fee is not null)
        {
            string currency = fee.type == OneVsOneConfig.Currency.Cost.Gems ? End1v1Result.GEMS_SETTING_KEY
                : End1v1Result.COINS_SETTING_KEY;
            User.Instance.DecrementSetting(currency, fee.amount, 0);
        }

        var game = GameController.Instance;
        if (league is not null)
            game.tournamentSpeed = league.speed;
        int seed = ActiveOneOnOne?.MatchSeed ?? -1;
        Log.Info("[SEED] Configuring track builder with seed: " + seed.ToString(CultureInfo.InvariantCulture));
        int tracksAdded = 0;
        game.AddEndlessStartingTracks(ref tracksAdded, false, seed);
        MainMenuScreen.Instance.StartGame();
    }
}
