/*
 * Builds two pause screens under one object whose PauseMenu refers to both. The default one shows
 * the best score and the daily word, with buttons to resume, quit, restart or open the settings;
 * the one for tournaments has just resume and settings. Each screen object is made before its
 * window, because the buttons take their callbacks from it.
 */
using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The pause screens.</summary>
internal static class PauseLayout
{
    public static SceneObject Build()
    {
        // The word and the timer are made before the well that shows them, as their out variables
        // are read there. Of the two wells, the one for a finished word starts hidden, so both can
        // stand in the same column.
        var standard = new PauseScreenDefault
        {
            m_DailyWord = DailyWord(500).As(out var word),
            m_DailyTimer = Note("").As(out var timeLeft),
            m_DailyAvailable = Well(Heading(LocalisationEnum.DailyWord, 26), word, timeLeft).Spaced(4).Stretched().Object,
            m_DailyUnavailable = Well(Note(LocalisationEnum.DailyWordDone)).Stretched().Hidden().Object,
        };
        var versus = new PauseScreenTournaments();

        return new SceneObject("Pause", new PauseMenu { m_DefaultScreen = standard, m_TournamentsScreen = versus },
            Screen(standard, Window(LocalisationEnum.Paused,
                BestRun(),
                standard.m_DailyAvailable,
                standard.m_DailyUnavailable,
                ResumeButton(standard),
                Row(
                    DangerButton(LocalisationEnum.Quit, standard.PauseMenuExitCallback, Icons.Home).Growing(),
                    SecondaryButton(LocalisationEnum.Restart, standard.PauseMenuRestartCallback, Icons.Restart).Growing(),
                    IconButton(Icons.Settings, standard.PauseMenuSettingsCallback))
                        .Stretched())),
            Screen(versus, Window(LocalisationEnum.Paused, ResumeButton(versus),
                SecondaryButton(LocalisationEnum.Settings, versus.PauseMenuSettingsCallback, Icons.Settings).Stretched())));
    }

    /// <summary>The daily word as a row of letters, those collected in gold.</summary>
    public static DailyWordDisplay DailyWord(int width, int size = 64)
    {
        var table = new Table { Pivot = Pivot.Centre, Padding = new Vector2(5, 0) };
        // One cell holds a letter in both looks, one on top of the other. The gold copy's tweens
        // are off until enabled; then it fades in while it shrinks from 2.5 times to its own size.
        var cell = new SceneObject("Letter",
            Headline("", size).Named("Uncollected").Tinted(Ink.Steel.Lighter(0.15f)),
            Golden("", size).Named("Collected").With(
                new AlphaTween { From = 0, Duration = 0.15f, Enabled = false },
                new ScaleTween { From = Vector3.One * 2.5f, Duration = 0.25f, Ease = Ease.Out, Enabled = false }));
        // The box is a quarter higher than the letters, so size 64 gives 80.
        return Box(new SceneObject("Letters", table)).Named("Daily Word").Sized(width, size * 5 / 4)
            .Object.Add(new DailyWordDisplay { m_Table = table, m_LetterTemplate = cell });
    }

    // Signed in, the player's own picture stands in for the trophy.
    private static Widget BestRun() =>
        Row(SignInLayout.Avatar(Icons.Trophy, 44, out var avatar), Text(LocalisationEnum.HiScore).Tinted(Ink.Mist),
                Golden("0", 40).As(out var best))
            .Spaced(10).With(new UserInfoBar { m_HighScore = best, m_Avatar = avatar });

    /// <summary>
    /// Takes the base class so that both screens share the button. P also presses the HUD's pause
    /// button, so the same key pauses and resumes.
    /// </summary>
    private static Button ResumeButton(PauseScreenBase screen) =>
        TextButton(Ink.Green, LocalisationEnum.Resume, screen.PauseMenuBackCallback, Icons.Play, height: 104)
            .OnKeys([Key.P, Key.JoystickButton1, .. Keys.Go]).Stretched();
}
