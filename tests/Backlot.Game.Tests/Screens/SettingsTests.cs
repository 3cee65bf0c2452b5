/*
 * Drives the game through its settings screen and checks what the player then sees, hears and
 * keeps. Each test hands Play a script; the script boots the game with a prepared profile, taps
 * widgets by name or text, waits out the change and reads the result back from singletons,
 * textures and labels. The restart test calls Play twice on one data folder, so the order of the
 * two halves matters. PrintedFlag and MarkedLanguage look at what is drawn rather than at the
 * stored preference, which also proves that a choice was applied.
 */
using Backlot.Playtest;

namespace Backlot.Game.Tests;

public class SettingsTests : WholeGame
{
    /// <summary>The flag on the shirt that the hero wears now.</summary>
    private static string? PrintedFlag => CharacterManager.Instance is CharacterManager_Corvel characters
        && characters.m_AvatarTextures.Contains(characters.m_TShirtPostProcessor.resultTexture)
            ? characters.m_TShirtPostProcessor.material?.GetTexture("_FlagFront")?.Name
            : null;

    /// <summary>The name on the one row of the language list that bears the mark of the chosen language.</summary>
    private static string MarkedLanguage(GameDriver game) =>
        Assert.Single(game.VisibleWidgets, widget => widget.Name == LanguagePopup.kChosenMark)
            .Transform.Parent!.Object.GetInChildren<Label>()!.Text;

