namespace Backlot.Game;

/// <summary>The short way to read a text in the player's language.</summary>
public static class Texts
{
    public static string Get(LocalisationEnum id) => LocalisationManager.Instance.GetLocalisation(id);

    public static string Get(LocalisationEnum id, params object?[] arguments) =>
        LocalisationManager.Instance.GetLocalisation(id, arguments);

    public static string Get(string key) => LocalisationManager.Instance.GetLocalisation(key);

    /// <summary>A figure the player reads, with the language's own digit groups: "1 250", "1.250", "1,250".</summary>
    public static string Grouped(this int amount) => amount.ToString("N0", CultureInfo.CurrentCulture);

    public static string Grouped(this long amount) => amount.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>
    /// A count and its word, in the form of the text that the language gives that count: "1 coin", "5 monet". The one way
    /// to pair them: a text with a place for the count takes it there, and a word alone ("moedas") is put beside the count
    /// as the language puts a prize's ("3 moedas", "3枚金币").
    /// </summary>
    public static string Count(LocalisationEnum id, long count) => Count(Enum.GetName(id) ?? "", count);

    /// <param name="sentence">Whether a form without a place for the count is a whole sentence, as a task's singular is
    /// ("Spell a daily word"), and stands alone rather than beside the count.</param>
    public static string Count(string key, long count, bool sentence = false)
    {
        string form = LocalisationManager.Instance.GetLocalisationPlural(key, (int)Math.Clamp(count, int.MinValue, int.MaxValue));
        if (form.Contains("{0}", StringComparison.Ordinal))
            return string.Format(CultureInfo.CurrentCulture, form, count.Grouped());
        return sentence ? form : Get(LocalisationEnum.MysteryBox_Prize, count.Grouped(), form);
    }

    /// <summary>
    /// A sentence about a count, written once for every count and again for the counts that the language gives another
    /// form ("_one", "_few", "_many"): "Here are 50 coins", "Here is 1 coin", "Держи 50 монет", "Держи 3 монеты".
    /// </summary>
    public static string Counted(LocalisationEnum id, int count) => string.Format(CultureInfo.CurrentCulture,
        LocalisationManager.Instance.GetLocalisationCounted(Enum.GetName(id) ?? "", count), count.Grouped());

    /// <summary>The count as it stands now, in the words of a count still running up to the whole.</summary>
    public static string Count(string key, long shown, long whole) =>
        Get(LocalisationEnum.MysteryBox_Prize, shown.Grouped(),
            LocalisationManager.Instance.GetLocalisationPlural(key, (int)Math.Clamp(whole, int.MinValue, int.MaxValue)));

    /// <summary>A label and its value, with the language's own colon: "Level 3: Rookie", "Niveau 3 : Recrue".</summary>
    public static string Labelled(string label, string value) => Get(LocalisationEnum.LabelAndValue, label, value);

    /// <summary>
    /// A player's name as the boards show it: the player is "You" until he names himself, and the backend numbers the others
    /// who haven't ("Player 12"), which reads in the player's language.
    /// </summary>
    public static string PlayerName(string? name, bool isPlayer)
    {
        bool numbered = IsNumbered(name);
        if (isPlayer && (numbered || string.IsNullOrEmpty(name)))
            return Get(LocalisationEnum.ChallengeYou);
        return numbered ? Get(LocalisationEnum.Player_Numbered, name![kNumbered.Length..]) : name ?? "";
    }

    /// <summary>Whether the name is the one that the backend gives a player who hasn't named himself.</summary>
    public static bool IsNumbered(string? name) => name is not null && name.StartsWith(kNumbered, StringComparison.Ordinal)
        && name.Length > kNumbered.Length && name.AsSpan(kNumbered.Length).IndexOfAnyExceptInRange('0', '9') < 0;

    private const string kNumbered = "Player ";

    /// <summary>The items of a list, separated as the language writes them.</summary>
    public static string Listed(IEnumerable<string> items) => string.Join(Get(LocalisationEnum.Store_ListSeparator), items);
}
