/*
 * Plays the whole game to check the hero: his saved outfit, changes of character and garment, his
 * face and clips, the showcase camera, and unlocking by tokens. Most tests boot a game with a
 * returning player's profile, act through CharacterManager or key presses, and then wait, because
 * garments and clips arrive over several frames. The last test needs only the registered content
 * and runs without a game.
 */
using Backlot.Authoring;
using Backlot.Playtest;
using static Backlot.Game.CharacterManager;

namespace Backlot.Game.Tests;

public class CharacterTests : WholeGame
{
    /// <summary>
    /// Looked up at each use, so that no test holds on to the manager of an earlier game.
    /// </summary>
    private static CharacterManager Characters => CharacterManager.Instance;

    [Fact]
    public void He_starts_in_what_was_saved_unless_it_is_unknown_or_not_his() => Play(game =>
    {
        game.Boot(() =>
        {
            // Comes first so that the settings below have the last word over the profile.
            Profiles.Returning();
            Preferences.SetString("Current_Character", "Retired");
            Preferences.SetString("Outfit_Tavorin_Gear", "Tav_Comet_Gear");
            Preferences.SetString("Outfit_Tavorin_Boots", "Tav_Legend_Boots");
            Preferences.SetString("Outfit_Tavorin_Head", "Gone");
        });
        Assert.Equal("Tavorin", User.Instance.SettingOr("Current_Character", ""));
        // Three cases at once: the saved gear is kept, the boots exist but aren't his, and the
        // head is unknown. The last two fall back to his defaults.
        AssertWears("Tav_Comet_Gear", "Tav_Home_Boots", "Tav_Classic_Head");
        // The replacement is also written back, so the refused boots don't return at the next
        // start.
        Assert.Equal("Tav_Home_Boots", User.Instance.SettingOr("Outfit_Tavorin_Boots", ""));

        var body = game.Hero.m_TumoAnimationTransform;
        Characters.ChangeCharacter("Tavorin");
        // Choosing the character he already is must not rebuild the body.
        Assert.Same(body, game.Hero.m_TumoAnimationTransform);

        // A listener that throws may cost one logged error, but the change of character has to run
        // to its end, as the checks below show.
        Characters.CharacterCreated += (_, _) => throw new InvalidOperationException("listener");
        Characters.ChangeCharacter("Zuri");
        game.Wait(0.5);
        Assert.Contains("CharacterCreated callback listener", Assert.Single(game.TakeErrors()));
        Assert.False(body.Exists());
        Assert.Equal("Zuri", Characters.GetSavedCharacter());
        AssertWears("Tav_Comet_Gear", "Tav_Comet_Boots", "Tav_Classic_Head");
        // The ball hangs on a bone of the hero, so it must move to the new body when the old one
        // is destroyed.
        Assert.Same(game.Hero.BallBone, BallController.Instance.Transform.Parent);
    });

    [Fact]
    public void Everything_can_be_put_on_and_put_on_again_and_leaves_one_model_for_each_segment() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        foreach (var athlete in Wardrobe.Athletes)
        {
            Characters.ChangeCharacter(athlete.Name);
            foreach (var garment in Wardrobe.All.Concat(athlete.Defaults))
            {
                bool arrived = false;
                // The return value is false here and the garment arrives later, so the callback is
                // what tells when it can be checked.
                Assert.False(Characters.ChangeItem(garment.Category, garment.Name, true, () => arrived = true));
                game.Until(() => arrived);
                Assert.Contains(Characters.m_AvatarTextures, texture => IsFrom(texture, garment.Name));
                // A hat of style None is a garment too: it is worn like the others but hides the
                // hat model.
                if (garment is Hat hat)
                    Assert.Equal(hat.Style != HatStyle.None, Characters.m_CurrentCharacter!.m_HatRender!.ActiveSelf);
            }

            var skins = game.Frames().Hero.m_TumoAnimationTransform!.GetAllInChildren<SkinnedMeshRenderer>();
            // After all those changes exactly six skinned models may remain; one left over from an
            // earlier garment would show as a seventh. They are sorted so that the order in the
            // hierarchy doesn't matter.
            Assert.Equal(["Accessory", "FaceSkin", "Feet", "Hands", "Legs", "Torso"], skins.Select(skin => skin.Name).Order());
            // Each bind pose needs a bone of its own, so a bone used twice makes the counts
            // differ.
            Assert.All(skins, skin => Assert.Equal(skin.Mesh!.BindPoses.Length, skin.Bones.Distinct().Count()));
        }

