namespace Backlot.Game;

/// <summary>One entrant in the tournament's bracket: searching, waiting for its match, playing, through or beaten.</summary>
public sealed class TournamentOverviewTile : Behaviour
{
    public enum eState
    {
        SEARCHING_FOR_PLAYER = 0,
        PENDING_MATCH = 1,
        PLAYING_MATCH = 2,
        WINNER = 3,
        LOSER = 4,
    }

    /// <summary>Tint of an entrant being searched for.</summary>
    public static readonly Colour COLOR_SEARCHING = new(1, 1, 1, 1);

    /// <summary>Tint of an entrant waiting for its match.</summary>
    public static readonly Colour COLOR_PENDING = new(0, 0, 0, 1);

    /// <summary>Tint of an entrant playing its match.</summary>
    public static readonly Colour COLOR_PLAYING = new(1, 1, 1, 1);

    /// <summary>Tint of a beaten entrant.</summary>
    public static readonly Colour COLOR_LOSER = new(0, 0, 0, 0.5f);

    /// <summary>Tint of an entrant that is through.</summary>
    public static readonly Colour COLOR_WINNER = new(1, 1, 1, 1);

    /// <summary>Its alpha follows the state: a beaten entrant's tile is half transparent.</summary>
    public Widget? m_WidgetContainer;

    /// <summary>Shown while the entrant is searched for; null for none.</summary>
    public SceneObject? m_SearchingContainer;

    /// <summary>Shown while the entrant waits for its match; null for none.</summary>
    public SceneObject? m_PendingContainer;

    /// <summary>Shown once the entrant is known; null for none.</summary>
    public SceneObject? m_PlayerContainer;

    /// <summary>Marks the local player's own tile.</summary>
    public SceneObject? m_CurrentUserContainer;

    /// <summary>Pulses the player's own tile; null for none.</summary>
    public ScaleTween? m_CurrentUserTween;

    /// <summary>Shown over a beaten entrant; null for none.</summary>
    public SceneObject? m_LoserContainer;

    /// <summary>Shows the entrant's picture; null for none.</summary>
    public TextureWidget? m_UserTexture;

    /// <summary>The initials of the entrant's name, over his picture; null for none.</summary>
    public NameBadge? m_Badge;

    /// <summary>The entrant's name.</summary>
    public Label? m_NameLabel;

    /// <summary>The line to the next round.</summary>
    public Sprite? m_LineSprite;

    /// <summary>Where the entrant stands.</summary>
    public eState m_State;

    /// <summary>The entrant; null while searched for.</summary>
    public PlayerData? m_Player;

    public void SetData(eState state, TournamentPlayer? player)
    {
        if (player is not null)
            m_Player = player.PlayerData;
        m_State = state;

        m_SearchingContainer?.SetActive(state == eState.SEARCHING_FOR_PLAYER);
        m_PendingContainer?.SetActive(state == eState.PENDING_MATCH);
        m_PlayerContainer?.SetActive(player is not null);
        m_LoserContainer?.SetActive(state == eState.LOSER);
        string name = Texts.PlayerName(m_Player?.Name, m_Player is { IsMe: true });
        m_NameLabel?.Text = name;
        m_Badge?.Show(name);

        bool highlight = state is eState.PLAYING_MATCH or eState.WINNER or eState.LOSER
            && player is { PlayerData: { TallowIdentifier.Length: > 0, IsMe: true } };
        m_CurrentUserContainer?.SetActive(highlight);
        if (m_CurrentUserTween is { } tween)
        {
            if (highlight)
                tween.ResetToBeginning();
            tween.Enabled = highlight;
        }

        var colour = ColourOf(state);
        m_LineSprite?.Colour = colour;
        m_WidgetContainer?.Alpha = colour.A;
    }

    public void SetAsSearchingForPlayer() => SetData(eState.SEARCHING_FOR_PLAYER, null);

    public void SetAsPendingMatch() => SetData(eState.PENDING_MATCH, null);

    /// <summary>
    /// For authoring: puts a new tile from the template in this one's place and destroys this one. Without a template this
    /// tile stays.
    /// </summary>
    public TournamentOverviewTile Init(TournamentOverviewTile? template, bool showLine, bool flipLine)
    {
        if (template is null)
            return this;

        var tile = template.Object.Clone().Require<TournamentOverviewTile>();
        tile.Transform.SetParent(Transform.Parent);
        (tile.Transform.LocalScale, tile.Transform.LocalRotation, tile.Transform.LocalPosition) =
            (Transform.LocalScale, Transform.LocalRotation, Transform.LocalPosition);
        if (tile.m_LineSprite is { } line)
        {
            line.Object.SetActive(showLine);
            line.Flip = flipLine ? Flip.Vertical : Flip.None;
        }

        Object.Destroy();
        return tile;
    }

    public static Colour ColourOf(eState state) => state switch
    {
        eState.SEARCHING_FOR_PLAYER => COLOR_SEARCHING,
        eState.PENDING_MATCH => COLOR_PENDING,
        eState.PLAYING_MATCH => COLOR_PLAYING,
        eState.LOSER => COLOR_LOSER,
        _ => COLOR_WINNER,
    };

    // A badge stands in for the picture, whose initials would be those of the account, not of the name beside it.
    protected override void Tick()
    {
        if (m_Badge is null && m_Player is { ProfileImage: var picture } && m_UserTexture is { } texture && texture.Texture != picture)
            texture.Texture = picture;
    }

    protected override void OnActivated()
    {
        m_CurrentUserTween?.Enabled = false;
    }

    protected override void OnDeactivated() => m_Player = null;
}
