namespace Backlot.Game;

/// <summary>Congratulates on reaching a higher league, or consoles on dropping to a lower one.</summary>
public sealed class OneVsOneRankPopup : UISingletonScreen<OneVsOneRankPopup>
{
    public enum eRankAction
    {
        NONE = 0,
        RANK_UP = 1,
        RANK_DOWN = 2,
    }

    /// <summary>Colour of the text when the player goes up a league.</summary>
    public Colour m_RankUpTextGradientColor = Colour.White;

    /// <summary>Colour of the text when the player goes down a league.</summary>
    public Colour m_RankDownTextGradientColor = Colour.White;

    /// <summary>The popup's title.</summary>
    public required Label m_HeaderLabel;

    /// <summary>The line under the title, which names the league.</summary>
    public required Label m_HeaderDescriptionLabel;

    /// <summary>Shown only on a rank-up.</summary>
    public required SceneObject m_HeaderRankUpContainer;

    /// <summary>The popup's text.</summary>
    public required Label m_BodyDescriptionLabel;

    /// <summary>The league reached, or the league lost.</summary>
    public required OneVsOneConfigTile m_BodyConfigTile;

    /// <summary>Held from the choice until the popup hides.</summary>
    public eRankAction m_RankAction;

    /// <summary>The league reached; null for none.</summary>
    public OneVsOneConfig? m_Config;

    protected override string m_ScreenName => Panels.kInnerOneVsOneRankPopup;

    /// <summary>Shows the popup when the trophies moved the player into another league.</summary>
    public void ShowMenu(int previousTrophies, int currentTrophies)
    {
        (var action, var league) = Choose(MatchManager.Instance.ConfigsAsArray(), previousTrophies, currentTrophies);
        if (action == eRankAction.NONE)
            return;
        (m_RankAction, m_Config) = (action, league);
        ShowMenu();
    }

    /// <summary>
    /// The league entered on a rise, the league lost on a fall; none when the trophies stay in one league, leave every
    /// league, or there are fewer than two leagues.
    /// </summary>
    public static (eRankAction Action, OneVsOneConfig? League) Choose(IEnumerable<MatchConfigBase> configs,
        int previousTrophies, int currentTrophies)
    {
        // A stable order: leagues that need as many trophies keep the backend's order.
        var leagues = configs.OfType<OneVsOneConfig>().OrderBy(league => league.minTrophies).ToList();
        if (leagues.Count < 2)
            return (eRankAction.NONE, null);
        int previous = leagues.FindLastIndex(league => league.minTrophies <= previousTrophies);
        int current = leagues.FindLastIndex(league => league.minTrophies <= currentTrophies);
        if (previous < 0 || current < 0 || previous == current)
            return (eRankAction.NONE, null);
        return previous < current ? (eRankAction.RANK_UP, leagues[current]) : (eRankAction.RANK_DOWN, leagues[previous]);
    }

    public override void ShowMenu()
    {
        if (m_RankAction == eRankAction.NONE || m_Config == null)
            return;
        var player = User.Instance;
        if (player.SettingOr(nameof(User.UserKeys.Highest_Tournament), 0) < m_Config.rank)
            player.SetSetting(User.UserKeys.Highest_Tournament, m_Config.rank);
        PopulateScreen();
        base.ShowMenu();
    }

    public override void HideMenu()
    {
        (m_RankAction, m_Config) = (eRankAction.NONE, null);
        base.HideMenu();
    }

    public void PopulateScreen()
    {
        if (m_RankAction == eRankAction.RANK_UP)
            PopulateAsRankUp();
        else if (m_RankAction == eRankAction.RANK_DOWN)
            PopulateAsRankDown();
    }

    public void PopulateAsRankUp()
    {
        if (m_Config == null)
            return;
        string league = Texts.Get(m_Config.name);
        Tint(m_RankUpTextGradientColor);
        m_HeaderLabel.Text = Texts.Get(LocalisationEnum.Congratulations);
        m_HeaderDescriptionLabel.Text = Texts.Get(LocalisationEnum._1v1RankPopup_RankUpSubTitle, league);
        m_HeaderRankUpContainer.SetActive(true);
        m_BodyDescriptionLabel.Text = Texts.Get(LocalisationEnum._1v1RankPopup_RankUpDescription, league);
        ShowTile();
    }

    public void PopulateAsRankDown()
    {
        if (m_Config == null)
            return;
        int needed = m_Config.minTrophies - User.Instance.SettingOr(nameof(User.UserKeys.Currency_Trophies), 0);
        Tint(m_RankDownTextGradientColor);
        m_HeaderLabel.Text = Texts.Get(LocalisationEnum.Unlucky);
        m_HeaderDescriptionLabel.Text = Texts.Get(LocalisationEnum._1v1RankPopup_RankDownSubTitle, Texts.Get(m_Config.name));
        m_HeaderRankUpContainer.SetActive(false);
        m_BodyDescriptionLabel.Text = Texts.Counted(LocalisationEnum._1v1RankPopup_RankDownDescription, needed);
        ShowTile();
    }

    // A card that failed to fill has destroyed itself, and the popup shows on without it.
    private void ShowTile()
    {
        if (m_BodyConfigTile.Exists() && m_Config != null)
            m_BodyConfigTile.Init(m_Config, GameController.GameType.OneVsOne);
    }

    private void Tint(Colour bottom)
    {
        foreach (var label in new[] { m_HeaderLabel, m_HeaderDescriptionLabel, m_BodyDescriptionLabel })
            label.GradientBottom = bottom;
    }
}
