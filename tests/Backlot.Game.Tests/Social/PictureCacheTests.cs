/*
 * Fills the picture helper's cache past its limit and checks which entries are dropped. The stage
 * clock orders the requests, so no picture has to be downloaded.
 */
namespace Backlot.Game.Tests;

public class PictureCacheTests
{
    [Fact]
    public void The_least_recently_asked_for_picture_makes_way_and_permanent_ones_never_do() => Stage.Run(stage =>
    {
        var helper = Scene.Create("Pictures").Add<FacebookPictureHelper>();
        stage.Frames();
        List<string> heard = [];
        void Ask(string id) => helper.FetchAvatar(id, picture => heard.Add(picture?.Name ?? "none"), false);
        void Insert(string id, bool permanent = false)
        {
            helper.InsertAvatar(new()
            {
                UID = id,
                RequestTime = Time.LocalNow,
                Image = new Texture(1, 1) { Name = id },
                Permanent = permanent
            });
            // Gives each picture a request time of its own. With equal times the oldest would not
            // be defined.
            stage.Clock.Skip(TimeSpan.FromSeconds(1));
        }

        foreach (string id in (string[])["t1", "t2", "t3", "t4", "t5"])
            Insert(id);

        // A hit answers at once and counts as a fresh request, so t2 is the oldest now.
        Ask("t1");
        Ask("");
        Assert.Equal(["t1", "none"], heard);
        // The sixth picture exceeds the five kept by default. Asking for t1 renewed its time, so
        // t2 goes instead.
        Insert("t6");
        Assert.Equal(["t1", "t3", "t4", "t5", "t6"], helper.Avatars.Select(avatar => avatar.UID));

        helper.Object.Destroy();
        stage.Frames();
        var permanent = Scene.Create("Kept").Add<FacebookPictureHelper>();
        permanent.m_MaxCacheSize = 2;
        stage.Frames();
        foreach (string id in (string[])["p1", "p2", "p3"])
            permanent.InsertAvatar(new() { UID = id, RequestTime = Time.LocalNow, Permanent = true });
        // Three permanent pictures stay although the limit is 2, so the cache may grow past it.
        Assert.Equal(3, permanent.Avatars.Count);
    });
}
