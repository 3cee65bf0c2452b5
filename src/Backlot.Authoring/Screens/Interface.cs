using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The user interface of the game scene: the hub, its managers and every screen.</summary>
internal static class Interface
{
    public static IEnumerable<SceneObject> Build()
    {
        var stage = new FrontEndStage();
        var hub = new UI
        {
            m_AtlasList = [SpriteAtlas.Default],
            m_IntroCharacterPosition = stage.HeroPose,
            m_ScoreTextMesh = stage.BestScore,
            m_ScoreTitleTextMesh = stage.BestScoreTitle,
            m_HilightColor = Ink.Gold,
            m_dynamicFontCache = Fonts.Strong,
        };
        yield return stage.Root;
        yield return Root([new SceneObject("Hub", hub), Managers(), .. Screens(hub, stage)]);
    }

    /// <summary>One line for each screen or overlay. A panel's depth, not its place here, decides what it covers.</summary>
    private static IEnumerable<SceneElement> Screens(UI hub, FrontEndStage stage)
    {
        // First, because it loads the configuration that the others read when they start.
        yield return MainMenuLayout.Build(stage);
        yield return LoadingLayout.Build();
        yield return WindowFrames.Build();
        yield return Overlays.Build(hub);
        yield return MessageLayout.Build();
        yield return ToastLayout.Build();
        yield return LockLayout.Build();
        yield return LanguageLayout.Build();
        yield return HudLayout.Build();
        yield return FloatingTextLayout.Build();
        yield return BoostOfferLayout.Build();
        yield return HintLayout.Build(hub);
        yield return PauseLayout.Build();
        yield return ReviveLayout.Build(stage);
        yield return ScorePageLayout.Build();
        yield return ScorePageLayout.TeamContribution();
    }

    private static SceneObject Managers() => new("Managers",
        new LocalisationManager { referenceFont = Fonts.Body, doNotOverride = Fonts.Display },
        new UIStyleManager(),
        new TBTweenManager(),
        new ToastManager(),
        PopupRules.Build());
}
