namespace Backlot.Authoring;

/// <summary>The keys that stand in for the usual buttons, for <see cref="Kit.OnKeys"/>.</summary>
public static class Keys
{
    /// <summary>Yes to a question.</summary>
    public static Key[] Confirm => [Key.Enter, Key.JoystickButton0];

    /// <summary>Onwards, where nothing can be lost by it.</summary>
    public static Key[] Go => [Key.Space, .. Confirm];

    public static Key[] Back => [Key.Escape, Key.JoystickButton1];
}
