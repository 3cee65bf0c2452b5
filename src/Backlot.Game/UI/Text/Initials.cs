using System.Text;

namespace Backlot.Game;

/// <summary>The letters that a badge shows for a name, in whatever script the name is written.</summary>
public static class Initials
{
    /// <summary>
    /// The first letter or digit of each of the first two words, in capitals. A letter is what the eye reads as one, with its
    /// marks; a name written without spaces, as in Chinese, gives one. Thai vowels that are written before their consonant
    /// are passed over, as the consonant is the word's initial.
    /// </summary>
    public static string Of(string? name)
    {
        var initials = new StringBuilder();
        int count = 0;
        foreach (string word in (name ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (FirstLetter(word) is not { } letter)
                continue;
            initials.Append(letter.ToUpperInvariant());
            if (++count == 2)
                break;
        }

        return initials.ToString();
    }

    private static string? FirstLetter(string word)
    {
        var elements = StringInfo.GetTextElementEnumerator(word);
        while (elements.MoveNext())
        {
            string element = elements.GetTextElement();
            if (char.IsLetterOrDigit(element, 0) && !IsThaiLeadingVowel(element[0]))
                return element;
        }

        return null;
    }

    private static bool IsThaiLeadingVowel(char letter) => letter is >= '\u0E40' and <= '\u0E44';
}
