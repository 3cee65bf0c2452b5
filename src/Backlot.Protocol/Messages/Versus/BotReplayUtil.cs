namespace WispNetClient.Fernholt.BotReplay;

/// <summary>Records when the player scored, so that others can later play against the run.</summary>
public sealed class BotReplayUtil
{
    private readonly List<float> m_Timestamps = [];
    private BotReplay m_Replay = new();

    public void Init(string? lConfig, int lSeed)
    {
        m_Replay = new BotReplay { Config = lConfig, Seed = lSeed };
        m_Timestamps.Clear();
    }

    public void AddTimestamp(float lTimestamp) => m_Timestamps.Add(lTimestamp);

    public BotReplay GetReplayForServer()
    {
        m_Replay.Timestamps = [.. m_Timestamps.Order()];
        return m_Replay;
    }
}
