/*
 * Handles the button presses of the shirt tool. Switching character or outfit steps an index round
 * its array and then dresses the hero again, while saving hands activeData to TShirtDataManager
 * under a country or "default". Deleting first asks through the dialog, whose two callbacks are
 * held in fields until CloseDialog runs one.
 */
namespace Backlot.Game;

// The tool's buttons: turning the hero, changing character and outfit, saving, and the yes/no question.
public sealed partial class TShirtEditorController
{
    private Action? m_TickCallback, m_CancelCallback;

    public void ButtonEvent_RotateCharacter()
    {
        // A press during an unfinished turn starts from that turn's target, not the angle reached
        // so far, so the hero still ends up squarely front or back. Pressed midway from 0 to 180,
        // it goes on from 180 to 360.
        _rotateStart = _rotateAnimation < 1 ? _rotateTarget : Hero.m_TumoTransformRoot.Rotation.EulerAngles.Y;
        (_rotateTarget, _rotateAnimation) = (_rotateStart + 180, 0);
        viewingFront = !viewingFront;
        AssignValuesToUI();
    }

    public void ButtonEvent_SwitchCharacter()
    {
        // Wraps round: of three characters, index 2 is followed by 0. An empty array is handled
        // apart, since a remainder by zero throws.
        _currentCharacterIndex = validCharacters.Length == 0 ? 0 : (_currentCharacterIndex + 1) % validCharacters.Length;
        Characters.LoadCharacter(CurrentCharacter);
        Hero.m_TumoAnimationManager?.PlayAnimation(AnimationManager.ePLayType.Play, kIdle);
        DressInOutfit();
    }

    public void ButtonEvent_SwitchOutfit()
    {
        _currentCharacterOutfit = outfitNames.Length == 0 ? 0 : (_currentCharacterOutfit + 1) % outfitNames.Length;
        DressInOutfit();
    }

    public void ButtonEvent_SaveAsDefault()
    {
        // GetData falls back on "default" when the outfit has no entry for a country.
        if (activeData is not null)
            TShirtDataManager.Instance.SaveAs(CurrentAssetName, CurrentOutfit, "default", activeData);
    }

    public void ButtonEvent_SaveAs()
    {
        if (activeData is not null)
            TShirtDataManager.Instance.SaveAs(CurrentAssetName, CurrentOutfit, _currentCountry, activeData);
    }

    /// <summary>
    /// Nothing is removed until yes is pressed; no merely closes the dialog.
    /// </summary>
    public void ButtonEvent_ClearOverride() =>
        DisplayYesNoMessage("Are you sure?", "Are you sure you want to delete the overide settings for " + _currentCountry, () =>
        {
            TShirtDataManager.Instance.Remove(CurrentAssetName, CurrentOutfit, _currentCountry);
            activeData = null;
            SelectFlag(_currentFlag);
        }, null);

    public void DisplayYesNoMessage(string title, string message, Action? yes, Action? no)
    {
        dialog.SetActive(true);
        (this.title.Text, this.message.Text) = (title, message);
        (m_TickCallback, m_CancelCallback) = (yes, no);
    }

    public void ButtonEvent_YesPressed() => CloseDialog(m_TickCallback);

    public void ButtonEvent_NoPressed() => CloseDialog(m_CancelCallback);

    private void CloseDialog(Action? then)
    {
        // The dialog is closed and the fields are cleared before the callback runs, so a callback
        // may open another question without losing it.
        dialog.SetActive(false);
        (m_TickCallback, m_CancelCallback) = (null, null);
        then?.Invoke();
    }
}
