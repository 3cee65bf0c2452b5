/*
 * Checks when FileCache runs the reading delegate again and when it answers from memory, for a
 * file's text and for a folder's listing. The tests set modification times by hand, so the outcome
 * doesn't hang on how finely the file system keeps time.
 */
namespace Backlot.Server.Tests;

public class FileCacheTests
{
    [Fact]
    public void A_file_is_read_once_and_again_when_it_changes_and_a_folder_when_a_file_comes()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "a.json");
        File.WriteAllText(file, "one");
        // The file is made to look a minute old, since one written just now may be read again even
        // with its time unchanged, as the next test requires, which would upset the count.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(-1));
        var texts = new FileCache<string>();
        var listings = new FileCache<string[]>();
        int reads = 0;
        string Text() => texts.Read(file, () => (++reads, File.ReadAllText(file)).Item2);
        string[] Listing() => listings.Read(folder.Path, () => Directory.GetFiles(folder.Path));

        // The tuple is evaluated from left to right, so reads is taken after both calls.
        Assert.Equal(("one", "one", 1), (Text(), Text(), reads));
        Assert.Single(Listing());
        File.WriteAllText(file, "two");
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(1));
        File.WriteAllText(Path.Combine(folder.Path, "b.json"), "");
        Directory.SetLastWriteTimeUtc(folder.Path, DateTime.UtcNow.AddMinutes(1));
        Assert.Equal(("two", 2), (Text(), reads));
        Assert.Equal(2, Listing().Length);
    }

    [Fact]
    public void A_file_written_again_at_once_is_read_again_though_its_time_stands_still()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "codes.json");
        File.WriteAllText(file, "one");
        var texts = new FileCache<string>();
        Assert.Equal("one", texts.Read(file, () => File.ReadAllText(file)));

        // Within the file system's step of time, as an operator's tool that writes twice may.
        var changed = File.GetLastWriteTimeUtc(file);
        // The new text is as long as the old and the time is put back, so neither length nor time
        // gives the change away.
        File.WriteAllText(file, "two");
        File.SetLastWriteTimeUtc(file, changed);
        Assert.Equal("two", texts.Read(file, () => File.ReadAllText(file)));
    }
}
