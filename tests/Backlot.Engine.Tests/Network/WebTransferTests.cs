namespace Backlot.Engine.Tests;

public class WebTransferTests
{
    [Fact]
    public async Task A_post_carries_its_headers_and_brings_back_the_reply()
    {
        using var node = new ScriptedNode(_ => ScriptedNode.Reply("goal é"));
        var transfer = await Done(new WebTransfer(node.Address + "/api", "kick"u8.ToArray(), [new("side", "left")]));

        Assert.Equal((null, "goal é", "7"), (transfer.Error, transfer.Text, transfer.ResponseHeaders["CONTENT-LENGTH"]));
        Assert.Matches("(?s)^POST /api .*side: left.*kick$", Assert.Single(node.Requests));
    }

    [Fact]
    public async Task A_file_address_is_read_too()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["a b.txt"], "hello");
        Assert.Equal("hello", (await Done(new WebTransfer(new Uri(folder["a b.txt"]).AbsoluteUri))).Text);
    }

    [Fact]
    public async Task Every_failure_ends_as_an_error_text()
    {
        using var missing = new ScriptedNode(_ => ScriptedNode.Reply("", "404 Not Found"));
        using var dying = new ScriptedNode(_ => ScriptedNode.kCutShort);
        using var silent = new ScriptedNode(_ => ScriptedNode.kSilence);
        var aborted = new WebTransfer(silent.Address);
        aborted.Abort();

        string[] urls =
            [missing.Address, dying.Address, "http://127.0.0.1:1", "not a url", "ftp://localhost/a", "file:///no/such/file"];
        foreach (var transfer in urls.Select(url => new WebTransfer(url)).Append(aborted))
            Assert.NotNull((await Done(transfer)).Error);
    }

    private static async Task<WebTransfer> Done(WebTransfer transfer)
    {
        while (!transfer.IsDone)
            await Task.Delay(5);
        return transfer;
    }
}
