/*
 * Covers the helpers that read and write text: versions, JSON, casing, durations, colours and
 * stored preferences, along with small conversions of times and bytes. Most checks compare an
 * exact string or value. Those that log faults, touch the data folder or store preferences run
 * inside Stage.Run.
 */
namespace Backlot.Game.Tests;

public class TextTests
{
    /// <summary>
    /// 1.10 is above 1.9 because parts compare as whole numbers, not as decimals. When the shared
    /// parts are equal the longer version is higher, and null is below everything here.
    /// </summary>
    [Theory]
    [InlineData("1.9.9", "2")]
    [InlineData("1.9", "1.10")]
    [InlineData("1.0", "1.0.0")]
    [InlineData(null, "0.1")]
    public void Versions_compare_number_by_number(string? lower, string higher)
    {
        VersionNumber a = lower, b = higher;
        Assert.True(a < b && b > a && a != b && !(b < a));
    }

    [Fact]
    public void A_garbled_or_oversized_version_is_logged_and_equals_everything() => Stage.Run(stage =>
    {
        // The second text fails because 99999999999 doesn't fit in an int. Both versions compare
        // equal to 5.0, so callers have to look at IsValid to tell them apart.
        foreach (VersionNumber garbled in new[] { "1.x", "1.99999999999" })
        {
            Assert.True(garbled == new VersionNumber("5.0") && !garbled.IsValid);
            Assert.StartsWith("Format Exception: Unable to parse component", Assert.Single(stage.TakeFaults()));
        }
    });

    [Fact]
    public void The_JSON_writer_places_commas_and_keeps_floats_floating()
    {
        var json = new JSONBuilder();
        json.BeginObject();
        json.AppendValue("a", "x");
        json.BeginArray("m");
        // A whole float such as 3 must be written as 3.0 to be read back as a float, while 1E+20
        // already shows it by its exponent. Vector components are written without the added .0.
        foreach (float value in new[] { 3, 1e20f })
        {
            json.BeginArrayElement();
            json.BeginObject();
            json.AppendValue("f", value);
            json.EndObject();
            json.EndArrayElement();
        }

        json.EndArray();
        json.AppendValue("v", new Vector3(1, 2.5f, 0));
        json.EndObject();
        Assert.Equal("""{"a":"x","m":[{"f":3.0},{"f":1E+20}],"v":[1,2.5,0]}""", json.ToString());
    }

    /// <summary>
    /// The brace and comma inside the quoted text must not open a block or break the line. Line
    /// endings are made alike so the result holds on any platform.
    /// </summary>
    [Fact]
    public void The_formatter_indents_blocks_but_not_empty_lists_or_quoted_braces() => Assert.Equal(
        "{\n\t\"a\":[],\n\t\"b\":[\n\t\t\"{,\"\n\t]\n}",
        JSONPresentationFormatter.Format("""{"a":[],"b":["{,"]}""").ReplaceLineEndings("\n"));

    [Fact]
    public void Texts_are_recased()
    {
        Assert.Equal("load Level 2", TBUtils.CamelCaseSplitToString("loadLevel2"));
        Assert.Equal("Hello world. Bye.", TBUtils.CapitalizeText("  hello WORLD. bye."));
        // Leading blanks are dropped, but the double blank between the names stays.
        Assert.Equal("Ann  Lee", TBUtils.CapitalizeNames(" ann  lee"));
    }

    [Fact]
    public void Durations_count_days_into_hours_and_round_years()
    {
        Assert.Equal("26:03:04", new TimeSpan(1, 2, 3, 4).ToReadableString());
        Assert.Equal("23:59:59", new TimeSpan(23, 59, 59).ToReadableStringWithDays());
        // 548 days are just over one and a half years, so rounding gives 2 where cutting off would
        // give 1.
        Assert.Equal("2", TimeSpan.FromDays(548).ToReadableAgeString());
    }

    [Fact]
    public void Helpers_convert_times_values_and_bytes_as_the_backend_expects() => Stage.Run(_ =>
    {
        var day = new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal((86_400L, 86_400_000L), (day.ToUnixTime(), day.ToUnixTime(milliseconds: true)));
        Assert.Equal(day, 86_400L.FromUnixTime());
        // A boxed long can't be unboxed straight to a float, so the values have to be converted
        // one by one; null stays null.
        Assert.Equal([3f, null], ArrayUtils.ConvertArray<float?>([3L, null]));
        // Text that reads as a number is converted to the type of the default; text that doesn't
        // gives the default itself.
        Dictionary<string, object?> map = new() { ["n"] = "12", ["x"] = "x" };
        Assert.Equal(
            (12, 7), (Dictionary_Extensions.GetValueOrDefault(map, "n", 0), Dictionary_Extensions.GetValueOrDefault(map, "x", 7)));

        // The two hash alike because a character outside ASCII counts as a question mark.
        Assert.Equal(TBUtils.HashString("Zo?"), TBUtils.HashString("Zoë"));
        byte[] bytes = [1, 2, 250];
        Assert.Equal(bytes, TBUtils.XORBytes(TBUtils.XORBytes(bytes, 77), 77));
        // Only the low byte of the key reaches a byte, and for 256 that is 0. Characters have 16
        // bits, so below the same key turns 0x32 into 0x132.
        Assert.Equal(bytes, TBUtils.XORBytes(bytes, 256));
        Assert.Equal("Ĳ", TBUtils.XORString("2", 256));
        string missing = Path.Combine(Application.DataFolder, "missing.bin");
        // A missing file must neither throw nor be created.
        TBUtils.XORFile(missing, 5);
        Assert.False(File.Exists(missing));
        Assert.Equal((true, false), (TBUtils.IsVectorZero(new Vector2(1, 2)), TBUtils.IsVectorZero(Vector2.Zero)));
        Assert.Equal(new Vector3(1, -1, 1), TBUtils.ComponentClamp(new Vector3(5, -5, 0), new(0, -1, 1), new(1, 1, 2)));
    });

    [Fact]
    public void Colours_are_read_from_hexadecimal_in_either_order()
    {
        var halfRed = new Colour(1, 0, 0, 128 / 255f);
        Assert.All(
            [Color_Extensions.FromHex("ff000080"), TBUtils.RGBAHexToColor("#FF000080"), TBUtils.ARGBHexToColor("80FF0000")],
            colour => Assert.Equal(halfRed, colour));
        Assert.Equal(15 / 255f, TBUtils.RGBAHexToColor("#FFF").R);
        // 0.5 × 255 = 127.5, which rounds up to 128, or 80 in hexadecimal.
        Assert.Equal("808080", new Colour(0.5f, 0.5f, 0.5f).RGBToHex());
        Assert.Throws<ArgumentException>(() => TBUtils.RGBAHexToColor("12345"));
    }

    [Fact]
    public void Preferences_kept_as_text_read_back_or_give_the_default() => Stage.Run(_ =>
    {
        var prefs = new DefaultPrefsAdaptor();
        // A decimal comma is set to show that numbers are stored the same way whatever the
        // player's culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        prefs.SetLong("long", long.MinValue);
        prefs.SetDouble("double", 0.1);
        prefs.SetString("bool", "yes");
        Assert.Equal((long.MinValue, 0.1, "0.1"), (prefs.GetLong("long"), prefs.GetDouble("double"), prefs.GetString("double")));
        // The stored "yes" isn't a readable truth value, so the default passed in comes back.
        Assert.True(prefs.GetBool("bool", true));
    });
}
