/*
 * Plays mouse and keyboard input into small scenes and checks which widget reacts, in what order
 * and how often. Stage moves the pointer in units from the middle of the screen, while InputFeed
 * queues raw keys and text that take effect as frames pass. Callbacks write to lists, so one
 * assertion at the end can check order and count together.
 */
using static Backlot.Engine.Tests.Pieces;

namespace Backlot.Engine.Tests;

public class PointerTests
{
    [Fact]
    public void Only_the_topmost_enabled_area_is_clicked_and_a_long_drag_is_no_click() => Stage.Run(stage =>
    {
        List<string> heard = [];
        var page = ButtonOf(400, 400, () => heard.Add("page"));
        var (first, second) = (ButtonOf(100, 100, () => heard.Add("first")), ButtonOf(100, 100, () => heard.Add("second")));
        // Both popups have the same depth and lie on the same spot, so what decides between them
        // is which came up last.
        var (firstPopup, secondPopup) = (On(new Panel { Depth = 2 }, first), On(new Panel { Depth = 2 }, second));
        Show(firstPopup, secondPopup, On(new Panel { Depth = 1 }, page));

        // The three clicks hit the second popup, then the page beside it (150 is past the button's
        // 50 but within the page's 200), then nothing.
        stage.Click(0, 0).Click(150, 0).Click(300, 0);
        // The first button is wholly covered by the second and has no point left to click, whereas
        // the page still shows around them.
        Assert.Null(first.Require<HitArea>().FindReachablePoint());
        Assert.NotNull(page.Require<HitArea>().FindReachablePoint());
        // Switching a popup off and on again brings it in front of its equal.
        firstPopup.Object.SetActive(false);
        firstPopup.Object.SetActive(true);
        stage.Click(0, 0);
        first.IsEnabled = second.IsEnabled = false;
        // With both buttons disabled the page beneath gets the click. The drag of 100 is no click,
        // the one of 8 still is, which makes the last two entries.
        stage.Click(0, 0).Drag(100, 0).Drag(-8, 0);

        Assert.Equal(["second", "page", "first", "page", "page"], heard);
    });

    [Fact]
    public void A_trigger_hears_each_gesture_in_order() => Stage.Run(stage =>
    {
        List<string> heard = [];
        EventList Note(string what) => new(() => heard.Add(what));
        Show(Box(100, 100, new HitArea(), new EventTrigger
        {
            HoverBegan = Note("over"),
            HoverEnded = Note("out"),
            Pressed = Note("down"),
            Released = Note("up"),
            Clicked = Note("click"),
            DoubleClicked = Note("double"),
            Selected = Note("on"),
            Deselected = Note("off"),
        }));

        stage.Click(0, 0).Click(0, 0).Click(300, 0);

        // Selection comes before the press and isn't repeated by the second click. That click is
        // reported as a click first and then as a double one, and the third, off the box, ends
        // hover before selection.
        Assert.Equal("over on down up click down up click double out off", string.Join(' ', heard));
    });

    [Fact]
    public void A_cloned_button_calls_its_own_copy_and_may_clear_and_destroy_itself() => Stage.Run(stage =>
    {
        var template = ButtonOf(100, 100, null);
        var original = template.Object.Add<Listener>();
        template.Clicked.Add(original.Leave);
        // Added twice, the same method is still called once, as the single "left" below shows.
        template.Clicked.Add(original.Leave);
        // The method is given by name with its argument, which is how the private Choose can be
        // reached.
        template.Clicked.Add(original, "Choose", "fr");
        var copy = template.Clone(Show().Transform);
        var listener = copy.Require<Listener>();

        stage.Click(0, 0).Click(0, 0);

        // Leave clears the list and destroys the button in the middle of the call, yet "fr" is
        // still heard. The second click finds no button.
        Assert.Equal(["left", "fr"], listener.Heard);
        Assert.Empty(original.Heard);
        Assert.False(copy.Exists());
        Assert.Null(Button.Current);
    });

