/*
 * Shows a single letter model, or none, out of a set of 26. OnCreate files the models by the last
 * character of their names, and OnActivated takes the current letter from LetterPickupManager.
 * Both go through ShowOnly, which remembers the index, so the choice can be restored after the
 * warm-up has switched every model on.
 */
namespace Backlot.Game;

/// <summary>A pickup that shows the letter which the daily word lacked when it appeared.</summary>
public sealed class LetterPickup : PickupBase, ILoadPresentMessages
{
    private const int kLetterCount = 26;

    /// <summary>Has a child for each letter, whose name ends in that letter.</summary>
    public Transform? letterModelRoot;

    private SceneObject?[] letters = [];
    /// <summary>
    /// Runs from 0 for A to 25 for Z; -1 matches no model.
    /// </summary>
    private int currentLetterId = -1;

    /// <summary>
    /// Ignores case: 'C' and 'c' both give 2. Other characters can fall outside 0 to 25.
    /// </summary>
    public static int CharToLetterIndex(char letter) => char.ToUpperInvariant(letter) - 'A';

    public void SetLetter(char letter) => ShowOnly(CharToLetterIndex(letter));

    public void DisableAllCharacters() => ShowOnly(-1);

    /// <summary>Every letter is drawn once while the pools warm up.</summary>
    public void OnWillPresentForLoad()
    {
        // Bypasses ShowOnly, so that currentLetterId still holds the letter to go back to.
        foreach (SceneObject? letter in letters)
            letter?.SetActive(true);
    }

    public void OnDidPresentForLoad() => ShowOnly(currentLetterId);

    public override void RunValidation()
    {
        base.RunValidation();
        if (letterModelRoot is null)
            throw new ValidationException("LetterModelRoot is not set!", this);
        // Before OnCreate has run the array is empty, which counts as valid.
        if (letters.Length is not (0 or kLetterCount))
            throw new ValidationException("Expected 26 letters", this);
        if (Array.IndexOf(letters, null) is var missing and >= 0)
            throw new ValidationException($"Missing Letter: '{(char)('A' + missing)}'", this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        letters = new SceneObject?[kLetterCount];
        // The name and not the order of the children decides the place, so a name must end in a
        // letter from A to Z.
        foreach (Transform child in letterModelRoot?.Children ?? [])
            letters[CharToLetterIndex(child.Name[^1])] = child.Object;
        DisableAllCharacters();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (LetterPickupManager.Instance.WordActive)
            SetLetter(LetterPickupManager.Instance.GetCurrentLetter());
        else
            DisableAllCharacters();
    }

    private void ShowOnly(int index)
    {
        currentLetterId = index;
        for (int i = 0; i < letters.Length; i++)
            letters[i]?.SetActive(i == index);
    }
}
