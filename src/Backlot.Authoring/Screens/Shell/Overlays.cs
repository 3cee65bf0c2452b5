using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The panels that are no screens: the fade, the wait, the countdown back into a run, and the flashes.</summary>
internal static class Overlays
{
    public static SceneObject Build(UI hub) => new("Overlays",
        Fade(hub),
        Waiting(hub),
        Countdown(hub),
        Flash(Panels.kFlash, Colour.White.WithAlpha(0.7f), 0.3f, hub.FlashCallback),
        Flash(Panels.kFlashDeath, Colour.Hex(0xFFE2D6, 0.9f), 0.45f, hub.FlashDeathCallback),
        Flash(Panels.kCrack, Ink.Red.WithAlpha(0.4f), 0.5f, hub.DisablePanelCallback),
        Smokescreen(),
        CameraFilters(),
        Panel(Panels.kCutsceneFlash, Depths.Hint, Veil(Colour.Black).Named("ManagedSprite CutsceneFlash")),
        // A black page over the street, which every start of a run takes away.
        Panel(Panels.kFill, Depths.Hint, Veil(Colour.Black)));

    // Navy is the curtain's colour; a fade in any other colour tints the cover. The ball shows on the curtain alone.
    private static Panel Fade(UI hub) => Panel(Panels.kFade, Depths.Fade,
        Cover(Ink.Navy).Named("ManagedSprite Fade")
            .With(new AlphaTween { To = 0, Duration = 0.3f, Enabled = false, Finished = new(hub.FadeCallback) },
                Icon(Icons.Ball, 110).Spinning(1.4f).Named(UI.kCurtainBall).Pinned().Hidden()));

    private static Panel Waiting(UI hub) => Panel(Panels.kWait, Depths.Wait,
        Cover(Ink.Dim).FadingIn(),
        Plate(
            Icon(Icons.Ball, 110).Spinning(1.4f).Bobbing(y: 36, seconds: 0.35f),
            Headline(LocalisationEnum.PleaseWait),
            DangerButton(LocalisationEnum.Cancel, hub.WaitCancelButtonCallback).Calling(hub.DisablePanelCallback)
                .Named("BackButton").OnKeys(Keys.Back)).Padded(new Insets(56, 64, 56, 36)).Pinned().FadingIn());

    /// <summary>Its time tween is the only thing that sets a paused run going again.</summary>
    private static Panel Countdown(UI hub)
    {
        var clock =
            new TweenTime { From = 0, Curve = Curve.Lines((0, 0), (0.88f, 0), (1, 1)), Finished = new(hub.DisablePanelCallback) };
        ScaleTween[] beats = [Beat(0), Beat(1), Beat(2)];
        return Panel(Panels.kResume, Depths.Hint,
            clock,
            new ResumeTimeController { m_TimeTween = clock, m_UITweens = beats },
            new ResetPanel(),
            new UITBPlaySound { trigger = UITBPlaySound.Trigger.OnActivated, m_SoundName = kBeepSound },
            Column(
                Headline(LocalisationEnum.GetReady, 56),
                Overlay([.. beats.Select((beat, i) => Golden($"{3 - i}", 160).With(beat))])).Spaced(-24).Pinned(Pivot.Top, 16));
    }

    /// <summary>Swells one numeral during its own third of the countdown, however long that is.</summary>
    private static ScaleTween Beat(int third) => new()
    {
        From = Vector3.Zero,
        Curve = Curve.Lines((third / 3f, 0), (third / 3f + 0.04f, 1.2f), (third / 3f + 0.08f, 1), (third / 3f + 0.29f, 0.9f),
            (third / 3f + 0.33f, 0)),
    };

    private static Panel Flash(string name, Colour colour, float seconds, Action onFaded) => Panel(name, Depths.Hint,
        Veil(colour)
            .OnShow(new AlphaTween { From = colour.A, To = 0, Duration = seconds, Ease = Ease.Out, Finished = new(onFaded) }));

    /// <summary>A developer's controls for stepping through the main camera's filters, clear of the menu's buttons.</summary>
    private static Panel CameraFilters() => Panel(DebugCameraFXManager.kPanel, Depths.Hint,
        Row(
            IconButton(Icons.Left, () => DebugCameraFXManager.InstanceOrNull?.PrevFilter()).Named("Previous Filter"),
            SecondaryButton("Clear", () => DebugCameraFXManager.InstanceOrNull?.ClearFilter()).Named("Clear Filter"),
            IconButton(Icons.Right, () => DebugCameraFXManager.InstanceOrNull?.NextFilter()).Named("Next Filter"))
            .Spaced(16).Pinned(Pivot.Left, 24));

    /// <summary>Hides the moment in which a revive clears the track. The game stands still meanwhile, but not its smoke.</summary>
    private static Panel Smokescreen() => Panel(Panels.kSmokescreen, Depths.Hint - 1,
        Veil(Colour.White).OnShow(new AlphaTween { To = 0, Delay = 0.2f, Duration = 0.5f }),
        Icon(Chrome.Rays, 900).Tinted(Ink.Gold).Pinned()
            .OnShow(new ScaleTween { From = Vector3.One * 0.3f, To = Vector3.One * 2.2f, Duration = 0.8f, Ease = Ease.Out })
            .OnShow(new AlphaTween { To = 0, Duration = 0.8f, Ease = Ease.In }),
        Box(Flattened(Effect(Puff(), scale: 80))).Pinned().With(new UnscaledTimeParticles()));

    // Those thrown toward the viewer or away from him stay close to the page, where nothing clips them.
    private static ParticleSystem Flattened(ParticleSystem particles)
    {
        particles.Transform.LocalScale = particles.Transform.LocalScale with { Z = 1 };
        return particles;
    }

    /// <summary>Billows out from the middle of the screen and thins away.</summary>
    private static ParticleSystem Puff() => Fx.Of(Fx.Soft, new ParticleStyle
    {
        Burst = 30,
        Area = (4, 2.5f, 0),
        Speed = (5, 11),
        Drag = 2.5f,
        Lifetime = (0.8f, 1.2f),
        Size = (1.8f, 3),
        EndSize = 2.4f,
        Spin = (-40, 40),
        FadeIn = 0.1f,
        FadeOut = 0.7f,
        Colours = [Colour.White.WithAlpha(0.6f), Colour.Hex(0xF4EEE2, 0.55f), Colour.Hex(0xE3E6EC, 0.5f)],
    }).Automatic();

    /// <summary>Tints the whole screen but lets the pointer through.</summary>
    private static Sprite Veil(Colour colour) => Surface(Chrome.Solid).Tinted(colour).Filling(-4);
}
