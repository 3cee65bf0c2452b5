/*
 * Checks the shirt editor, first its rotation arithmetic alone and then the whole tool running in
 * the game. ReduceRotation brings any typed number into 0 to 360, and the tool applies it to the
 * active placement and its slider. The tool must also leave the player's stored preferences
 * untouched.
 */
namespace Backlot.Game.Tests;

public class TShirtEditorTests
{
    /// <summary>
    /// 725 loses two turns and gives 5, and -90 gives 270. Positive whole turns end at 360 rather
    /// than 0, while -720 ends at 0. Values that are not finite become 0.
    /// </summary>
    [Theory]
    [InlineData(725, 5)]
    [InlineData(360, 360)]
    [InlineData(720, 360)]
    [InlineData(360.5f, 0.5f)]
    [InlineData(-90, 270)]
    [InlineData(-720, 0)]
    [InlineData(90, 90)]
    [InlineData(0, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(float.NegativeInfinity, 0)]
    public void A_typed_rotation_is_brought_into_one_turn(float typed, float expected) =>
        Assert.Equal(expected, TShirtEditorController.ReduceRotation(typed), 0.001f);

    /// <summary>
    /// Taking off 360 at a time would never end here, because a float this large does not change
    /// when 360 is subtracted.
    /// </summary>
    [Fact]
    public void A_huge_typed_rotation_ends_within_one_turn_at_once() =>
        Assert.InRange(TShirtEditorController.ReduceRotation(3.4e38f), 0, 360);
}

public class ShirtToolTests : WholeGame
{
    [Fact]
    public void The_tool_prints_the_chosen_flag_takes_typed_values_and_saves_no_player_data() => Play(game =>
    {
        game.ShirtEditor = true;
        game.Launch().Until(() => TShirtEditorController.HasInstance && TShirtEditorController.Instance.flags.Count > 0, 60,
            "the flags").Wait(1);
        var tool = TShirtEditorController.Instance;
        string preferences = Path.Combine(game.DataDir!, "preferences.json");
        // Null stands for no file, so the comparison at the end also demands that none was
        // created.
        byte[]? stored = File.Exists(preferences) ? File.ReadAllBytes(preferences) : null;
        Assert.DoesNotContain(CharacterManager.Instance.m_AvatarTextures, PrintedShirt);

        game.Tap("Argentina").Wait(1);
        Assert.Equal("argentina", tool.currentCountry);
        Assert.Equal("argentina", FlagSelection.Instance.m_CurrentFlagTexture?.Name);
        Assert.Contains(CharacterManager.Instance.m_AvatarTextures, PrintedShirt);

        // Typed over what the field shows: the value is reduced, and the slider beside it follows.
        tool.rotationField.IsSelected = true;
        // Emptied first, so that the typed digits replace the shown value and do not join it.
        tool.rotationField.Text = "";
        game.Type("725");
        // The data and the slider get the reduced 5, while the field keeps what was typed.
        Assert.Equal(5, tool.activeData!.front.rotation);
        Assert.Equal(5 / 360f, tool.rotationField.Transform.Parent!.Object.GetInChildren<Slider>()!.Value, 0.0001f);
        Assert.Equal("725", tool.rotationField.Text);

        game.Tap("Player").Wait(1);
        Assert.Equal("Zuri", CharacterManager.Instance.CharacterName);
        // A changed setting and a few frames give the game the chance to save, which it must not
        // take in this mode.
        User.Instance.SetSetting("Probe", 1);
        game.Frames(3);
        Assert.Equal(stored, File.Exists(preferences) ? File.ReadAllBytes(preferences) : null);
    });

    /// <summary>
    /// A printed shirt is recognised by being drawn at run time, as a RenderTexture.
    /// </summary>
    private static bool PrintedShirt(Texture? texture) => texture is RenderTexture;
}
