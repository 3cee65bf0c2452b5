namespace Backlot.Game;

/// <summary>A disc with the initials of the name it stands beside, in a colour that the name picks, the same each time.</summary>
public sealed class NameBadge : Behaviour
{
    /// <summary>The disc that takes the colour.</summary>
    public required Sprite m_Disc;

    public required Label m_Initials;

    public Colour[] m_Colours = [];

    /// <summary>Hides the badge for a name with no letter in it, as the "..." of an opponent not yet known.</summary>
    public void Show(string? name)
    {
        string initials = Initials.Of(name);
        Object.SetActive(initials.Length > 0);
        m_Initials.Text = initials;
        if (m_Colours.Length > 0)
            m_Disc.Colour = m_Colours[(int)((uint)StableHash(name ?? "") % m_Colours.Length)];
    }

    public void Hide() => Object.SetActive(false);

    // String.GetHashCode changes from one start to the next.
    public static int StableHash(string text) => text.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
}
