/*
 * Checks web transfers against small scripted servers on the same machine and against local files.
 * A transfer starts when it is made and shows its outcome only as frames go by, so the tests run
 * the stage through Done before reading the text, the error or the headers.
 */
namespace Backlot.Engine.Tests;

public class WebTransferTests
{
    [Fact]
    public void A_post_carries_its_headers_and_brings_back_the_reply() => Stage.Run(stage =>
    {
        using var node = new ScriptedNode(_ => ScriptedNode.Reply("goal é"));
        var transfer = Done(stage, new WebTransfer(node.Address + "/api", "kick"u8.ToArray(), [new("side", "left")]));

        // The reply has six characters but é takes two bytes in UTF-8, hence a length of 7. The
        // header is asked for in capitals to show that case does not matter.
        Assert.Equal((null, "goal é", "7"), (transfer.Error, transfer.Text, transfer.ResponseHeaders["CONTENT-LENGTH"]));
        Assert.Matches("(?s)^POST /api .*side: left.*kick$", Assert.Single(node.Requests));
    });

    [Fact]
    public void A_file_address_is_read_too_but_never_within_the_frame() => Stage.Run(stage =>
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["a b.txt"], "hello");
        // The space in the name is escaped in the address and has to be turned back to find the
        // file.
        var transfer = new WebTransfer(new Uri(folder["a b.txt"]).AbsoluteUri);
        WebTransfer.AwaitAll();
        // Even with the work awaited, the result may not show until a frame has run.
        Assert.False(transfer.IsDone);
        Assert.Equal("hello", Done(stage, transfer).Text);
    });

    [Fact]
    public void Every_failure_ends_as_an_error_text() => Stage.Run(stage =>
    {
        using var missing = new ScriptedNode(_ => ScriptedNode.Reply("", "404 Not Found"));
        using var dying = new ScriptedNode(_ => ScriptedNode.kCutShort);
        using var silent = new ScriptedNode(_ => ScriptedNode.kSilence);
        var aborted = new WebTransfer(silent.Address);
        // The silent server gives no reply, so the abort is what has to end this transfer.
        aborted.Abort();

        string[] urls =
            [missing.Address, dying.Address, "http://127.0.0.1:1", "not a url", "ftp://localhost/a", "file:///no/such/file"];
        foreach (var transfer in urls.Select(url => new WebTransfer(url)).Append(aborted))
            Assert.NotNull(Done(stage, transfer).Error);
    });

    [Fact]
    public void A_reply_longer_than_its_limit_is_refused_whether_or_not_it_says_its_length() => Stage.Run(stage =>
    {
        string body = new('x', 3000);
        using var told = new ScriptedNode(_ => ScriptedNode.Reply(body));
        // Without a length header the limit can only be applied by counting bytes as they arrive.
        using var untold = new ScriptedNode(_ => $"HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{body}");

        foreach (var node in (ScriptedNode[])[told, untold])
        {
            // The limit is inclusive: 3000 bytes pass at 3000 and fail at 2999.
            Assert.Equal("The reply is too large.", Done(stage, new WebTransfer(node.Address, maxBytes: 2999)).Error);
            Assert.Equal(body, Done(stage, new WebTransfer(node.Address, maxBytes: 3000)).Text);
        }
    });

    [Fact]
    public void Loopback_goes_straight_past_a_proxy_that_carries_everything_else() => Stage.Run(stage =>
    {
        using var proxy = new ScriptedNode(_ => ScriptedNode.Reply("by proxy"));
        using var node = new ScriptedNode(_ => ScriptedNode.Reply("direct"));
        Environment.SetEnvironmentVariable("http_proxy", proxy.Address);

        Assert.Equal("by proxy", Done(stage, new WebTransfer("http://far.example/kit")).Text);
        Assert.Equal("direct", Done(stage, new WebTransfer(node.Address + "/kit")).Text);
        // A plain HTTP proxy is sent the full address in the request line; finding just one
        // request there shows that the loopback one went past it.
        Assert.Matches("^GET http://far.example/kit ", Assert.Single(proxy.Requests));
    });

    private static WebTransfer Done(Stage stage, WebTransfer transfer)
    {
        stage.Until(() => transfer.IsDone);
        return transfer;
    }
}
