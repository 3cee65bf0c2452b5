/*
 * Builds the shirt tool's screen in one pass and connects it to a TShirtEditorController. The
 * order matters: the list, the dialog and the fields must exist to be stored in the controller,
 * and the controller must exist before any button or slider can be given its methods. The same
 * field objects are then placed in the control card, so the controller and the screen share them.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The shirt tool's controls: the flags down the left, the placement of the flag on the right.</summary>
internal static class ShirtEditorLayout
{
    private const int kListWidth = 320;
    /// <summary>
    /// Both the table and the row template use this width, so they must change together. It leaves
    /// 30 units of the list's width free beside the rows.
    /// </summary>
    private const int kRowWidth = 290;

    public static SceneObject Build()
    {
        var table = Flow(kRowWidth, gap: 8).With(new Centring());
        var list = Scroller(out var view, table).Sized(kListWidth, 640);
        var (title, message) = (Heading("", 34), Paragraph("", 26, 560));
        // The two buttons come out as variables because their handlers belong to the controller,
        // which is made only after the dialog.
        var dialog = Panel("ShirtEditorDialog", Depths.Popup,
            Cover(Ink.Dim),
            Plate(title, message, Row(PrimaryButton("Yes").As(out var yes), DangerButton("No").As(out var no)).Spaced(24))
                .Spaced(20).Pinned());
        // The table starts without rows, and the template is handed over without a parent. Kits
        // and athletes are passed by name, in Wardrobe's order.
        var tool = new TShirtEditorController
        {
            flagGrid = table,
            flagTemplate = FlagRow().Object,
            m_ScrollPanel = view.Require<Panel>(),
            m_ScrollView = view,
            m_centerOnChild = table.Require<Centring>(),
            rotationField = Field(),
            scale = Field(),
            uOffset = Field(),
            vOffset = Field(),
            outfitNames = [.. Wardrobe.Kits.Select(kit => kit.Name)],
            validCharacters = [.. Wardrobe.Athletes.Select(athlete => athlete.Name)],
            dialog = dialog.Hidden().Object,
            title = title,
            message = message,
        };
        yes.Calling(tool.ButtonEvent_YesPressed);
        no.Calling(tool.ButtonEvent_NoPressed);

        var flags = Card(Heading("Flags", 34), list).Spaced(12).Pinned(Pivot.Left, new Insets(kMargin, 0, 0, 0));
        var controls = Card(
                Heading("Shirt tool", 34),
                Row(Small("Player", tool.ButtonEvent_SwitchCharacter), Small("Outfit", tool.ButtonEvent_SwitchOutfit),
                    Small("Turn", tool.ButtonEvent_RotateCharacter)).Spaced(10),
                Value("Rotation", tool.rotationField, tool.InputEvent_RotationChanged),
                Value("Scale", tool.scale, tool.InputEvent_ScaleChanged),
                Value("Across", tool.uOffset, tool.InputEvent_UChanged),
                Value("Up", tool.vOffset, tool.InputEvent_VChanged),
                Row(TextButton(Ink.Green, "Save flag", tool.ButtonEvent_SaveAs, height: 64),
                    TextButton(Ink.Blue, "Save default", tool.ButtonEvent_SaveAsDefault, height: 64)).Spaced(10),
                TextButton(Ink.Red, "Clear flag", tool.ButtonEvent_ClearOverride, height: 64))
            .Spaced(16).Pinned(Pivot.Right, new Insets(0, 0, kMargin, 0));
        // The dialog is a sibling of the page, not its child, with a depth of its own.
        return new SceneObject("ShirtEditor", tool, Panel("ShirtEditorPage", Depths.Page, flags, controls), dialog);
    }

    /// <summary>
    /// The photo's 78 by 52 keeps the 3 to 2 shape of a flag. Padding, photo and gap leave 290 - 24
    /// - 78 - 12 = 176 units, so a name of at most 170 fits.
    /// </summary>
    private static Button FlagRow() =>
        Surface(Chrome.Rounded, Photo(78, 52), Heading("", 24).Left().AtMost(170).Lines(2)).Named("Flag").Tinted(Ink.Steel)
            .Across().Packed(Align.Start).Padded((12, 0)).Spaced(12).Sized(kRowWidth, 68).Clickable();

    private static Button Small(Words words, Action onClick) => TextButton(Ink.Blue, words, onClick, height: 60);

    private static TextInput Field() => TextField("0", 150, 12);

    // The field and its slider share a parent, through which each finds the other.
    private static Widget Value(string name, TextInput field, Action changed)
    {
        var slider = Slider(Ink.Gold).Wide(200);
        // Slider and field raise the same callback, which takes no argument and so isn't told
        // which of them moved.
        slider.Changed.Add(changed);
        field.Changed.Add(changed);
        return Row(Text(name, 26).Left().Wide(110), slider, field).Items(Align.Centre).Spaced(14);
    }
}
