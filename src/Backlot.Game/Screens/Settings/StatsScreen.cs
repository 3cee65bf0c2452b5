namespace Backlot.Game;

/// <summary>A player's card: name, level, trophies, wins, best run and shin pads, for the local player or a team mate.</summary>
public sealed class StatsScreen : UISingletonScreen<StatsScreen>
{
    /// <summary>The store front of the 1-v-1 ranks.</summary>
    public const string STORE_FRONT_NAME = "OneVsOneRanks";

    /// <summary>The item of the first 1-v-1 rank.</summary>
    public const string STORE_ITEM_NAME = "Unlock_Rank1";
    private const string kWinsKey = "OneVsOne_Wins_TotalCount";

    // Older versions counted the wins of each league apart; the first card folds them into the total.
    private static readonly string[] s_LegacyWinPrefixes =
    [
        "_1v1Cat_Rookie", "_1v1Cat_Amateur", "_1v1Cat_Professional", "_1v1Cat_Superstar", "_1v1Cat_Champion",
        "_1v1Cat_Rookie_New", "_1v1Cat_Amateur_New", "_1v1Cat_Superstar_New", "_1v1Cat_Professional_New",
        "_1v1Cat_Champion_New",
    ];

    /// <summary>The social picture of the player shown, when he has one; null for none.</summary>
    public FacebookPicture? m_FacebookAvatar;

    /// <summary>Names the player; null for none.</summary>
    public Label? m_LabelName;

    /// <summary>Shows the trophies; null for none.</summary>
    public Label? m_LabelTrophies;

    /// <summary>Shows the level; null for none.</summary>
    public Label? m_LabelLevel;

    /// <summary>Names the 1-v-1 league, in its colour; null for none.</summary>
    public Label? m_LabelLeagueRank;

    /// <summary>Takes the colour of the player's 1-v-1 league.</summary>
    public Sprite? m_1v1BracketIcon;

    /// <summary>Shows the 1-v-1 wins; null for none.</summary>
    public Label? m_Label1v1Wins;

    /// <summary>Shows the best run's goals; null for none.</summary>
    public Label? m_LabelBestEndless;

    /// <summary>Names the team's event league; null for none.</summary>
    public Label? m_LabelTeamRank;

    /// <summary>The league on the event's global player board; without it no board is asked for.</summary>
    public LeagueIcon? m_LeagueIcon;

    /// <summary>Holds the event league.</summary>
    public SceneObject? m_TeamRank;

    /// <summary>Lays the figures out; null for none.</summary>
    public Arranger? m_ElementsGrid;

    /// <summary>Shares the card, for a signed-in player; null for none.</summary>
    public SceneObject? m_ShareButton;

    /// <summary>Closes the card; null for none.</summary>
    public SceneObject? m_ExitButton;

    /// <summary>What a capture of the card leaves out.</summary>
    public SceneObject?[] m_ScreenshotDisable = [];

    /// <summary>Shows the shin pads worn; null for none.</summary>
    public TextureWidget? m_ShinpadIcon;

    /// <summary>Holds the shin pads; hidden when there are none; null for none.</summary>
    public SceneObject? m_ShinpadRoot;

    /// <summary>The card's window, whose tint darkens behind it; null for none.</summary>
    public TBWindow? m_Window;

    [NotCloned] public string m_ScreenshotID = "";
    [NotCloned] public string? m_FacebookID;

    protected override string m_ScreenName => Panels.kInnerStatsScreen;

    /// <summary>Fills the card for a team mate, or for the local player when the record is none or his own.</summary>
    public void SetUser(TeamPlayerData? player)
    {
        FoldLegacyWins();
        m_ShareButton?.SetActive(false);
        m_ExitButton?.SetActive(true);

        m_FacebookID = player?.fbid;
        if (player != null)
            ShowAvatar(player.fbid);
        bool isLocal = player is null || player.uid == AnonymousIdentifierManager.AnonymousIdentifier;
        int trophies, wins, best;
        if (isLocal)
        {
            SetLabel(m_LabelName, Texts.Get("Stats_You"));
            m_ShareButton?.SetActive(FacebookLoginManager.Singleton.IsLoggedIn);
            trophies = User.Instance.SettingOr(nameof(User.UserKeys.Currency_Trophies), 0);
            wins = User.Instance.SettingOr(kWinsKey, 0);
            best = GameStats.Get(GameStats.eGameStat.TopRun);
        }
        else
        {
            SetLabel(m_LabelName, player!.name ?? "");
            (trophies, wins, best) = (player.trophies, player.oneVsOneWins, player.bestRunGoals);
        }

        SetLabel(m_LabelLevel, Texts.Get(LocalisationEnum.Level_Val, User.Instance.CalculatePlayerLevel(trophies)));
        SetLabel(m_LabelTrophies, trophies.Grouped());
        SetLabel(m_Label1v1Wins, wins.Grouped());
        SetLabel(m_LabelBestEndless, best.Grouped());
        var league = (MatchManager.Instance.Utils as FernholtMatchmakingUtils)?.CalculateOneVsOneBracket(trophies);
        // Without the leagues (offline) the card names none, and shows no icon for it.
        m_1v1BracketIcon?.Object.SetActive(league != null);
        if (league != null)
            ShowOneVsOneLeague(league);
        ShowEventLeague(isLocal && player is null ? best : player!.score);
        ShowShinpads(isLocal ? User.Instance.SettingOr($"Outfit_{CharacterManager.Instance.CharacterName}_Shins", "") : player!.shinpads,
            isLocal);
        m_ElementsGrid?.Reposition();
    }

