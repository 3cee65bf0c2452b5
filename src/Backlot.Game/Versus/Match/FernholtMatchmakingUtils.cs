namespace Backlot.Game;

/// <summary>
/// This game's side of matchmaking: 1-v-1 leagues, opponents' profiles from the backend, the player's goal times recorded
/// as a replay for others to race, replay bots, and a forfeit when the match channel breaks.
/// </summary>
public sealed class FernholtMatchmakingUtils : MatchmakingUtils
{
    /// <summary>The replay's keys for the player's shin pads and trophies.</summary>
    public const string SHINPAD_KEY = "shinpads";

    /// <summary>Key of the trophies in a replay's extra data.</summary>
    public const string TROPHIES_KEY = "TROPHIES";

    /// <summary>The keys of a recorded resident's name and social id, which only the backend's own recordings carry.</summary>
    public const string NAME_KEY = "NAME", SOCIAL_ID_KEY = "SOCIAL_ID";

    /// <summary>The replay's key that carries the character its player ran with.</summary>
    public const string CHARACTER_KEY = "CHARACTER";

    /// <summary>Records the goal times of the running match.</summary>
    public BotReplayUtil? m_ReplayUtil;

    /// <summary>Seconds left on the active match's clock.</summary>
    internal Func<float> TimeRemaining { get; set; } = static () => MatchManager.Instance.TimeRemaining;

    /// <summary>The goals of the run so far.</summary>
    internal Func<int> RunGoals { get; set; } = static () => GamePoints.pointsRaw;

    private static GameController.GameType GameType => GameController.InstanceOrNull?.ActiveGameType ?? default;

    private static bool IsChallengeRun => GameType is GameController.GameType.ChallengeSet or GameController.GameType.ChallengeResponse;

    /// <summary>The shin pads the player's current character wears, empty when none.</summary>
    private static string ShinItem =>
        User.Instance.SettingOr($"Outfit_{CharacterManager.InstanceOrNull?.CharacterName}_Shins", "");

    private static int Trophies => User.Instance.SettingOr(nameof(User.UserKeys.Currency_Trophies), 0);

    protected override void OnStart()
    {
        if (TournamentManager.InstanceOrNull is not { } tournaments)
            return;
        tournaments.OnForfeitMessageDismissed += () => TournamentOverviewScreen.Instance.HideMenu();
        tournaments.OnSetData += (data, startMatch) => TournamentOverviewScreen.Instance.SetData(data, startMatch);
    }

    /// <summary>A league for each configuration; one that won't parse loses them all.</summary>
    public override MatchConfigBase[] ParseConfigs(MatchmakingConfig[]? configs)
    {
        List<MatchConfigBase> leagues = [];
        foreach (var config in configs ?? [])
        {
            if (config is null)
            {
                Log.Error("Detected a null config in results array, this should not happen.");
                continue;
            }

            var league = new OneVsOneConfig(config.Category ?? "", config);
            Log.Info("Added Matchmaking config: " + league.name);
            leagues.Add(league);
        }
        return [.. leagues];
    }

    /// <summary>The opponent's name, picture and profile.</summary>
    public override void GetPlayerExtraData(PlayerData player, PlayerExtrasCallback? callback)
    {
        if (WispNetter is not { } client)
        {
            callback?.Invoke(false);
            return;
        }

        client.Send(new PullUserInformation(player.TallowIdentifier), request =>
        {
            if (request.wispnetError is { } error || request.wispnetResponse is not NFBPlayerDataResponse { player: { } profile })
            {
                Log.Error("PullRequest returned with error: " + (request.wispnetError?.message ?? "no player in the reply"));
                callback?.Invoke(false);
                return;
            }

            player.PlayerDataExtras = profile;
            player.Name = profile.name ?? player.Name;
            player.SetFacebookIdentifier(profile.fbid);
            callback?.Invoke(true);
        });
    }

    public override void OnMatchStarted(OneOnOneData match)
    {
        m_ReplayUtil = new BotReplayUtil();
        m_ReplayUtil.Init(match.Config.Category, match.MatchSeed);
    }

    /// <summary>A rise of the run's goals is the local score, and one goal time of the recording however many it was.</summary>
    public override bool OnActiveMatchUpdate(OneOnOneData match)
    {
        if (match.mPlayer is { State: OneOnOnePlayerBase.PlayerState.Running } player)
        {
            float elapsed = match.MatchDuration - TimeRemaining();
            int goals = RunGoals();
            if (elapsed > 0 && player.Score < goals)
            {
                if (player is OneOnOneLocalPlayer local)
                    local.SetScore(goals);
                else
                    player.Score = goals;
                m_ReplayUtil?.AddTimestamp(elapsed);
            }
        }
        return base.OnActiveMatchUpdate(match);
    }

    /// <summary>Only a league or tournament match played to the end of the clock is kept for others to race.</summary>
    public override void OnMatchEnded(OneOnOneData match)
    {
        if (match.mPlayer?.State != OneOnOnePlayerBase.PlayerState.Completed || m_ReplayUtil is not { } recorder
            || TimeRemaining() > 0 || IsChallengeRun)
            return;

        var replay = Recording(recorder, "Potentially broken replay, timestamp occurs before 1 second.");
        m_ReplayUtil = null;
        if (WispNetter is not { } client)
            return;
        client.Send(new BotReplaySubmission { ReplayData = replay }, request =>
        {
            if (request.wispnetError is { } error)
                Log.Error("Error saving replay data: " + error.message);
        });
    }

    /// <summary>The goals of the friend-challenge run just played, as a replay for the friend to race.</summary>
    public BotReplay? GetChallengeReplayData(bool clearRecorder)
    {
        if (!IsChallengeRun || m_ReplayUtil is not { } recorder)
            return null;
        if (clearRecorder)
            m_ReplayUtil = null;
        return Recording(recorder, "Potentially broken challenge replay, timestamp occurs before 1 second.");
    }

