namespace Backlot.Game;

/// <summary>The badge of a team league, 0 the best.</summary>
public sealed class LeagueIcon : Behaviour
{
    /// <summary>Sprite names of the seven leagues, the best first.</summary>
    public static readonly string[] ICONS = ["world", "champion", "allstar", "gold", "silver", "bronze", "starters"];

    [NotCloned] private Sprite? m_Sprite;

    /// <summary>The sprite of the icon's object, added when it has none.</summary>
    public Sprite sprite => m_Sprite ??= Object.Get<Sprite>() ?? Object.Add(new Sprite());

    /// <summary>A league outside 0 to 6 shows the lowest.</summary>
    public void SetLeague(int league) => sprite.SpriteName = ICONS[league is < 0 or > 6 ? ICONS.Length - 1 : league];
}
