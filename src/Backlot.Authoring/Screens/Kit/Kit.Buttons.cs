namespace Backlot.Authoring;

public static partial class Kit
{
    public const string kClickSound = "Click";
    public const string kBackSound = "Back";
    public const string kHoverSound = "Hover";
    public const string kBeepSound = "Beep";
    public const string kPopSound = "Pop";

    private const int kButtonHeight = 84;

    /// <summary>Green: the one main action.</summary>
    public static Button PrimaryButton(Words words, Action? onClick = null, string? icon = null) =>
        TextButton(Ink.Green, words, onClick, icon);

    public static Button SecondaryButton(Words words, Action? onClick = null, string? icon = null) =>
        TextButton(Ink.Blue, words, onClick, icon);

    /// <summary>Red: leaving and refusing.</summary>
    public static Button DangerButton(Words words, Action? onClick = null, string? icon = null) =>
        TextButton(Ink.Red, words, onClick, icon).Sounding(kBackSound);

    /// <summary>The text and the icon follow the height.</summary>
    public static Button TextButton(Colour colour, Words words, Action? onClick, string? icon = null,
        int height = kButtonHeight) =>
        RaisedButton(colour, onClick, height, icon is null ? null : Icon(icon, height * 4 / 7), Headline(words, height * 3 / 7))
            .AtLeast(height * 5 / 2).Named(words.Text.Length > 0 ? words.Text : "Button");

    /// <summary>Square, and blue unless told otherwise.</summary>
    public static Button IconButton(string icon, Action? onClick = null, Colour? colour = null, int size = kButtonHeight) =>
        RaisedButton(colour ?? Ink.Blue, onClick, size, Icon(icon, size * 5 / 8)).Wide(size)
            .Named(icon[(icon.LastIndexOf('_') + 1)..]);

    public static Button CloseButton(Action? onClick) =>
        IconButton(Icons.Close, onClick, Ink.Red, 68).Sounding(kBackSound).OnKeys(Keys.Back);

    public static Button BackButton(Action? onClick) =>
        IconButton(Icons.Back, onClick, Ink.Red, 76).Sounding(kBackSound).OnKeys(Keys.Back);

    /// <summary>A coin, until code says otherwise, and an amount.</summary>
    public static Widget Price(out Sprite currency, out Label amount, int size = 32) =>
        Row(currency = Icon(Icons.Coin, size * 5 / 4), amount = Heading("0", size)).Named("Price").Spaced(size / 4);

    /// <summary>A glossy button round any row of content. The sprite on its object carries the colour.</summary>
    public static Button RaisedButton(Colour colour, Action? onClick, int height, params SceneElement?[] content)
    {
        float scale = Math.Min((float)height / kButtonHeight, 1.25f);
        var gloss = Picture("ButtonGloss").Named("Gloss").Filling();
        var face = Surface("Button", [gloss, .. content]).Tinted(colour).Across().High(height).Spaced((int)(12 * scale))
            .Padded(new Insets((int)(26 * scale), 0, (int)(26 * scale), (int)(9 * scale)));
        face.BorderScale = gloss.BorderScale = scale;
        var button = face.Clickable(onClick);
        button.DisabledColour = Ink.Disabled;
        return button;
    }

    /// <summary>Makes any widget a button, with the usual motion and sounds.</summary>
    public static Button Clickable(this Widget widget, Action? onClick = null)
    {
        var button = new Button { Clicked = new EventList(onClick) };
        // The sounds come first: a click may switch the button off, or destroy it.
        widget.With(
            new HitArea(),
            new UITBPlaySound { trigger = UITBPlaySound.Trigger.OnClick, m_SoundName = kClickSound },
            new UITBPlaySound { trigger = UITBPlaySound.Trigger.OnMouseOver, m_SoundName = kHoverSound },
            button);
        return button;
    }

    /// <summary>A silent, invisible button over all of its parent.</summary>
    public static Button TapArea(Action? onClick) => On("Tap Area",
        new Button { Clicked = new EventList(onClick), HoverZoom = 1, PressZoom = 1, PressShade = 1 }, new Widget(),
            new HitArea())
        .Filling();

    /// <summary>
    /// For the backdrop of a hint: a press on it runs <paramref name="onTap"/> and goes on to what it covers, so that the tap
    /// that closes a hint is not lost to it.
    /// </summary>
    public static T GivingWay<T>(this T backdrop, Action? onTap = null) where T : Component
    {
        backdrop.Require<HitArea>().GivesWay = true;
        if (onTap is not null)
            backdrop.Object.Add(new Button { Clicked = new EventList(onTap), HoverZoom = 1, PressZoom = 1, PressShade = 1 });
        return backdrop;
    }

    /// <summary>Binds a button that had to be made before its screen.</summary>
    public static Button Calling(this Button button, Action onClick)
    {
        button.Clicked.Add(onClick);
        return button;
    }

    /// <summary>Lets keys press it too, while nothing covers it.</summary>
    public static Button OnKeys(this Button button, params Key[] keys) => button.With(new KeyShortcut { m_Keys = keys });

    /// <summary>
    /// For the button that collects what a popup hands out, or throws an offer away: its keys wait until the popup has been
    /// seen, so that a press meant for what was there before can't decide it unseen. A click is always meant.
    /// </summary>
    public static Button OnKeysOnceSeen(this Button button, params Key[] keys) =>
        button.With(new KeyShortcut { m_Keys = keys, m_Delay = KeyShortcut.kRewardDelay });

    /// <summary>Plays a named sound each time the piece is shown.</summary>
    public static T Announced<T>(this T piece, string sound = kPopSound) where T : Component =>
        piece.With(new UITBPlaySound { trigger = UITBPlaySound.Trigger.OnActivated, m_SoundName = sound });

    /// <summary>Changes the click's sound; the empty name is silence.</summary>
    public static Button Sounding(this Button button, string sound)
    {
        button.Require<UITBPlaySound>().m_SoundName = sound;
        return button;
    }

    /// <summary>Tones the motion down, for a large tile or a row of a list.</summary>
    public static Button Gentle(this Button button)
    {
        (button.HoverZoom, button.PressZoom) = (1.012f, 0.985f);
        return button;
    }

    /// <summary>One tab, for a screen that switches highlights itself.</summary>
    public static Button Tab(Words words, out SceneObject highlight, Action? onClick = null, string? icon = null)
    {
        var lit = Picture("Button").Named("Highlight").Tinted(Ink.Blue).Filling().Hidden();
        var tab = RaisedButton(Ink.Steel, onClick, 70, icon is null ? null : Icon(icon, 42), Headline(words, 30)).With(lit);
        (lit.BorderScale, lit.Transform.SiblingIndex, highlight) = (tab.Require<Sprite>().BorderScale, 0, lit.Object);
        return tab.AtLeast(200).Named(words.Text);
    }

    /// <summary>A row of equally wide tabs with their controller.</summary>
    public static TabbedButtonController Tabs(params (string Key, Words Words)[] tabs)
    {
        var records = Array.ConvertAll(tabs, tab =>
        {
            var padlock = Icon(Icons.Lock, 40).Named("Lock").Pinned(Pivot.TopRight, -10).Hidden();
            var button = Tab(tab.Words, out var highlight).With(padlock).Growing();
            return new TabbedButtonController.TabbedButton
            {
                m_Key = tab.Key,
                m_Button = button,
                m_Highlight = highlight,
                m_Lock = padlock.Object,
            };
        });
        return Row([.. records.Select(tab => tab.m_Button)]).Named("Tabs").Spaced(10).Object
            .Add(new TabbedButtonController { m_Buttons = records });
    }
}
