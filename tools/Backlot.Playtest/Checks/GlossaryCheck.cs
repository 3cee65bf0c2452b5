using System.Text.Json;
using System.Text.RegularExpressions;

namespace Backlot.Playtest;

/// <summary>
/// Each language says the game's own words as its glossary has them: wherever the English text uses a term, the
/// language's text holds one of that term's forms. A language without a glossary passes.
/// </summary>
internal sealed partial class GlossaryCheck : IContentCheck
{
    private const string kExceptions = "_except";
    private const string kGameName = "Backlot Goal Deluxe";

    public IEnumerable<string> FindProblems()
    {
        string folder = Path.Combine(Application.AssetsFolder, "glossary");
        var terms = Terms.Read(File.ReadAllText(Path.Combine(folder, "terms.json")));
        var english = LanguageTable.Load("en") ?? [];
        foreach (var code in Enum.GetNames<LanguageEnum>())
        {
            string path = Path.Combine(folder, $"{code}.json");
            if (File.Exists(path) && LanguageTable.Load(code) is { } table)
                foreach (var problem in Problems(code, terms, Glossary.Read(File.ReadAllText(path)), english, table))
                    yield return problem;
        }
    }

    /// <summary>Every text of one language's table that leaves out a term of its glossary that the English text uses.</summary>
    public static IEnumerable<string> Problems(string code, Terms terms, Glossary glossary,
        IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> table)
    {
        foreach (var term in glossary.Forms.Keys.Where(term => !terms.Forms.ContainsKey(term)))
            yield return $"The {code} glossary has a term \"{term}\", which the English terms haven't.";
        var culture = LanguageCultures.Of(code);
        foreach (var (key, text) in table.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            // The extra forms of a counted word answer to the English plural.
            string source = PluralForm().Replace(key, "s");
            if (!english.TryGetValue(source, out var original) && !english.TryGetValue(key, out original))
                continue;
            string lowered = text.ToLower(culture);
            foreach (var term in terms.Used(original))
            {
                if (!glossary.Forms.TryGetValue(term, out var forms) || glossary.Excused(term, key))
                    continue;
                if (!forms.Any(form => lowered.Contains(form.ToLower(culture), StringComparison.Ordinal)))
                    yield return $"The {code} text {key} doesn't say \"{term}\" as the glossary has it "
                        + $"({string.Join(" / ", forms)}): \"{text.ReplaceLineEndings(" ")}\".";
            }
        }
    }

    /// <summary>The game's own words, each with its English forms.</summary>
    public sealed class Terms(Dictionary<string, string[]> forms)
    {
        public IReadOnlyDictionary<string, string[]> Forms => forms;

        // The longest forms are looked for first, so that "token hunt" isn't also read as "token".
        private readonly (string Term, Regex Pattern)[] m_Patterns = [.. forms
            .SelectMany(entry => entry.Value.Select(form => (Term: entry.Key, Form: form)))
            .OrderByDescending(entry => entry.Form.Length)
            .Select(entry => (entry.Term, new Regex($@"(?<![\p{{L}}\p{{N}}]){Regex.Escape(entry.Form)}(?![\p{{L}}\p{{N}}])",
                RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)))];

        public static Terms Read(string json) =>
            new(JsonSerializer.Deserialize<Dictionary<string, string[]>>(json) ?? []);

        /// <summary>The terms that an English text uses, each once.</summary>
        public IEnumerable<string> Used(string text)
        {
            // The game's name is a name, whatever words it is made of.
            text = text.Replace(kGameName, "\u0001", StringComparison.Ordinal);
            HashSet<string> used = [];
            foreach (var (term, pattern) in m_Patterns)
                text = pattern.Replace(text, match =>
                {
                    used.Add(term);
                    return new string('\u0001', match.Length);
                });
            return used;
        }
    }

    /// <summary>One language's forms of the terms, and the texts that rightly do without one.</summary>
    public sealed class Glossary(Dictionary<string, string[]> forms, Dictionary<string, string[]> exceptions)
    {
        public IReadOnlyDictionary<string, string[]> Forms => forms;

        public bool Excused(string term, string key) => exceptions.TryGetValue(term, out var keys) && keys.Contains(key);

        public static Glossary Read(string json)
        {
            using var document = JsonDocument.Parse(json);
            Dictionary<string, string[]> forms = [], exceptions = [];
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Name == kExceptions)
                    foreach (var excused in member.Value.EnumerateObject())
                        exceptions[excused.Name] = Strings(excused.Value);
                else
                    forms[member.Name] = Strings(member.Value);
            }
            return new(forms, exceptions);
        }

        // A term with a single form may give it as a plain string.
        private static string[] Strings(JsonElement value) => value.ValueKind == JsonValueKind.String
            ? [value.GetString() ?? ""]
            : [.. value.EnumerateArray().Select(item => item.GetString() ?? "").Where(item => item != "")];
    }

    [GeneratedRegex("(_one|_few|_many)$")]
    private static partial Regex PluralForm();
}
