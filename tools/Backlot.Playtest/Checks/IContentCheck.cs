namespace Backlot.Playtest;

/// <summary>Follows one kind of name through the content, with the game booted. The check command runs all of these.</summary>
internal interface IContentCheck
{
    IEnumerable<string> FindProblems();
}
