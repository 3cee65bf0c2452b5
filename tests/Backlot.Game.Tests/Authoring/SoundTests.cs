using Backlot.Authoring;

namespace Backlot.Game.Tests;

public class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_unclipped_and_free_of_clicks_at_its_ends() => Assert.All(Sounds.All, clip =>
    {
        float[] samples = clip.Samples;
        Assert.Equal(clip.Length, (float)samples.Length / AudioClip.kSampleRate, 0.001f);
        Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.9f);
        Assert.InRange(samples.Average(), -0.02f, 0.02f);

        // From the last sample round to the first, it may move no more than it does close by.
        float nearby = Steps(samples[..200]).Concat(Steps(samples[^200..])).Max();
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= nearby + 1e-4f, $"{clip.Name} clicks.");
    });

    private static IEnumerable<float> Steps(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b));
}
