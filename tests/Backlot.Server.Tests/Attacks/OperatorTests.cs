/*
 * Runs the server as a separate process, as an operator would, and judges it by its exit code,
 * output and files. Start launches it on a data folder; the certificate test expects it to stop by
 * itself, while Alone waits for its ready line, hands its address to a callback and kills it
 * afterwards. The reward test runs several servers one after another and reads or edits
 * reward-codes.json only between runs.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Backlot.Server.Tests;

/// <summary>A backend started for others to share, as its operator starts it: what it refuses to start with, and what it pays.</summary>
public class OperatorTests
{
    /// <summary>
    /// Read once, so both ends of a certificate's validity are counted from the same moment.
    /// </summary>
    private static readonly DateTimeOffset s_Now = DateTimeOffset.UtcNow;

    /// <summary>
    /// Each row has one fault: the short key has valid dates, and the other two have a 2048-bit
    /// key. The expected texts stop before the date, which changes with each run.
    /// </summary>
    [Theory]
    [InlineData(1024, -1, 30, "The certificate can't be used: its RSA key has 1024 bits, and clients want 2048.")]
    [InlineData(2048, -30, -1, "The certificate can't be used: it expired on")]
    [InlineData(2048, 2, 30, "The certificate can't be used: it is valid only from")]
    public async Task A_certificate_that_clients_turn_away_stops_the_start_with_its_reason(int bits, int from, int to, string why)
    {
        using var folder = new TempFolder();
        using var key = RSA.Create(bits);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(s_Now.AddDays(from), s_Now.AddDays(to));
        File.WriteAllText(folder["cert.pem"], certificate.ExportCertificatePem());
        File.WriteAllText(folder["key.pem"], key.ExportPkcs8PrivateKeyPem());

        using var server = Start(folder["data"], "https://localhost:0", "--certificate", folder["cert.pem"],
            "--certificate-key", folder["key.pem"]);
        // One limit of 30 seconds covers both the reading and the exit, so a server that starts
        // after all fails the test instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // Reading begins before the wait for the exit, since a process can block on a full error
        // pipe and never end.
        var said = server.StandardError.ReadToEndAsync(patience.Token);
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        finally
        {
            if (!server.HasExited)
                server.Kill();
        }
        Assert.Equal(2, server.ExitCode);
        Assert.StartsWith(why, await said);
        // A single line means that the operator gets the reason alone, without a stack trace.
        Assert.Single((await said).Trim().Split('\n'));
    }

    [Fact]
    public async Task A_shared_backend_pays_no_example_code_but_the_operator_s_own()
    {
        using var folder = new TempFolder();
        await Alone(folder.Path, async address =>
            await (await Player.SignIn(address, "ann")).Ask<NoSuchRewardCode>(new RedeemRewardCode { RewardCode = "KICKOFFBONUS" }));
        // The server has exited by now, so this is what its run left on disk.
        Assert.Equal("{}", File.ReadAllText(folder["reward-codes.json"]));

        // A folder where an older server wrote the example loses it; a code the operator adds pays.
        using var older = new TempFolder();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "server", "RewardCodes.json"), older["reward-codes.json"]);
        await Alone(older.Path, async address =>
            await (await Player.SignIn(address, "ann")).Ask<NoSuchRewardCode>(new RedeemRewardCode { RewardCode = "KICKOFFBONUS" }));
        // The shipped file with only the code's name changed, so the reward is one that the server
        // knows how to pay.
        File.WriteAllText(older["reward-codes.json"], File.ReadAllText(
            Path.Combine(AppContext.BaseDirectory, "assets", "server", "RewardCodes.json")).Replace("KICKOFFBONUS", "CLUBOPENDAY1"));
        await Alone(older.Path, async address =>
            await (await Player.SignIn(address, "ann")).Ask<RedeemRewardCodeResponse>(new RedeemRewardCode { RewardCode = "CLUBOPENDAY1" }));
    }

    private static Process Start(string dataFolder, string url, params string[] more)
    {
        string[] arguments = [typeof(LocalServer).Assembly.Location, "--urls", url, "--data-dir", dataFolder, .. more];
        // The arguments go as a list, so paths with spaces need no quoting.
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })
            ?? throw new InvalidOperationException("The server did not start.");
    }

    private static async Task Alone(string folder, Func<string, Task> use)
    {
        using var server = Start(folder, "http://localhost:0");
        try
        {
            // If the server exits before it is ready, the line is null; the empty string then
            // fails the assertion below.
            string ready = await server.StandardOutput.ReadLineAsync() ?? "";
            Assert.StartsWith("Listening on ", ready);
            // Port 0 leaves the choice of port to the system, so the real address is known only
            // from the last word of the ready line.
            await use(ready.Split(' ')[^1]);
        }
        finally
        {
            server.Kill();
            // Kill doesn't wait for the process to end. Waiting here lets the caller read, change
            // or delete the folder with no server still using it.
            await server.WaitForExitAsync();
        }
    }
}
