namespace Backlot.Game;

/// <summary>
/// One side of the versus panel: the character that side runs with, a badge with the initials of the name beside it, the
/// name, level and live score.
/// </summary>
public sealed class OneVsOnePlayer : Behaviour
{
    public enum PlayerType
    {
        User = 0,
        Opponent = 1,
    }

    /// <summary>Whether the side is the player's or the opponent's.</summary>
    public PlayerType mPlayerType;

    /// <summary>Shows the side's picture, tinted when it loses; null for none.</summary>
    public TextureWidget? mTexture;

    /// <summary>Names the side; null for none.</summary>
    public Label? mName;

    /// <summary>Shows the side's goals; null for none.</summary>
    public Label? mScore;

    /// <summary>Shows the side's level; null for none.</summary>
    public Label? mLevel;

    /// <summary>The side's social picture, shown in place of the character; null for none.</summary>
    public FacebookPicture? m_Avatar;

    /// <summary>The initials of the side's name, by the picture; null for none.</summary>
    public NameBadge? m_Badge;

    /// <summary>Hidden while the player sets a friend a challenge, who is not yet playing.</summary>
    public SceneObject[] m_ChallengeSetHiddenItems = [];

    /// <summary>Shows the live score.</summary>
    public bool mUpdateScore = true;

    private OneOnOnePlayerBase? m_Player;

    // An opponent without a profile gets trophies near the player's, drawn once while the card is shown; -1 is none yet.
    private int m_CachedRandomLevel = -1;

    protected override void OnActivated()
    {
        bool settingChallenge = GameController.Instance.ActiveGameType == GameController.GameType.ChallengeSet;
        foreach (var item in m_ChallengeSetHiddenItems)
            item.SetActive(!settingChallenge);
    }

    protected override void OnDeactivated()
    {
        (m_Player, m_CachedRandomLevel) = (null, -1);
        m_Avatar?.Clear();
    }

    protected override void Tick()
    {
        var manager = MatchManager.Instance;
        var match = manager.ActiveOneOnOne;
        if (mPlayerType == PlayerType.Opponent && match is not { MatchConfirmed: true })
        {
            ShowUnknownOpponent(manager);
            return;
        }
        if (m_Player == null)
            Bind(mPlayerType == PlayerType.User ? manager.MePlayer : match?.mOpponent);
        if (match == null)
            mScore?.Text = "";
        else if (mUpdateScore && (mPlayerType == PlayerType.User ? match.mPlayer : match.mOpponent) is { } side)
            mScore?.SetNumber(side.Score);
    }

    public void SetTint(Colour colour) => mTexture?.Colour = colour;

    public void ClearTint() => mTexture?.Colour = Colour.White;

    /// <summary>
    /// Trophies that look like a fair match for a player with <paramref name="trophies"/>: within a tenth either side,
    /// never below none.
    /// </summary>
    public static int InventTrophies(int trophies, Random random)
    {
        int spread = (int)(trophies * 0.1);
        (int low, int high) = (Math.Max(0, trophies - spread), trophies + spread);
        return low < high ? random.Next(low, high) : trophies;
    }

    private void ShowUnknownOpponent(MatchManager manager)
    {
        m_Avatar?.Clear();
        m_Badge?.Hide();
        mTexture?.Texture = manager.defaultProfile;
        mName?.Text = "...";
        mScore?.Text = "";
    }

    private void Bind(OneOnOnePlayerBase? participant)
    {
        if (participant == null)
            return;
        m_Player = participant;
        var data = participant.PlayerData;
        if (Portrait(data) is { } portrait)
            mTexture?.Texture = portrait;
        if (m_Avatar is { isSet: false })
            m_Avatar.showPictureForUser(data.FacebookIdentifier);
        string name = Texts.PlayerName(data.Name, data.IsMe);
        mName?.Text = name;
        m_Badge?.Show(name);
        mLevel?.SetNumber(User.Instance.CalculatePlayerLevel(TrophiesOf(data)));
    }

    /// <summary>
    /// The bust of the character the side runs with: the player's own, or the one the opponent's run recorded. A run that
    /// recorded none, or one that this game doesn't know, is given a character by its player's name, the same each time.
    /// </summary>
    private static Texture? Portrait(PlayerData data)
    {
        if (CharacterManager.InstanceOrNull is not { Characters: { Length: > 0 } characters } manager)
            return null;
        string? character = data.IsMe ? manager.CharacterName : data.Character;
        if (!manager.IsValidCharacter(character))
            character = characters[(int)((uint)NameBadge.StableHash(data.Name) % characters.Length)];
        return Resources.Load<Texture>($"Characters/Heads/{character}");
    }

    private int TrophiesOf(PlayerData data)
    {
        int own = User.Instance.SettingOr(nameof(User.UserKeys.Currency_Trophies), 0);
        if (data.IsMe)
            return own;
        if (data.PlayerDataExtras is { } profile)
            return profile.trophies;
        if (m_CachedRandomLevel < 0)
            m_CachedRandomLevel = InventTrophies(own, Random.Shared);
        return m_CachedRandomLevel;
    }
}
