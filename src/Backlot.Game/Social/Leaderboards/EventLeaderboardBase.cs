namespace Backlot.Game;

/// <summary>
/// A board of the running team event, local or global, laid out league by league with a divider at the head of each.
/// The player's own row is highlighted and scrolled to. The scope chosen on one board is remembered for every board.
/// </summary>
public abstract class EventLeaderboardBase : Behaviour
{
    public enum BOARD_SCOPE { LOCAL, GLOBAL }

    /// <summary>Preference that holds the region chosen, local or global.</summary>
    public const string SCOPE_PLAYERPREF_KEY = "LBRegionScope";

    /// <summary>Whether the board shows the region's or the world's entries.</summary>
    public BOARD_SCOPE m_Scope = BOARD_SCOPE.GLOBAL;

    /// <summary>The rows copied for league dividers, for others and for the player.</summary>
    public required SceneObject m_DividerTemplate, m_BoardEntryTemplate, m_BoardYouEntryTemplate;

    /// <summary>Lays the rows out; null until the board is built.</summary>
    public Arranger? m_EntriesGrid;

    /// <summary>Shown while the board is fetched; null for none.</summary>
    public SceneObject? m_WaitIndicator;

    /// <summary>The panel that clips the rows; null for none.</summary>
    public Panel? m_ScrollPanel;

    /// <summary>Scrolls the rows; null for none.</summary>
    public ScrollView? m_ScrollView;

    /// <summary>Light the local and the global button; null for none.</summary>
    public SceneObject? m_LocalButtonHighlight, m_GlobalButtonHighlight;
    /// <summary>Stands in for the rows when the board couldn't be fetched.</summary>
    public Label? m_FailureNotice;

    // A header that nothing fills: the dividers within the rows name each league.
    /// <summary>Name the league in view and its bounds; null for none.</summary>
    public Label? m_BracketName, m_BracketBounds;

    /// <summary>Shows the league in view; null for none.</summary>
    public LeagueIcon? m_BracketIcon;

    protected LeaderboardBracket[]? m_Brackets;
    protected int m_MinBracket;
    protected bool m_FetchingLocal, m_FetchingGlobal;
    protected uint m_ValidBrackets;

    /// <summary>The kind asked for in each scope.</summary>
    protected abstract LeaderboardEventManager.BOARD_TYPE LocalKind { get; }

    protected abstract LeaderboardEventManager.BOARD_TYPE GlobalKind { get; }

    protected override void OnActivated()
    {
        m_ValidBrackets = 0;
        m_WaitIndicator?.SetActive(true);
        SetInitialScope();
    }

    public virtual void SetInitialScope()
    {
        string stored = Preferences.GetString(SCOPE_PLAYERPREF_KEY, "");
        if (stored == "")
            SetScope(BOARD_SCOPE.GLOBAL, true);
        else
            SetScope(stored == nameof(BOARD_SCOPE.LOCAL) ? BOARD_SCOPE.LOCAL : BOARD_SCOPE.GLOBAL, false);
    }

    public void SetScope(BOARD_SCOPE scope, bool save)
    {
        if (save)
        {
            Preferences.SetString(SCOPE_PLAYERPREF_KEY, scope.ToString());
            Preferences.Save();
        }
        m_Scope = scope;
        m_LocalButtonHighlight?.SetActive(scope == BOARD_SCOPE.LOCAL);
        m_GlobalButtonHighlight?.SetActive(scope == BOARD_SCOPE.GLOBAL);
        UpdateBoard();
    }

    public void OnLocalSelected() => SetScope(BOARD_SCOPE.LOCAL, true);

    public void OnGlobalSelected() => SetScope(BOARD_SCOPE.GLOBAL, true);

    /// <summary>The players page's region switch, for the board on show.</summary>
    public void ForceScope(bool local)
    {
        if (local)
            OnLocalSelected();
        else
            OnGlobalSelected();
    }

    /// <summary>Clears the rows and asks for the scope's board, unless that request is already out.</summary>
    public virtual void UpdateBoard()
    {
        m_WaitIndicator?.SetActive(true);
        EventBoardLayout.ShowFailure(m_FailureNotice, null);
        if (m_EntriesGrid is not null)
            EventBoardLayout.Clear(m_EntriesGrid);
        var boards = LeaderboardEventManager.Instance;
        if (m_Scope == BOARD_SCOPE.LOCAL && !m_FetchingLocal)
        {
            m_FetchingLocal = true;
            boards.FetchLeaderboard(LocalKind, OnLocalLeaderboardAvailable);
        }
        else if (m_Scope == BOARD_SCOPE.GLOBAL && !m_FetchingGlobal)
        {
            m_FetchingGlobal = true;
            boards.FetchLeaderboard(GlobalKind, OnGlobalLeaderboardAvailable);
        }
    }

    public void OnLocalLeaderboardAvailable(WispNetRequest request)
    {
        m_FetchingLocal = false;
        if (m_Scope == BOARD_SCOPE.LOCAL)
            OnLeaderboardAvailable(request);
    }

    public void OnGlobalLeaderboardAvailable(WispNetRequest request)
    {
        m_FetchingGlobal = false;
        if (m_Scope == BOARD_SCOPE.GLOBAL)
            OnLeaderboardAvailable(request);
    }

    public abstract void OnLeaderboardAvailable(WispNetRequest request);

    /// <summary>A league divider crossed the top of the visible rows; the player's and team boards do nothing with it.</summary>
    public virtual void OnDividerViewChanged(bool above, int league) { }

    /// <summary>Hides the wait, reports a failure while on screen, and says whether the rows may be laid out.</summary>
    protected bool Accept(WispNetRequest request)
    {
        m_WaitIndicator?.SetActive(false);
        EventBoardLayout.ShowFailure(m_FailureNotice, request.wispnetError);
        if (request.wispnetError is not null)
        {
            if (Object.ActiveInHierarchy)
                TeamActions.ShowWispnetError(request.wispnetError);
            return false;
        }
        return m_EntriesGrid is not null;
    }

    /// <summary>Lays out a board's rows: a divider at each new league, the player's row from its own template.</summary>
    protected void LayOut<TEntry>(TEntry?[]? rows, LeaderboardBracket[]? brackets, string playerId, string arrowPrefix,
        Action<SceneObject, TEntry, bool> fill, Action<BracketDivider, LeaderboardBracket, float>? setDivider = null)
        where TEntry : WispNetObject
    {
        m_ValidBrackets = 0;
        EventBoardLayout.Clear(m_EntriesGrid!);
        if (rows is not [{ } first, ..])
            return;
        m_MinBracket = EventBoardLayout.Place(first).League;
        m_Brackets = brackets;
        var layout = new EventBoardLayout(m_EntriesGrid!, m_ScrollPanel, m_ScrollView, m_DividerTemplate, m_BoardEntryTemplate,
            m_BoardYouEntryTemplate);
        float line = layout.TriggerLine;
        int? league = layout.Build(rows, brackets, playerId, arrowPrefix, fill,
            newLeague => m_ValidBrackets |= 1u << (newLeague % 32),
            (divider, bracket) => (setDivider ?? ((d, b, l) => d.SetData(b, l, OnDividerViewChanged)))(divider, bracket, line));
        OnDividerViewChanged(true, league ?? m_MinBracket);
    }
}
