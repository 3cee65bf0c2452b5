namespace Backlot.Game;

/// <summary>A text input that takes only letters, digits and spaces.</summary>
public class TBValidatedInput : TextInput
{
    public static char Validate(string text, int position, char added) =>
        added == ' ' || char.IsLetterOrDigit(added) ? added : '\0';

    protected override void OnCreate()
    {
        base.OnCreate();
        Validators.Add(Validate);
    }
}
