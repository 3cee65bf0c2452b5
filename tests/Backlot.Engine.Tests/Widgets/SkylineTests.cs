/*
 * Checks the packing of rectangles onto a page of fixed size. One test throws random sizes at it
 * and looks for rectangles that overlap or stick out; the other measures how much of the room
 * around two big ones gets used. Place returns the corner of the spot it found, or null when it
 * finds none.
 */
using CsCheck;

namespace Backlot.Engine.Tests;

public class SkylineTests
{
    [Fact]
    public void What_it_places_lies_on_the_page_and_on_nothing_else() =>
        Gen.Select(Gen.Int[1, 300], Gen.Int[1, 200]).Array[1, 120].Sample(sizes =>
        {
            var page = new Skyline(512, 256);
            List<(int X, int Y, int Width, int Height)> placed = [];
            foreach (var (width, height) in sizes)
            {
                if (page.Place(width, height) is not var (x, y))
                {
                    // An empty page takes whatever is no larger than itself.
                    Assert.NotEmpty(placed);
                    continue;
                }
                Assert.InRange(x, 0, 512 - width);
                Assert.InRange(y, 0, 256 - height);
                // The comparisons are strict, so rectangles may share an edge.
                Assert.DoesNotContain(placed, other =>
                    x < other.X + other.Width && other.X < x + width && y < other.Y + other.Height && other.Y < y + height);
                placed.Add((x, y, width, height));
            }
        });

    [Fact]
    public void Small_pictures_fill_the_room_beside_tall_ones()
    {
        var page = new Skyline(2048, 512);
        Assert.Equal((0, 0), page.Place(306, 312));
        Assert.Equal((306, 0), page.Place(455, 232));
        int small = 0;
        while (page.Place(40, 40) is not null)
            small++;
        int room = 2048 * 512 - 306 * 312 - 455 * 232;
        // 847544 pixels are left, room for 529 small pictures by area alone; at least 477 have to
        // fit.
        Assert.True(small * 40 * 40 > room * 0.9, $"{small} small pictures in room for {room / 1600}");
    }
}
