namespace Backlot.Game;

/// <summary>
/// A bot that follows the player's goals nine times in ten, half a second later at most, never getting ahead; once the
/// player has finished it may still catch up to a draw, a goal every few seconds.
/// </summary>
public sealed class OneOnOneMirrorBot : OneOnOnePlayerBase
{
    /// <summary>Goals of the player not yet followed.</summary>
    public int m_PendingScore;

    /// <summary>Seconds until the next pending goal.</summary>
    public float m_Delay;

    /// <summary>Shortest wait between two catch-up goals, in seconds.</summary>
    public float m_FakeIntervalMin = 4;

    /// <summary>Longest wait between two catch-up goals, in seconds.</summary>
    public float m_FakeIntervalMax = 10;

    /// <summary>Seconds until the next chance of a goal after the player has finished.</summary>
    public float m_FakeTimer;

    /// <summary>Where the player stands in the match, as the bot last heard.</summary>
    public PlayerState m_OpponentState;

    /// <summary>The share of the player's goals that the bot answers.</summary>
    public float m_RandMirrorScoreControl = 0.9f;

    /// <summary>A draw at or above this scores after the player has finished.</summary>
    public float m_RandFakeScoreControl = 0.5f;

    /// <summary>Whose goals are followed; the bot never passes this score.</summary>
    private readonly Func<int> m_PlayerScore;

    public OneOnOneMirrorBot() : this(() => MatchManager.Instance.MePlayer.Score) { }

    internal OneOnOneMirrorBot(Func<int> playerScore)
    {
        m_PlayerScore = playerScore;
        PlayerData.SetTallowIdentifier("MirrorBot");
        PlayerData.Name = GenerateBotName();
        PlayerData.IsBot = true;
        CurrentlyConnected = true;
        m_FakeTimer = Draw(m_FakeIntervalMin, m_FakeIntervalMax);
    }

    public override void OpponentScoreChanged(int score)
    {
        if (Rng.Value >= m_RandMirrorScoreControl)
            return;
        m_PendingScore++;
        if (m_Delay <= 0)
            m_Delay = Draw(0, 0.5f);
    }

    public override void OpponentStateChanged(PlayerState state)
    {
        m_OpponentState = state;
        switch (state)
        {
            case PlayerState.Completed:
                m_FakeTimer = Draw(m_FakeIntervalMin, m_FakeIntervalMax);
                break;
            case PlayerState.Unknown or PlayerState.Running:
                SetState(state);
                break;
        }
    }

    public override void Tick()
    {
        float delta = Time.UnscaledDelta;
        if (m_PendingScore > 0 && m_Delay > 0)
        {
            m_Delay -= delta;
            if (m_Delay <= 0)
                ScoreOne();
        }

        if (m_FakeTimer > 0)
        {
            m_FakeTimer -= delta;
            if (m_FakeTimer <= 0)
            {
                m_FakeTimer = Draw(m_FakeIntervalMin, m_FakeIntervalMax);
                if (m_OpponentState == PlayerState.Completed && Rng.Value >= m_RandFakeScoreControl)
                {
                    m_PendingScore++;
                    ScoreOne();
                }
            }
        }
    }

    // No event: the screens read the score.
    private void ScoreOne()
    {
        Score = Math.Min(Score + 1, m_PlayerScore());
        m_PendingScore--;
        if (m_PendingScore > 0)
            m_Delay = Draw(0, 0.5f);
    }
}
