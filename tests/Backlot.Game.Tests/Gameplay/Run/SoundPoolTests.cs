/*
 * Checks that a sound pool of two voices refuses a third sound, and that a delayed sound counts
 * its delay in game time.
 */
namespace Backlot.Game.Tests;

public sealed class SoundPoolTests
{
    [Fact]
    public void A_full_pool_skips_a_sound_and_a_delay_waits_in_game_time() => Stage.Run(stage =>
    {
        Scene.Create("Sound", new AudioPoolManager { m_PreLoatCount = 2 });
        stage.Frames();
        var clip = new AudioClip("Hum", () => new float[AudioClip.kSampleRate], 1);
        var sound = new AudioPoolClip { m_Clip = clip };
        // Two sounds take both voices, so the third call gets null.
        Assert.NotSame(sound.PlayClip(), sound.PlayClip());
        Assert.Null(sound.PlayClip());
        Assert.Null(new AudioPoolClip().PlayClip());

        var late = new AudioPoolClip { m_Clip = clip, m_Delay = 0.5f };
        late.PlayClip();
        // Two seconds at scale 0 use up none of the 0.5 delay. Afterwards 0.4 is too short and 0.6
        // is enough.
        Time.Scale = 0;
        stage.Seconds(2);
        Time.Scale = 1;
        stage.Seconds(0.4);
        Assert.False(late.IsPlaying);
        stage.Seconds(0.2);
        Assert.True(late.IsPlaying);
    });
}