        bool firstArrived = false;
        Characters.ChangeItem("Gear", "Tav_Blaze_Gear", true, () => firstArrived = true);
        // Asked for while the blaze gear is still on its way. The overtaken request must neither
        // call back nor replace the newer gear when it arrives.
        Characters.LoadCharacter("Zuri", new("Gear", "Tav_Sorbet_Gear"), new("Head", "Tav_Weekend_Head"));
        game.Wait(0.5);
        Assert.False(firstArrived);
        AssertWears("Tav_Sorbet_Gear", "Tav_Comet_Boots", "Tav_Weekend_Head");
        Assert.Equal(Wardrobe.Athletes[1].Looks[1].Skin.Packed, Characters.m_SegmentMaterial[^1].Colour.Packed);

        // The garments handed to LoadCharacter were not kept, so a refresh brings back the comet
        // gear and the classic head.
        Characters.RefreshCharacter(false);
        game.Wait(0.5);
        AssertWears("Tav_Comet_Gear", "Tav_Comet_Boots", "Tav_Classic_Head");
    });

    [Fact]
    public void A_picture_on_disk_stands_in_for_a_missing_one_but_never_from_outside_the_data_folder() => Play(game =>
    {
        using var folder = new TempFolder();
        // The data folder is one level down, which leaves room beside it for a file that must stay
        // out of reach. It is set before booting.
        game.DataDir = Directory.CreateDirectory(Path.Combine(folder.Path, "data")).FullName;
        game.Boot(Profiles.Returning);
        // Separators in the bundle's name become underscores, followed by the picture's name, so
        // a/b/c and Torso lead to this file.
        File.WriteAllBytes(Path.Combine(game.DataDir, "a_b_c_Torso.png"), Texture.White.ToPng());
        // This file does exist, so a null result below means the path was refused and not just
        // that nothing was found.
        File.WriteAllBytes(Path.Combine(folder.Path, "secret_Torso.png"), Texture.White.ToPng());

        Assert.NotNull(LoadTextureFromAssetBundle("a/b/c", "Torso"));
        Assert.NotNull(LoadTextureFromAssetBundle(@"a\b\c", "Torso"));
        Assert.All(["../secret", @"..\secret", Path.Combine(folder.Path, "secret")],
            bundle => Assert.Null(LoadTextureFromAssetBundle(bundle, "Torso")));
    });

    [Fact]
    public void He_blinks_and_his_face_follows_the_clip_however_fast_the_display() => Play(game =>
    {
        // A blink must come within 15 seconds, and the eyes must open again within 0.3.
        game.Boot(Profiles.Returning).ClearPopups().Until(() => Shown(eAvatarSegments.Eyes) == "EyesClosed", 15)
            .Until(() => Shown(eAvatarSegments.Eyes) != "EyesClosed", 0.3);
        game.StartRun().UntilFallen()
            .Until(() => (Shown(eAvatarSegments.Eyes), Shown(eAvatarSegments.Mouth)) == ("EyesDizzy", "MouthWobble"), 2);

        // At a thousand frames a second, a face that moved on by counting frames instead of
        // following the clip's time would go wrong.
        game.Clock.FrameSeconds = 1 / 1000.0;
        game.Hero.PlayAnimation(PlayerAnimations.HighScoreIdle);
        game.Until(() => (Shown(eAvatarSegments.Eyes), Shown(eAvatarSegments.Mouth)) == ("EyesOpen", "MouthGrin"), 0.5);

        // The segment's enum value is its index in the material list, so the two must keep the
        // same order.
        static string? Shown(eAvatarSegments segment) => Characters.m_SegmentMaterial[(int)segment].Texture?.Name;
    });

    [Fact]
    public void In_no_clip_does_a_foot_sink_into_the_road_and_in_each_stride_both_touch_it() => Play(game =>
    {
        // The foot bone sits at the ankle, 0.08 above the sole; 0.02 either way is allowed.
        const float kAnkle = 0.08f, kGive = 0.02f;
        game.Boot(Profiles.Returning);
        var body = game.Hero.m_TumoAnimationTransform!;
        var animation = body.Require<Animation>();
        Transform[] feet = [body.Find(Characters.m_LeftFootBone)!, body.Find(Characters.m_RightFootBone)!];
        // Jump clips are left out of the check.
        foreach (var state in animation.States.Where(state => !state.Name.Contains("Jump", StringComparison.Ordinal)))
        {
            animation.Play(state.Name);
            foreach (var foot in feet)
            {
                // Takes the lowest point of the sole over 60 evenly spaced poses of the clip.
                float lowest = Enumerable.Range(0, 60).Min(step =>
                {
                    state.NormalisedTime = step / 60f;
                    // Poses the bones at once, without waiting for a frame; otherwise the foot
                    // would be read in its former pose.
                    animation.Sample();
                    // The sole is found in the foot's own space, so a tilted foot counts, and its
                    // height is measured from the body's root.
                    return foot.TransformPoint(Vector3.Down * kAnkle).Y - body.Position.Y;
                });
                Assert.True(lowest > -kGive, $"{state.Name} sinks {foot.Name} to {lowest}.");
                // Sinking is checked in every clip tried, but floating only in the run and the
                // idle, where both feet have to touch the ground.
                Assert.True(lowest < kGive
                    || state.Name is not ("FootBall_Cycle" or "UI_Idle"), $"{state.Name} floats at {lowest}.");
            }
        }
    });

    [Fact]
    public void Each_move_plays_its_clip_and_leads_back_into_the_run() => Play(game =>
    {
        game.StartRunOn(LayerPlan.Layer("Empty"));
        foreach (var (key, clip) in new[]
        {
            (Key.Left, "SwitchL"), (Key.Right, "SwitchR"), (Key.Up, "JumpAscending"), (Key.Down, "Duck"), (Key.Space, "Kick"),
        })
        {
            // The clip must start within 0.1 seconds and the run be back within 1.2. The short
            // wait keeps one move from running into the next.
            game.Press(key).Until(() => game.Hero.m_TumoAnimationManager!.IsPlayingTypeOf($"FootBall_{clip}"), 0.1, clip)
                .Until(() => game.Hero.IsAnimationPlaying("Cycle"), 1.2, $"the run after {clip}").Wait(0.2);
        }
    });

    [Fact]
    public void The_score_page_shows_him_off_in_its_own_camera_and_he_goes_back_where_he_stood() => Play(game =>
    {
        game.Boot(Profiles.Returning).ClearPopups().StartRun().UntilFallen().UntilScreen(nameof(ScoreEndFlow)).Wait(1);
        Camera showcase = CutsceneManager.Instance.CutsceneCamera;
        // Aims half a unit above his root, at the body and not the ground.
        Vector3 seen = showcase.WorldToViewportPoint(game.Hero.m_TumoAnimationTransform!.Position + Vector3.Up * 0.5f);
        Assert.True(Characters.IsCamraWindowActive && CutsceneManager.Instance.CutsceneCameraActive);
        Assert.Equal(15, showcase.Depth);
        // X and Y between 0 and 1 are inside the picture. Z must be positive as well, because a
        // point behind the camera can also give such values.
        Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"The hero is at {seen} in the showcase.");

        game.Tap("Home").Until(() => !Characters.IsCamraWindowActive, 2);
        Transform hero = game.Frames().Hero.Transform;
        // Taken after the window has closed, as the place he must return to.
        var (position, rotation) = (hero.Position, hero.Rotation);
        Characters.DisplayCharacterWindow(new Vector2(0.3f, 0.1f), 2, 40);
        // The second argument moves him along the forward axis from the window's anchor, here by
        // 2.
        Assert.Equal(Characters.m_CurrentCharacter!.m_CharacterWindowPosition.Position + Vector3.Forward * 2, hero.Position);
        Characters.StopDisplayCharacterWindow();
        Assert.Equal((position, rotation), (hero.Position, hero.Rotation));
    });

    [Fact]
    public void Tokens_unlock_what_they_cover_and_a_set_is_full_only_when_all_of_it_is_owned() => Play(game =>
    {
        game.Boot(Profiles.Returning);
        StoreItem[] items = [.. new[] { "Tav_Blaze_Gear", "Tav_Blaze_Boots", "Tav_Legend_Gear" }.Select(name =>
            Characters.GetCharacterItem(name)!)];
        // The prices are 30 for the blaze gear, 10 for the blaze boots and 40 for the legend gear.
        foreach (var (item, tokens) in items.Zip([30, 10, 40]))
            item.Costs = [new TokenPackage { Tokens = tokens }];
        OutfitPowerManager.Instance.OnConfigArrived(
            Json.ParseMap($$"""{"Configs": [{{string.Join(',', items.Select(item => $$"""{"name": "{{item.Name}}"}"""))}}]}"""));
        // With nothing unlocked yet, the next one is the cheapest and not the first in the list.
        Assert.Same(items[1], Characters.GetNextTokenUnlock());
        Assert.Empty(Characters.FindFullOwnedOutfits("Tavorin", 1, true));

        // 30 tokens unlock both the 30 and the 10, though together they cost 40: a price is a
        // threshold to reach, and the balance is still 30 afterwards.
        User.Instance.SetSetting("Tokens_Tavorin", 30);
        Characters.CheckForTokenUnlocks();
        Assert.Equal([true, true, false], items.Select(item => item.IsOwned()));
        Assert.Equal(30, User.Instance.SettingOr("Tokens_Tavorin", 0));
        // Blaze counts as full with two pieces, but not when at least three are asked for.
        Assert.Equal(["Blaze"], Characters.FindFullOwnedOutfits("Tavorin", 2, true));
        Assert.Empty(Characters.FindFullOwnedOutfits("Tavorin", 3, true));
    });

    [Fact]
    public void Every_picture_loads_without_a_window_and_no_two_garments_look_alike() => Isolated.Run(() =>
    {
        GameContent.Register();
        var pictures = Wardrobe.All.Where(garment => garment is not Hat { Style: HatStyle.None })
            .Select(garment => Resources.Require<Texture>($"Characters/Zuri/Thumbnails/{garment.Name}{garment.Picture}"))
            .ToList();
        // Every fourth byte is a pixel's alpha. An average between 0.2 and 0.85 rules out pictures
        // that are almost empty or almost completely filled.
        Assert.All(pictures, picture =>
            Assert.InRange(picture.Pixels.Where((_, i) => i % 4 == 3).Average(alpha => alpha / 255.0), 0.2, 0.85));
        // Turned into text because strings compare by content, while arrays compare by reference.
        Assert.Distinct(pictures.Select(picture => Convert.ToBase64String(picture.Pixels)));
    });

    /// <summary>
    /// Comparing with true makes a missing texture count as no match.
    /// </summary>
    private static bool IsFrom(Texture? texture, string item) =>
        texture?.Name.EndsWith(item, StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>
    /// Checks the outfit record and the loaded textures, since a garment could be noted as worn
    /// without its picture being on the body.
    /// </summary>
    private static void AssertWears(params string[] items) => Assert.All(items, item =>
    {
        Assert.Contains(item, Characters.CurrentOutfit.Values);
        Assert.Contains(Characters.m_AvatarTextures, texture => IsFrom(texture, item));
    });
}
