/*
 * Pins down the wire format from the text of single values up to framed and scrambled bytes. The
 * first tests compare written batches and objects with exact text, since spacing, line breaks and
 * member order are part of the format. The middle ones read faulty input and settle how far a
 * fault reaches: one element, one field or the whole object. The last ones cover payload
 * registration, which has to precede reading, the cutting of a byte stream into messages, and the
 * scrambler with its size limit.
 */
using CsCheck;

namespace Backlot.Protocol.Tests;

public class EncodingTests
{
    private const string kPackages = "WispNetClient.TumoBogSprint2.StoreItems.";

    [Fact]
    public void A_batch_is_written_byte_for_byte() =>
        Assert.Equal(
            "{\"r\": [{\"$classname\": \"WispNetClient.Quorra.LoadBalancing.GetServerList\"},"
            + "{\"$classname\": \"WispNetClient.Challenge.Core.AcknowledgeCompletedChallenge\",\r\n\"ChallengeId\": 12}]}",
            WireBatch.Write([new GetServerList(), new AcknowledgeCompletedChallenge(12)]));

    [Fact]
    public void Each_kind_of_value_has_its_wire_form()
    {
        // The float is widened to a double before it is written, and doubles get 15 significant
        // digits, so 0.1f comes out as 0.100000001490116 and 1.0 / 3 as 0.333333333333333. A whole
        // double loses its point: 2.0 is written as 2. The payload is written more tightly than
        // the rest, with its class name last, and the text "$type" in it comes out as
        // "$classname".
        var values = new JsonMap
        {
            ["te\"x\\t"] = "\"\\\n\r\t\u001fé",
            ["numbers"] = new object?[] { -3, 1L << 40, 0.1f, 1.0 / 3, 1e-5, 2.0, null, true },
            ["list"] = new List<object?> { new JsonMap { ["a"] = Array.Empty<int>() } },
            ["record"] = new SessionAuthenticationError { message = "no" },
            ["payload"] = new SimpleMessage { Message = "$type" },
        };

        // A raw literal takes the line endings of the source file, while the wire has \r\n after
        // each member, so they are made the same before comparing. The \n and \r inside the values
        // are written escapes here, which this leaves alone.
        Assert.Equal(
            """
            {"$classname": "WispNetClient.GenericConfiguration.Core.GetGenericConfigurationResponse",
            "Elements": {"te\"x\\t" : "\"\\\n\r\t\u001fé","numbers" : [-3,1099511627776,0.100000001490116,0.333333333333333,1E-05,2,null,true],"list" : [{"a" : []}],"record" : {"$classname": "WispNetClient.SessionAuthenticationError",
            "message": "no",
            "sessionWasProvided": false},"payload" : {"Sender":null,"Message":"$classname","$classname":"WispNetClient.RealtimeChannel.Connect.SimpleMessage"}}}
            """.ReplaceLineEndings("\r\n"),
            new GetGenericConfigurationResponse { Elements = values }.Serialise());
    }

    /// <summary>
    /// A whole number reads as a long and one with a point or an exponent as a double. Digits too
    /// many for a long read as 0, not as null, which stands for text that can't be parsed, such as
    /// an open brace or half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("12", 12L)]
    [InlineData("12.0", 12.0)]
    [InlineData("1E-05", 1e-5)]
    [InlineData("99999999999999999999", 0L)]
    [InlineData("{", null)]
    [InlineData("\"\\ud800\"", null)]
    public void Numbers_keep_their_kind_and_broken_text_reads_as_none(string text, object? expected) =>
        Assert.Equal(expected, Json.Parse(text));

    [Fact]
    public void Any_text_survives_as_key_and_value() =>
        Gen.String[Gen.Char['\0', '\u2fff'], 0, 20].Sample(
            text => Json.ParseMap(Json.Write(new JsonMap { [text] = text }))?.Text(text) == text);

