/*
 * Checks the message classes as a whole, by sending an invented instance of each class in the
 * catalogue through text and back, and then a few members with packings of their own. Invent and
 * InventObject call each other to fill an object's public fields down to a fixed depth, and
 * AssertSame walks the two copies the same way. A class added to the catalogue is thus tested
 * without further code, as long as Invent can make a value for each of its fields.
 */
using System.Runtime.CompilerServices;

namespace Backlot.Protocol.Tests;

public class CatalogueTests
{
    [Fact]
    public void Every_class_survives_a_round_trip()
    {
        // The fixed seed makes a failing run repeat with the same values.
        var random = new Random(1);
        // With an empty catalogue the loop would check nothing and pass.
        Assert.NotEmpty(WispNetObjectCreator.Catalogue);
        foreach (var type in WispNetObjectCreator.Catalogue)
        {
            var sent = Assert.IsAssignableFrom<WispNetObject>(Invent(type, random, depth: 0));
            var members = Json.ParseMap(sent.Serialise());
            string? name = members?.Text("$classname");
            Assert.Equal(type.DeclaringType is { } outer ? $"{outer.Name}+{type.Name}" : type.FullName, name);
            // CreateObject knows a name exactly when it isn't a request's. Requests are made by
            // CreateRequest, hence the fallback below.
            Assert.Equal(sent is WispNetRequest, WispNetObjectCreator.CreateObject(name) is null);

            var received = WispNetObjectCreator.CreateObject(name) ?? WispNetObjectCreator.CreateRequest(name);
            received?.Deserialise(members);
            AssertSame(sent, received);
        }
    }

    [Fact]
    public void A_class_writes_its_parent_s_members_first() =>
        Assert.Equal(
            ["$classname", "Score", "LeaderboardKey", "Ascending", "ChallengeId"],
            Json.ParseMap(new SubmitChallengeLeaderboardEntry().Serialise())?.Keys.ToArray() ?? []);

    [Fact]
    public void Team_colours_and_badges_are_packed_and_read_back()
    {
        var request = new NFBCreateTeam("Tigers", TeamIcon.BRAZIL, new WireColour(1, 0.5f, 0.25f), false, 0);
        var team = new TeamData { rawColour = request.colour, rawIcon = request.icon };

        // Each channel is multiplied by 255 and cut, not rounded: 0.5 gives 127.5 and so 0x7F,
        // 0.25 gives 63.75 and so 0x3F. Reading therefore returns 127 / 255, slightly less than
        // the 0.5 sent.
        Assert.Equal((0xFF7F3F, 8), (request.colour, (int)team.icon));
        Assert.Equal(new WireColour(1, 127 / 255f, 63 / 255f), team.colour);
        // Icons are matched by their exact name. Neither the lower-case name nor the number 8,
        // which BRAZIL has, is taken, and both fall back to STANDARD.
        Assert.All([null, "", "brazil", "8"], name => Assert.Equal(TeamIcon.STANDARD, new TeamData { rawIcon = name }.icon));
    }

    /// <summary>
    /// Empty text means no tags and counts 0, while null means that no tags could be read. A tag
    /// whose value isn't a string still counts.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("""{"PluginTags": {"A": "x", "B": 1}}""", 2)]
    [InlineData("""{"Other": 1}""", null)]
    [InlineData("rubbish", null)]
    public void Plugin_tags_tell_none_from_unreadable(string text, int? count) =>
        Assert.Equal(count, new AdSectorMetaData { additionalMisc = text }.ParsePluginTags()?.Count);

    private static object? Invent(Type type, Random random, int depth)
    {
        if (type.GetElementType() is { } element)
        {
            var array = Array.CreateInstance(element, 2);
            for (int i = 0; i < array.Length; i++)
                array.SetValue(Invent(element, random, depth), i);
            return array;
        }

        // Classes can refer to each other in a circle, so nesting ends in null below the third
        // level. Arrays don't add to the depth.
        if (type.IsAssignableTo(typeof(WispNetObject)))
            return depth > 3 ? null : InventObject(type, random, depth);

        // The values must survive being written with 15 digits. Eighths of an int need at most 12,
        // so the doubles come back exactly equal.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => $"é\"\\\n{random.Next()}",
            TypeCode.Boolean => true,
            TypeCode.Int32 => -random.Next(),
            TypeCode.Int64 => random.NextInt64(),
            TypeCode.Single => random.NextSingle(),
            TypeCode.Double => random.Next() / 8.0,
            _ => new JsonMap { ["k\""] = new List<object?> { 1L, 0.5, "x", null }, ["map"] = new JsonMap { ["on"] = true } },
        };
    }

    // A nested value takes any class that fits its field, which it must keep.
    private static object InventObject(Type type, Random random, int depth)
    {
        if (depth > 0)
            type = random.GetItems(WispNetObjectCreator.Catalogue.Where(type.IsAssignableFrom).ToArray(), 1)[0];
        // No constructor runs, so classes that demand arguments can be made too, and each public
        // field gets its value from the loop below.
        object instance = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in type.GetFields())
            field.SetValue(instance, Invent(field.FieldType, random, depth + 1));
        return instance;
    }

    private static void AssertSame(object? sent, object? received)
    {
        // Comparing the types first also catches a null on one side and a nested object that came
        // back as its base class.
        Assert.Equal(sent?.GetType(), received?.GetType());
        if (sent is WispNetObject)
            Assert.All(sent.GetType().GetFields(), field => AssertSame(field.GetValue(sent), field.GetValue(received)));
        else if (sent is WispNetObject[] objects && received is WispNetObject[] copies)
            Assert.All(objects, (element, i) => AssertSame(element, copies[i]));
        else
            Assert.Equal(sent, received);
    }
}
