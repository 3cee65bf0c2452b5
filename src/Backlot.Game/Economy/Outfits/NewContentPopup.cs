namespace Backlot.Game;

// Not built yet: the outfit screen.
/// <summary>Announces new content.</summary>
public sealed class NewContentPopup : UISingletonScreen<NewContentPopup>;
