namespace Backlot.Game;

/// <summary>
/// The words of one letter, prepositions and conjunctions, that a language's typesetters never leave at the end of a line
/// but carry over with the word after them ("и⏎удаление" is read as a slip).
/// </summary>
public static class ClingingWords
{
    public static string[] Of(string language) => language switch
    {
        "ru" => ["а", "в", "и", "к", "о", "с", "у"],
        "pl" => ["a", "i", "o", "u", "w", "z"],
        _ => [],
    };
}