    private void ShowAvatar(string? fbid)
    {
        if (m_FacebookAvatar == null)
            return;
        m_FacebookAvatar.Object.SetActive(!string.IsNullOrEmpty(fbid));
        if (!string.IsNullOrEmpty(fbid))
            m_FacebookAvatar.showPictureForUser(fbid);
    }

    private void ShowOneVsOneLeague(OneVsOneConfig league)
    {
        SetLabel(m_LabelLeagueRank, Texts.Get(league.name));
        if (!OneVsOneMatchSelectionScreen.HasInstance)
            return;
        var ranks = OneVsOneMatchSelectionScreen.Instance;
        var colour = ranks.GetRank(league.rank);
        m_LabelLeagueRank?.Colour = colour;
        // A player who has not bought the first rank's unlock sees his own league's colour on the icon.
        if (m_1v1BracketIcon != null && StoreManager.Instance.FindItemName(STORE_FRONT_NAME, STORE_ITEM_NAME) is { } unlock)
        {
            if (!unlock.IsOwned())
                m_1v1BracketIcon.Colour = colour;
            else if (league.rank == 0)
                m_1v1BracketIcon.Colour = ranks.GetRank(1);
        }
    }

    // The lowest league whose top the score reaches, counted from the foot of the board.
    private void ShowEventLeague(int score)
    {
        if (m_LeagueIcon == null || LeaderboardEventManager.InstanceOrNull is not { } events)
            return;
        m_TeamRank?.SetActive(false);
        events.FetchLeaderboard(LeaderboardEventManager.BOARD_TYPE.PLAYERS_GLOBAL, request =>
        {
            if (!this.Exists())
                return;
            m_TeamRank?.SetActive(request.wispnetError is null);
            if (request.wispnetError is null
                && request.wispnetResponse is ActiveEventPlayerLeaderboardResponse { board.brackets: { } brackets })
            {
                for (int i = brackets.Length - 1; i >= 0; i--)
                {
                    if (brackets[i] is { } bracket && bracket.upper >= score)
                    {
                        m_LeagueIcon.SetLeague(bracket.index);
                        SetLabel(m_LabelTeamRank, Texts.Get($"LeagueName_{bracket.index}"));
                        break;
                    }
                }
            }
            m_ElementsGrid?.Reposition();
        });
    }

    /// <summary>The share button's action: the card is photographed without its buttons.</summary>
    public void TakeScreenShot()
    {
        foreach (var item in m_ScreenshotDisable)
            item?.SetActive(true);
        Log.Info("Hide Buttons");
        StartRoutine(HideButtons());
    }

    public IEnumerator HideButtons()
    {
        foreach (var item in m_ScreenshotDisable)
            item?.SetActive(false);
        m_Window?.SetTintBackgroundColor(Colour.Black);
        yield return null;
        yield return Wait.EndOfFrame;
        ShareToFacebook();
        StartRoutine(ShowButtons());
    }

    public IEnumerator ShowButtons()
    {
        yield return Wait.Seconds(0.5f);
        foreach (var item in m_ScreenshotDisable)
            item?.SetActive(true);
        m_Window?.ResetTintBackgroundColor();
    }

    /// <summary>Photographs the screen. Nothing here shares it, so the picture is neither stored nor sent.</summary>
    public void ShareToFacebook()
    {
        _ = Graphics.CaptureScreen().ToPng();
        m_ScreenshotID = $"Stats{DateTimeOffset.UtcNow.ToUnixTimeSeconds()}.png";
    }

    private static void FoldLegacyWins()
    {
        int sum = 0;
        foreach (string prefix in s_LegacyWinPrefixes)
        {
            string key = prefix + "_Single_Winner";
            sum += User.Instance.SettingOr(key, 0);
            User.Instance.DeleteKey(key);
        }
        if (sum != 0)
            User.Instance.IncrementSetting(kWinsKey, sum);
    }

    private void ShowShinpads(string? name, bool isLocal)
    {
        if (m_ShinpadIcon == null)
            return;
        var items = StoreManager.Instance.FindStoreFront("Shins")?.Items;
        if (!isLocal && string.IsNullOrEmpty(name))
            name = items?.FirstOrDefault()?.Name;
        string? path = null;
        if (!string.IsNullOrEmpty(name) && items is { Length: > 0 })
            path = items.FirstOrDefault(item => item.Name == name)?.GetClothingItemTexturePath(CharacterManager.Instance.AssetName)
                ?? name;
        m_ShinpadRoot?.SetActive(path != null);
        if (path != null)
            m_ShinpadIcon.Texture = Resources.Load<Texture>($"{path}_Shin");
    }

    private static void SetLabel(Label? label, string text) => label?.Text = text;
}
