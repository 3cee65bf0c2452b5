namespace Backlot.Playtest;

/// <summary>Every text that the code can name is in the English table.</summary>
internal sealed class TextCheck : IContentCheck
{
    public IEnumerable<string> FindProblems() => Enum.GetNames<LocalisationEnum>()
        .Where(id => id != nameof(LocalisationEnum._MAX) && !LocalisationManager.Instance.HasLocalisation(id))
        .Select(id => $"There is no text {id}.");
}
