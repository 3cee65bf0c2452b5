namespace Backlot.Game;

/// <summary>The coach of the first 1-v-1 match, who always stays a goal behind.</summary>
public sealed class OneOnOneCoachBot : OneOnOnePlayerBase
{
    private static int s_Duration;

    /// <summary>Scaled seconds of the match so far, until the hint has been shown.</summary>
    public float lTimePlayed;

    public OneOnOneCoachBot(int duration)
    {
        s_Duration = duration;
        PlayerData.SetTallowIdentifier("Coach");
        PlayerData.Name = Texts.Get(LocalisationEnum.Coach);
        PlayerData.IsBot = true;
        CurrentlyConnected = true;
    }

    /// <summary>The match length of the last coach made, shown in the hint.</summary>
    public static int CurrentMatchDuration => s_Duration;

    /// <summary>A second into the match, while the game is not paused, the hint shows once.</summary>
    public override void Tick()
    {
        if (lTimePlayed >= 1)
            return;
        lTimePlayed += Time.Delta;
        if (lTimePlayed >= 1)
        {
            if (CoachHint.HasInstance)
                CoachHint.Instance.ShowMenu();
        }
    }

    /// <summary>Half the time the coach answers a goal, but never draws level with a player who has scored.</summary>
    public override void OpponentScoreChanged(int score)
    {
        if (score > 0 && Rng.Value > 0.5f)
            Score = Math.Min(score - 1, Score + 1);
    }

    public override void OpponentStateChanged(PlayerState state)
    {
        if (state is PlayerState.Unknown or PlayerState.Running)
            SetState(state);
    }
}
