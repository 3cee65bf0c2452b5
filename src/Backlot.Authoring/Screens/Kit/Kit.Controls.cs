namespace Backlot.Authoring;

public static partial class Kit
{
    private const int kBarRim = 4;

    /// <summary>A bar that shows its value at once.</summary>
    public static ProgressBar Bar(Colour colour, int height = 32) => BarOf(new ProgressBar(), colour, height);

    /// <summary>A bar whose fill code sets on the sprite itself.</summary>
    public static Sprite FillBar(Colour colour, int height, out Sprite fill) => Track(height).With(fill = Fill(colour, height));

    /// <summary>A bar whose fill is uncovered over a time that code chooses.</summary>
    public static ClippedProgressBar ClippedBar(Colour colour, int height = 32)
    {
        var clip = NestedPanel("Clip", Fill(colour, height));
        return Track(height).With(clip).Object.Add(new ClippedProgressBar { m_ClippingPanel = clip });
    }

    /// <summary>A bar with a knob that the player drags.</summary>
    public static Slider Slider(Colour colour)
    {
        var knob = Icon("Knob", 48);
        return BarOf(new Slider { Thumb = knob.Transform, ThumbMargin = 14 }, colour, 28).With(new HitArea(), knob);
    }

    /// <summary>An on-off switch. The click only calls the handler; code glides the knob to 0 or 1.</summary>
    public static Button Switch(out TweenSlider knob, Action? onClick = null)
    {
        var thumb = Icon("Knob", 52);
        knob = BarOf(new TweenSlider { Thumb = thumb.Transform, ThumbMargin = 28 }, Ink.Green, 56).Wide(112).With(thumb);
        return Overlay(knob).Named("Switch").Clickable(onClick);
    }

    /// <summary>A row of sections, such as the levels of an upgrade.</summary>
    public static PipBar Pips(int count, int width = 40, int height = 24)
    {
        Sprite[] pips = [.. Enumerable.Range(0, count).Select(_ => Picture("barsection_off").Sized(width, height))];
        return Row(pips).Named("Pips").Spaced(5).Object.Add(new PipBar { pPips = pips });
    }

    /// <summary>Lets a label count up, smeared while it moves, to a riffle and then a patter of ticks.</summary>
    public static BlurCounter Counter(Label label)
    {
        var blurs = Array.ConvertAll([-0.12f, 0.12f], (float shift) =>
        {
            var blur = label.CloneDormant().Named("Blur").Hidden().Pinned().Shifted(0, shift * label.FontSize);
            (blur.Alpha, blur.Effect) = (0.25f, LabelEffect.None);
            return blur;
        });
        var (start, loop) = (CountingSound(Sounds.CountStart, false), CountingSound(Sounds.CountLoop, true));
        return Overlay([.. blurs, label]).Named("Counter").Object.With(start, loop).Add(new BlurCounter
        {
            m_PrimaryLabel = label,
            m_BlurLabels = blurs,
            m_ScoreCountStart = start,
            m_ScoreCountLoop = loop,
        });
    }

    private static AudioSource CountingSound(AudioClip clip, bool loops)
    {
        var sound = new SceneObject(clip.Name).Add(
            new AudioSource { Clip = clip, Volume = SoundDescriptions.kEffectVolume, Loop = loops, PlayOnActivation = true });
        sound.Object.SetActive(false);
        return sound;
    }

    /// <summary>Twinkles now and then at the corners of its parent.</summary>
    public static RazzleDazzle Sparkles()
    {
        Pivot[] places = [Pivot.TopLeft, Pivot.Right, Pivot.BottomLeft];
        var sparkles = Array.ConvertAll(places, place => Icon(Chrome.Sparkle).Pinned(place).With(
            new AlphaTween { From = 0, Duration = 0.3f, Enabled = false },
            new RotationTween { To = new Vector3(0, 0, -120), Duration = 0.9f, Enabled = false },
            new ScaleTween { From = Vector3.One * 0.4f, Duration = 0.6f, Ease = Ease.Out, Enabled = false }));
        var pulse = new ScaleTween { To = Vector3.One * 1.1f, Duration = 0.4f, Style = TweenStyle.PingPong, Enabled = false };
        return Box([pulse, .. sparkles]).Named("Sparkles").Filling().Object.Add(new RazzleDazzle { m_sparkles = [.. sparkles] });
    }

    public static TextInput TextField(Words hint, int width = 480, int characterLimit = 24) =>
        TextField(hint, width, label => new TextInput { Label = label, CharacterLimit = characterLimit });

    /// <summary>A text field round a subclass of the input, which the caller makes from the label.</summary>
    public static T TextField<T>(Words hint, int width, Func<Label, T> make) where T : TextInput
    {
        var (label, caret) = (Text("", 32), Picture(Chrome.Solid).Named("Caret").Tinted(Ink.Gold).Sized(3, 38));
        var placeholder = Text(hint).Named("Hint").Tinted(Ink.Mist.WithAlpha(0.55f)).Pinned(Pivot.Centre, 18);
        var rim = Picture(Chrome.Frame).Tinted(Ink.Blue).Filling();
        var input = make(label);
        (input.Caret, input.Placeholder, rim.BorderScale) = (caret, placeholder.Object, 0.7f);
        Well(rim, placeholder, label, caret, new HitArea(), input).Named("Text Field").Across().Spaced(2).Sized(width, 76);
        return input;
    }

    private static T BarOf<T>(T bar, Colour colour, int height) where T : ProgressBar
    {
        bar.Foreground = Fill(colour, height);
        Track(height).With(bar, bar.Foreground);
        return bar;
    }

    // As wide as its column unless it is given a width or told to grow.
    private static Sprite Track(int height) =>
        On("Bar", new Sprite { SpriteName = "BarTrack", BorderScale = height / 38f }).High(height).AtLeast(height * 2)
            .Stretched();

    private static Sprite Fill(Colour colour, int height) =>
        On("Fill", new Sprite { SpriteName = "BarFill", BorderScale = height / 32f, Colour = colour }).Filling(kBarRim);

    private static Panel NestedPanel(string name, params SceneElement?[] content)
    {
        var panel = On(name, new Panel { DrawsInPlace = true, Clipping = Clipping.Soft }, content);
        panel.Object.Tag = kNestedPanelTag;
        return panel;
    }
}