    [Fact]
    public void Reading_resets_missing_fields_and_refuses_numbers_that_do_not_fit()
    {
        // The 5 is there to be overwritten: a field that the text leaves out goes back to its
        // default and doesn't keep the old value. The lowest int still fits, and the texts below
        // step just outside the range.
        var priorities = new GetAdPriorityResponse { DataVersion = 5 };
        priorities.Deserialise(Json.ParseMap("""{"VideoReward": -2147483648}"""));
        Assert.Equal((0, int.MinValue, null), (priorities.DataVersion, priorities.VideoReward, priorities.Sectors));

        // 4294967303 is 2^32 + 7, so a plain cast to int would quietly give 7. It has to throw
        // instead.
        foreach (string text in (string[])["""{"VideoReward": 4294967303}""", """{"VideoReward": -2147483649}"""])
            Assert.Throws<WireFormatException>(() => new GetAdPriorityResponse().Deserialise(Json.ParseMap(text)));
        // Read turns the same failure into null, so its callers get no exception, and one number
        // out of range in a list loses the whole object.
        Assert.Null(WispNetClientTools.Read<DailyEventItemDiscount>("""{"itemIds": [1, 4294967303]}"""));
        Assert.Equal((null, null, 7), (Json.ParseMap("""{"a": 4294967303, "b": 1e300}""")!.Int("a"),
            Json.ToLong(1e300), Json.ParseMap("""{"c": 7}""")!.Int("c")));

        // Elements of the wrong kind cost less than one out of range: each becomes 0 and keeps its
        // place, so the list still has four. A whole number is accepted where a double is wanted.
        var discount = WispNetClientTools.Read<DailyEventItemDiscount>("""{"itemIds": [1, "2", null, 2.5], "gemDiscount": 3}""");
        Assert.Equal([1, 0, 0, 0], discount?.itemIds ?? []);
        Assert.Equal(3.0, discount?.gemDiscount);
    }

    /// <summary>
    /// The last two rows put the wrong value in a nested object, in its class name or in one of its
    /// members, and the exception must still come out of the outer reading.
    /// </summary>
    [Theory]
    [InlineData("""{"ChallengeId": 1.5}""")]
    [InlineData("""{"Score": null}""")]
    [InlineData("""{"State": 3}""")]
    [InlineData("""{"Challenger": []}""")]
    [InlineData("""{"Challenger": {"$classname": "WispNetClient.VoidResponse"}}""")]
    [InlineData("""{"Challenger": {"$classname": "WispNetClient.Fernholt.FacebookClan.TeamPlayerData", "stats": [1]}}""")]
    public void A_value_of_the_wrong_kind_fails_the_reading(string text) =>
        Assert.Throws<WireFormatException>(() => new FernholtChallenge().Deserialise(Json.ParseMap(text)));

    /// <summary>
    /// The last row names a class of the right kind that exists in this assembly. It is refused
    /// because nothing has registered it.
    /// </summary>
    [Theory]
    [InlineData("System.Diagnostics.Process")]
    [InlineData("WispNetClient.Session.Simple.SimpleSignIn")]
    [InlineData("WispNetClient.WispnetNetworkAccessError")]
    [InlineData("WispNetClient.VoidResponse")]
    [InlineData("EncodingTests+Unregistered")]
    public void A_payload_s_tag_cannot_choose_an_unlisted_or_unfitting_class(string tag)
    {
        var container =
            WispNetClientTools.Read<ClientMessageContainer>($$"""{"Message": {"$classname": "{{tag}}"}, "SentTimestamp": 7}""");
        // Only the message is dropped. The 7 shows that the rest of the container is still read.
        Assert.Equal((null, 7), (container?.Message, container?.SentTimestamp));
    }

