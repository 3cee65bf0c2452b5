/*
 * Lends the game's one hero to a popup. SetupCharacterForPopup loads a character with its items
 * and places it, UpdateCharacterPosition repeats the placing alone, and ResetCharacter ends the
 * display and must be called when the popup closes. The placement in displayData outlives a reset,
 * so a later setup without one uses it again.
 */
namespace Backlot.Game;

/// <summary>Shows the hero inside a popup in the items that it offers, and afterwards restores the player's own.</summary>
public sealed class PopupCharacterHandler
{
    public CharacterManager.WindowDisplayData? displayData { get; private set; }

    private static CharacterManager Characters => CharacterManager.Instance;

    /// <summary>Without a placement the last one holds. An item given as none is its category's default.</summary>
    public void SetupCharacterForPopup(CharacterManager.WindowDisplayData? placement, string? character, string? gear,
        string? headgear, string? skateboard, string? head)
    {
        displayData = placement ?? displayData;
        Characters.LoadCharacter(character,
            [Wearing("Gear", gear), Wearing("Headgear", headgear), Wearing("Skateboard", skateboard), Wearing("Head", head)]);
        MainMenuScreen.Instance.SetAnimationVariationEnabled(false);
        UpdateCharacterPosition();
        PlayerController.Instance.PlayAnimationInstant("Idle");
        Characters.ResetShadow();

        // Only null brings in the default; an empty text is passed on as it is.
        KeyValuePair<string, string?> Wearing(string category, string? item) =>
            new(category, item ?? DefaultItem(character, category));
    }

    public void UpdateCharacterPosition()
    {
        // Without a placement from this or an earlier setup, the character is loaded but not
        // moved.
        if (displayData is null)
            return;
        Characters.DisplayCharacterWindow(displayData);
        BallController.Instance.trailRender.Clear();
    }

    public void ResetCharacter()
    {
        PlayerController.Instance.PlayAnimationInstant("Idle");
        Characters.StopDisplayCharacterWindow();
        BallController.Instance.trailRender.Clear();
        Characters.ResetCharacter();
        UI.Instance.FrontendCharacterUpdate();
    }

    /// <summary>
    /// Gives null when the character or the category is not in the list.
    /// </summary>
    private static string? DefaultItem(string? character, string category) =>
        Array.Find(Characters.m_CharacterList, entry => entry.m_Name == character)?.m_OutfitCategories
            .FirstOrDefault(entry => entry.m_Category == category)?.m_Default;
}
