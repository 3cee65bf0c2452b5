namespace Backlot.Engine.Tests;

public class AudioTests
{
    [Fact]
    public void Without_speakers_a_source_keeps_unscaled_time_and_never_makes_its_samples() => Stage.Run(stage =>
    {
        Time.Scale = 0;
        var source = Source(new AudioClip("Tune", () => throw new InvalidOperationException("Made for nobody."), length: 2));
        source.Pitch = 2;
        source.PlayDelayed(0.5f);
        Assert.True(source.IsPlaying);
        stage.Seconds(1);
        source.Pause();
        stage.Seconds(5);
        Assert.False(source.IsPlaying);
        source.Play();
        stage.Seconds(0.4);
        Assert.True(source.IsPlaying);
        stage.Seconds(0.2);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        stage.Seconds(3);
        Assert.True(source.IsPlaying);
        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);
    });

    [Fact]
    public void Music_outlasts_a_muted_listener_and_stops_without_a_click() => Stage.Run(_ =>
    {
        Mixer.HasSpeakers = true;
        var (music, effect) = (Source(Steady(0.25f)), Source(Steady(0.5f)));
        (music.IgnoreListenerVolume, music.Loop) = (true, true);
        music.Play();
        effect.PlayOneShot(effect.Clip, 0.5f);
        Assert.All(Mix(), sample => Assert.Equal(0.5f, sample));
        AudioListener.Volume = 0;
        Assert.Equal(0.25f, Mix()[^1]);
        Assert.All(Mix(), sample => Assert.Equal(0.25f, sample));

        music.Stop();
        float[] tail = Mix();
        Assert.Equal(0, tail[^1]);
        Assert.All(tail.Prepend(0.25f).Zip(tail), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01f));
    });

    [Fact]
    public void A_pile_of_loud_sounds_is_turned_down_smoothly_and_the_mix_comes_back_after_it() => Stage.Run(_ =>
    {
        Mixer.HasSpeakers = true;
        var (pile, tune) = (Source(Steady(0.9f)), Source(Steady(0.25f)));
        tune.Loop = true;
        tune.Play();
        for (int i = 0; i < 100; i++)
            pile.PlayOneShot(pile.Clip);

        float[] loud = [.. Mix(), .. Mix()];
        Assert.All(loud, sample => Assert.InRange(sample, 0.7f, 1));
        Assert.InRange(loud[^1], 0.78f, 0.81f);
        Assert.All(loud.Zip(loud.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, -1e-6f, 0.01f));

        // Once the pile has ended, the tune returns to its own level within a second.
        float[] after = [.. Enumerable.Range(0, 100).SelectMany(_ => Mix())];
        Assert.InRange(after[1024], 0, 0.02f);
        Assert.InRange(after[^1], 0.245f, 0.25f);
    });

    private static AudioSource Source(AudioClip clip) => Scene.Create("Sound").Add(new AudioSource { Clip = clip });

    private static AudioClip Steady(float level)
    {
        var clip = new AudioClip("Steady", () => [.. Enumerable.Repeat(level, 1200)]);
        _ = clip.Samples;
        return clip;
    }

    private static float[] Mix()
    {
        float[] buffer = new float[1024];
        Mixer.Mix(buffer);
        return buffer;
    }
}