    private BotReplay Recording(BotReplayUtil recorder, string earlyWarning)
    {
        var replay = recorder.GetReplayForServer();
        replay.MetaData = new JsonMap
        {
            [SHINPAD_KEY] = ShinItem,
            [TROPHIES_KEY] = (long)Trophies,
            [CHARACTER_KEY] = CharacterManager.InstanceOrNull?.CharacterName ?? "",
        };
        if (replay.Timestamps?.Any(time => time < 1) == true)
            Log.Error(earlyWarning);
        return replay;
    }

    /// <summary>A stranger's recorded run of this league and seed, else a bot that follows the player.</summary>
    public override void GetBotOpponent(MatchConfigBase config, OneOnOneData match, Action<OneOnOnePlayerBase>? callback)
    {
        Log.Info("Requesting bot from server.");
        if (WispNetter is not { } client)
        {
            callback?.Invoke(MirrorBot());
            return;
        }

        client.Send(new BotReplayRequest { Config = config.Category, Seed = match.MatchSeed }, request =>
        {
            if (request.wispnetError is { } error)
                Log.Error("InitVsBotPlayer: " + error.message);
            callback?.Invoke(request.wispnetResponse is BotReplayResponse { BotData: { } replay } ? ReplayBot(replay) : MirrorBot());
        });
    }

    private OneOnOneReplayBot ReplayBot(BotReplay replay)
    {
        var bot = new OneOnOneReplayBot(replay);
        if (replay.MetaData?.Get(SHINPAD_KEY) is { } pads)
        {
            string shins = Convert.ToString(pads, CultureInfo.InvariantCulture) ?? "";
            bot.PlayerData.PlayerDataExtras = new TeamPlayerData { shinpads = shins, trophies = GetBotTrophies(shins) };
        }

        // A resident's run races under his name and picture, and no stranger's run names its player.
        if (replay.MetaData?.Text(NAME_KEY) is { Length: > 0 } name)
            bot.PlayerData.Name = name;
        if (replay.MetaData?.Text(SOCIAL_ID_KEY) is { Length: > 0 } socialId)
            bot.PlayerData.SetFacebookIdentifier(socialId);
        return bot;
    }

    private OneOnOneMirrorBot MirrorBot()
    {
        Log.Info("No bot in response, or error obtaining bot, setting up mirror opponent.");
        return new OneOnOneMirrorBot
        {
            PlayerData = { PlayerDataExtras = OwnPads(GetBotTrophies(ShinItem)), Character = CharacterManager.InstanceOrNull?.CharacterName },
        };
    }

    private static TeamPlayerData OwnPads(int trophies) =>
        new() { shinpads = ShinItem is { Length: > 0 } shins ? shins : null, trophies = trophies };

    public override void GetTutorialOpponent(MatchConfigBase config, OneOnOneData match, Action<OneOnOnePlayerBase>? callback) =>
        callback?.Invoke(new OneOnOneCoachBot(config.duration) { PlayerData = { PlayerDataExtras = OwnPads(0) } });

    public override void GetChallengeBotOpponent(
        MatchConfigBase config, OneOnOneData match, Challenge? challenge, Action<OneOnOnePlayerBase>? callback) =>
        callback?.Invoke(new ChallengeBot(challenge as FernholtChallenge)
        {
            PlayerData = { PlayerDataExtras = OwnPads(GetBotTrophies(ShinItem)) },
        });

    /// <summary>A broken channel forfeits the match.</summary>
    public override void OnRealtimeChannelBreakdown()
    {
        base.OnRealtimeChannelBreakdown();
        PlayerController.Instance.EndTournament();
        End1v1Result.Instance.OnForfeitYesCallback();
        MatchManager.Instance.Disconnect1v1Message();
    }

    /// <summary>
    /// The league of a trophy count: the last whose minimum it reaches, assuming ascending minimums; none below the first.
    /// </summary>
    public OneVsOneConfig? CalculateOneVsOneBracket(int trophies) => BracketOf(MatchManager.Instance.ConfigsAsArray(), trophies);

    internal static OneVsOneConfig? BracketOf(MatchConfigBase[] leagues, int trophies)
    {
        for (int i = 0; i < leagues.Length; i++)
        {
            if (leagues[i] is OneVsOneConfig { minTrophies: var least } && least > trophies)
                return i == 0 ? null : leagues[i - 1] as OneVsOneConfig;
        }
        return leagues.LastOrDefault() as OneVsOneConfig;
    }

    /// <summary>Trophies that make a bot wearing that shin item look like a fair match.</summary>
    public int GetBotTrophies(string? shinItem)
    {
        if (!string.IsNullOrEmpty(shinItem) && GetShinpadMinLevel(shinItem) is > 0 and var level)
            return TBS2GlobalConfig.Instance.CalculateTrophiesForLevel(Rng.Range(level, level + 2));

        int own = Trophies;
        int spread = (int)(own * 0.1);
        int low = Math.Max(0, own - spread);
        return own + spread > low ? Rng.Range(low, own + spread) : own;
    }

    /// <summary>The level from which the shop sells that shin item; 0 when it sells it to all, or not at all.</summary>
    public int GetShinpadMinLevel(string? shinItem) =>
        string.IsNullOrEmpty(shinItem)
            ? 0
            : StoreManager.InstanceOrNull?.FindStoreFront("Shins")?.Items
                .FirstOrDefault(item => item.Name.Contains(shinItem, StringComparison.Ordinal) && item.Costs is [MinLevelPackage, ..])
                ?.Costs[0] is MinLevelPackage { MinLevel: var level } ? level : 0;
}