    [Fact]
    public void The_country_is_asked_for_once_and_the_choices_outlast_a_restart()
    {
        // Both plays boot from this folder, so it's deleted only after the second has ended.
        string folder = Directory.CreateTempSubdirectory().FullName;
        Play(game =>
        {
            game.DataDir = folder;
            game.Boot(() =>
            {
                Profiles.Returning();
                // The key goes after the profile is laid down, so that no stored flag is left and
                // the boot stops at the question.
                Preferences.DeleteKey("Flag");
            }).UntilScreen(nameof(FlagSelection)).Wait(1);
            Assert.True(FlagSelection.Instance.m_table.Transform.ChildCount > 40);
            Assert.Null(PrintedFlag);
            game.Tap("Canada").Wait(1);
            Assert.Equal("canada", PrintedFlag);

            game.Tap("Settings").Tap("Settings_Country/Change").Wait(1).Tap("Brazil");
            // Sound is flipped once and music twice, so the second play must find them off and on.
            game.Tap("Settings_Sound/Switch").Tap("Settings_Music/Switch").Tap("Settings_Music/Switch");
            game.Tap("Language/Change").Wait(0.5);
            Assert.Equal(Texts.Get("Language_en"), MarkedLanguage(game));
            game.Tap(Texts.Get("Language_de")).Tap("OK").Tap("TutorialTitle/Replay").Tap("OK");
            Assert.Equal("brazil", PrintedFlag);
            game.Tap("Language/Change").Wait(0.5);
            Assert.Equal(Texts.Get("Language_de"), MarkedLanguage(game));
            game.Press(Key.Escape);
        });
        Play(game =>
        {
            game.DataDir = folder;
            // This boot lays down no profile, as that could overwrite the very choices under test.
            game.Boot().Wait(2);
            Assert.Equal(("MainMenu", "brazil"), (game.Screen, PrintedFlag));
            Assert.Equal((false, true), (AudioController.Instance.sfxEnabled, AudioController.Instance.musicEnabled));
            Assert.Equal("de", LocalisationManager.Instance.GetLocalisationAs2CharCode());
            // The replay was asked for before the restart and must still be waiting for the first
            // run.
            Assert.True(game.StartRun().Hero.IsTutorialState);
        });
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_sound_and_music_switches_silence_the_speakers_between_them() => Play(game =>
    {
        Mixer.HasSpeakers = true;
        var meter = new LoudnessMeter();
        // The cast comes before the doubling, which keeps the length even. At a rate of 48000 and
        // a frame of 1/64 s it gives 751 * 2 = 1502 values.
        float[] block = new float[(int)(AudioClip.kSampleRate * game.Clock.FrameSeconds + 1) * 2];
        game.Stepped += () =>
        {
            Mixer.Mix(block);
            // The lambda captures the variable, not the object, so a meter put there by Heard is
            // fed from the next step on.
            meter.Add(block);
        };
        // A clip that is still loading could be measured as silence.
        game.Boot(Profiles.Returning).ClearPopups().Until(() => Backlot.Authoring.Sounds.All.All(clip => clip.IsReady), 60);
        game.Tap("Settings");

        // Each switch's change fades the music out and starts what follows half a second later.
        double Heard(string? flip)
        {
            if (flip is not null)
                game.Tap($"Settings_{flip}/Switch");
            game.Wait(3);
            // The three seconds before this keep the fade out of the figure; the four after it are
            // what is measured.
            meter = new LoudnessMeter();
            game.Wait(4);
            return meter.Integrated;
        }

        // The menu's music, whose stretches differ by a few LU, plays on without the effects; the ambience is quieter.
        Assert.InRange(Heard(null), -20, -13);
        // The calls build on each other: both on, effects off, both off, then effects on without
        // music. Changing their order changes what each range means.
        Assert.InRange(Heard("Sound"), -20, -13);
        Assert.True(Heard("Music") < -70);
        Assert.InRange(Heard("Sound"), -25, -20);
    });

    [Fact]
    public void From_a_pause_only_some_rows_show_and_the_run_stays_paused_on_the_way_back() => Play(game =>
    {
        game.Boot(() =>
        {
            Profiles.Returning();
            // No flag goes by this name, so the shirt must fall back to the default one.
            Preferences.SetString("Flag", "atlantis");
        }).StartRun();
        Assert.Equal(FlagSelection.kDefaultFlag, PrintedFlag);

        game.Tap("Pause").Tap("Settings").Tap("Settings_Music/Switch").Wait(0.5);
        Assert.False(AudioController.Instance.musicEnabled);
        Assert.DoesNotContain("Tutorial", game.Texts);
        game.Press(Key.Escape).Wait(5);
        // Five seconds after leaving the settings the scale is still 0, so nothing has set the run
        // going late.
        Assert.Equal((true, 0f), (game.Shows(nameof(PauseScreenDefault)), Time.Scale));
        game.Press(Key.Escape).Until(() => Time.Scale > 0, 10);
    });

    [Fact]
    public void The_settings_redeem_a_code_sign_in_and_replay_the_tutorial() => Play(game =>
    {
        game.Online = true;
        game.Boot(Profiles.Rich).ClearPopups();
        int before = User.Instance.SettingOr("Currency_Coins", 0);
        string identity = AnonymousIdentifierManager.AnonymousIdentifier;
        Assert.Contains($"{identity[..8]}...", game.Tap("Settings").Wait(1).Texts);
        // The first eight characters may be shown, but the tail of the identifier must not turn up
        // in any text.
        Assert.DoesNotContain(game.Texts, text => text.Contains(identity[^8..], StringComparison.Ordinal));
        game.Tap("Settings_Redeem/Enter").Tap("Text Field").Type("KICKOFFBONUS").Tap("Redeem")
            .Until(() => User.Instance.SettingOr("Currency_Coins", 0) > before).Wait(1);
        // Whatever the reward opened on top of the settings is closed one screen at a time.
        while (!game.Shows(nameof(SettingsScreen)))
            UIScreenBase.TopScreen!.HideMenu();

        // Read before the tap, which flips the state: the button then offers the opposite action.
        bool wasSignedIn = TBAchievementManager.Instance.LoggedIn;
        game.Tap("Profile").Wait(1);
        Assert.Contains(wasSignedIn ? "Sign in" : "Sign out", game.Texts);

        // A replay needs no restart.
        game.Tap("Replay").Tap("OK").Tap("Back");
        Assert.True(game.StartRun().Hero.IsTutorialState);
    });
}