    [Fact]
    public void An_item_with_a_package_that_does_not_fit_is_not_well_formed()
    {
        // The two items differ only in the class of their cost. Both must be read, as a null would
        // fail either assertion below, and it is IsWellFormed that tells them apart.
        StoreItem? ItemCosting(string package) => WispNetPayloadSerialiserBridge.Deserialise(typeof(StoreItem),
            $$"""{"Name": "Hat", "Costs": [{"$classname": "{{kPackages}}{{package}}"}], "CostsAlt": [], "Rewards": []}""")
            as StoreItem;

        Assert.True(ItemCosting("CoinPackage")?.IsWellFormed);
        Assert.False(ItemCosting("CoinRewardPackage")?.IsWellFormed);
    }

    [Fact]
    public void A_registered_payload_travels_under_its_nested_name()
    {
        // Registration comes before reading, or the tag would not be known and the message would
        // read as null. The tag is the outer and the nested class name joined by a plus, without
        // the namespace.
        WispNetObjectCreator.RegisterPayload<Goal>();
        string text = new ClientMessageContainer { Message = new Goal { Score = 4 } }.Serialise();

        Assert.Contains("""{"Score":4,"$classname":"EncodingTests+Goal"}""", text);
        Assert.Equal(4, Assert.IsType<Goal>(WispNetClientTools.Read<ClientMessageContainer>(text)?.Message).Score);
    }

    [Fact]
    public void Frames_come_out_whole_wherever_the_bytes_are_split()
    {
        // The samples hold line breaks, an empty message and characters of several bytes, which
        // small chunks cut in two. The unfinished tail has no frame around it, so it must stay in
        // the buffer and never come out as a message.
        string[] messages = ["{\"a\": 1,\r\n\"b\": \"⚽é\"}", "", "\r\nEO", new string('x', 3000)];
        byte[] stream = [.. messages.SelectMany(FrameBuffer.Frame), .. "unfinished"u8];
        foreach (int size in Enumerable.Range(1, 40).Append(stream.Length))
        {
            var (buffer, taken) = (new FrameBuffer(), new List<string>());
            foreach (byte[] chunk in stream.Chunk(size))
            {
                buffer.Append(chunk);
                // One chunk can complete several messages, and the last size delivers the whole
                // stream at once, so the buffer is emptied after each append.
                while (buffer.TryTake(out string? message))
                    taken.Add(message);
            }

            Assert.Equal(messages, taken);
        }
    }

    [Fact]
    public void Scrambling_follows_the_key_stream_and_undoes_itself()
    {
        // By hand: t = 0x7ff and w = t ^ t >> 8 = 0x7f8; then t = 0x1002 and w = 0x7f8 ^ t ^ t >> 8 = 0x17ea.
        const string kKey = "ffffffff0000000200000003ffffffff";
        // Scrambling zeros shows the key stream itself: 0x7f8 as the four bytes 000007F8, then the
        // first three bytes of 0x17ea, as the input ends at seven.
        Assert.Equal("000007F8000017", Convert.ToHexString(Scrambler.Scramble(new byte[7], kKey)));

        byte[] body = [.. Enumerable.Repeat((byte)7, 1001)];
        // A Z before the key has the body compressed as well. The limit applies to the unpacked
        // size and is inclusive: 1001 bytes pass a limit of 1001 and are refused at 1000.
        byte[] zipped = Scrambler.Scramble(body, "Z" + kKey);
        Assert.Equal(body, Scrambler.Unscramble(zipped, "Z" + kKey, maxBytes: 1001));
        Assert.Throws<InvalidDataException>(() => Scrambler.Unscramble(zipped, "Z" + kKey, maxBytes: 1000));
        Assert.Throws<WispNetRandom.SeedNotAcceptableException>(() => Scrambler.Scramble(body, new string('0', 32)));
    }

    public sealed class Goal : WispNetClientSerialisable
    {
        public int Score;
    }

    /// <summary>
    /// Must stay out of RegisterPayload, or the test of unlisted tags would find it and fail.
    /// </summary>
    public sealed class Unregistered : WispNetClientSerialisable;
}