    [Fact]
    public void A_text_input_takes_typing_backspace_and_paste_only_while_selected() => Stage.Run(stage =>
    {
        var label = On(new Label());
        var input = new TextInput { Label = label, CharacterLimit = 6 };
        // A validator returns the character to insert, here in capitals, or '\0' to refuse it.
        input.Validators.Add((_, _, added) => char.IsLetter(added) ? char.ToUpperInvariant(added) : '\0');
        Show(Box(200, 60, new HitArea(), input, label));
        Device.ReadClipboard = () => "x-y\nzzzz";

        // Nothing is selected yet, so this text must be lost.
        InputFeed.Type("no");
        stage.Click(0, 0);
        InputFeed.Type("ab1c");
        stage.Frames();
        InputFeed.Tap(Key.Backspace);
        stage.Frames(2);
        // "ab1c" loses its digit and becomes "ABC", and Backspace takes the C.
        Assert.Equal("AB", label.Text);

        InputFeed.Press(Key.Control);
        InputFeed.Tap(Key.V);
        stage.Frames(2).Click(400, 0);
        InputFeed.Tap(Key.Backspace);
        stage.Frames(2);
        // The paste drops the dash and the line break, and the limit of 6 leaves room for four
        // letters after "AB". The last Backspace comes after the click outside and changes
        // nothing.
        Assert.Equal("ABXYZZ", input.Text);
        Assert.False(TextInput.IsTyping);
    });

    [Fact]
    public void What_is_typed_clicked_and_tabbed_within_one_slow_frame_reaches_the_fields_in_the_order_it_came() => Stage.Run(stage =>
    {
        var (name, password) = (new TextInput { Label = On(new Label()) }, new TextInput { Label = On(new Label()) });
        (name.Next, password.Next) = (password, name);
        var submitted = new List<string>();
        password.Submitted.Add(() => submitted.Add(password.Text));
        Show(Box(200, 60, new HitArea(), name, name.Label), Box(200, 60, new HitArea(), password, password.Label));
        // Moves the second field clear of the first: each is 60 high, so 100 between their centres
        // leaves a gap.
        password.Transform.LocalPosition = new Vector3(0, -100, 0);
        stage.Click(0, 0);

        // All of it before the next frame, as a player types while a frame is slow.
        InputFeed.Type("stranger");
        // The feed wants pixels from the window's corner, so the units from the middle are scaled
        // and shifted by half the window.
        InputFeed.MoveMouse(new Vector2(0, -100) * WidgetRoot.PixelsPerUnit + new Vector2(Screen.Width, Screen.Height) / 2);
        InputFeed.Tap(Key.MouseLeft);
        InputFeed.Type("pass");
        InputFeed.Tap(Key.Backspace);
        InputFeed.Type("ss");
        stage.Frames(8);
        // Backspace falls between the two pieces of typing: "pass" becomes "pas", then "ss" makes
        // "passs".
        Assert.Equal(("stranger", "passs"), (name.Text, password.Text));

        // Tab goes on to the next field, Shift and Tab back, and Enter in the last one submits the form.
        InputFeed.Press(Key.Shift);
        InputFeed.Tap(Key.Tab);
        InputFeed.Release(Key.Shift);
        InputFeed.Type("77");
        InputFeed.Tap(Key.Tab);
        InputFeed.Type("word");
        InputFeed.Tap(Key.Enter);
        stage.Frames(8);
        // Coming back to a field appends to its text and doesn't replace it.
        Assert.Equal(("stranger77", "passsword"), (name.Text, password.Text));
        Assert.Equal(["passsword"], submitted);
    });

    [Fact]
    public void A_slider_follows_the_pointer_and_stops_at_its_ends() => Stage.Run(stage =>
    {
        var slider = new Slider { Foreground = On(new Sprite()) };
        Show(Box(200, 40, new HitArea(), slider, slider.Foreground));

        stage.Click(-50, 0);
        // -50 lies 50 from the left end of a box 200 wide, hence a quarter.
        Assert.Equal(0.25f, slider.Foreground.FillAmount, 0.01f);
        // The pointer ends far to the right of the box and above it; the drag still counts and the
        // value stops at 1.
        stage.Drag(400, 100);
        Assert.Equal(1, slider.Value);
    });

    private sealed class Listener : Behaviour
    {
        public List<string> Heard = [];

        /// <summary>
        /// Notes the call before it destroys its own object; the test holds on to the listener and
        /// reads Heard afterwards.
        /// </summary>
        public void Leave()
        {
            Heard.Add("left");
            Button.Current?.Clicked.Clear();
            Object.Destroy();
        }

        private void Choose(string code) => Heard.Add(code);
    }
}
