/*
 * Checks playback, mixing, limiting and loudness metering by reading the mixed samples themselves.
 * A test makes sources in a scene, then pulls blocks with Mix, which moves the mixer on by one
 * block per call, so the number and order of those calls matter. Stage time is the other clock,
 * and it carries sources along while there are no speakers. Clicks are looked for by bounding the
 * step between neighbouring samples. Blocks are interleaved stereo, so comparing a block with
 * itself shifted by two compares each channel with its own past.
 */
namespace Backlot.Engine.Tests;

public class AudioTests
{
    [Fact]
    public void Without_speakers_a_source_keeps_unscaled_time_and_never_makes_its_samples() => Stage.Run(stage =>
    {
        Time.Scale = 0;
        // The factory throws, so making the samples at any point would be noticed. At pitch 2 the
        // two-second clip lasts one second.
        var source = Source(new AudioClip("Tune", () => throw new InvalidOperationException("Made for nobody."), length: 2));
        source.Pitch = 2;
        source.PlayDelayed(0.5f);
        Assert.True(source.IsPlaying);
        // The delay uses 0.5 of this second, leaving half the clip. After the pause it needs 0.5
        // more: still playing at 0.4, over at 0.6.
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
        // The music's 0.25 plus the effect's 0.5 at half volume makes 0.5. The skipped start
        // covers the limiter's look-ahead, doubled for two channels, with ten frames to spare.
        Assert.All(Mix()[(Limiter.kLookAhead * 2 + 20)..], sample => Assert.Equal(0.5f, sample));
        AudioListener.Volume = 0;
        // This block is thrown away because the volume change may still be easing in it; the next
        // must hold the music alone.
        Mix();
        Assert.All(Mix(), sample => Assert.Equal(0.25f, sample));

        music.Stop();
        float[] tail = [.. Mix(), .. Mix()];
        Assert.Equal(0, tail[^1]);
        // Prepending the last steady level checks the first step too. A lower bound of 0 means the
        // tail may only fall.
        Assert.All(tail.Prepend(0.25f).Zip(tail), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01f));
    });

    [Fact]
    public void Whatever_piles_up_the_wave_stays_under_the_ceiling_between_samples_too_and_the_mix_comes_back_after_it() =>
        Stage.Run(_ =>
        {
            Mixer.HasSpeakers = true;
            var tune = Source(Steady(0.25f));
            tune.Loop = true;
            tune.Play();
            float[] before = [.. Mix(), .. Mix()];

            // Full-scale tones high enough that their wave peaks between the samples, started again and again.
            var meter = new LoudnessMeter();
            // The meter hears the quiet start and then every block in the order it was mixed, so a
            // peak across a block boundary is found too.
            meter.Add(before);
            for (int block = 0; block < 80; block++)
            {
                // Piles start at blocks 0, 20, 40 and 60. A tone of 4096 samples lasts eight
                // blocks, so a pile is over before the next begins, which is why at most four
                // limitings are accepted.
                if (block % 20 == 0)
                {
                    foreach (float hertz in (float[])[997, 5512.5f, 11025, 14700])
                        Scene.Create("Tone").Add(new AudioSource()).PlayOneShot(Tone(hertz));
                }
                meter.Add(Mix());
            }

            Assert.Equal(0, meter.Clipped);
            Assert.InRange(meter.TruePeak, -3, -1);
            Assert.InRange(Mixer.LeastLimiterGain, 0.05f, 0.5f);

            // The tune was turned down smoothly before the first pile reached the speakers, and is back within a second.
            float[] easing = before[^(Limiter.kLookAhead * 4)..];
            Assert.All(easing.Zip(easing.Skip(2)), pair => Assert.InRange(Math.Abs(pair.First - pair.Second), 0, 0.02f));
            // Ninety blocks of 512 frames are 46,080 frames, just over a second at 44,100 a
            // second.
            float[] after = [.. Enumerable.Range(0, 90).SelectMany(_ => Mix())];
            Assert.InRange(after[^1], 0.245f, 0.25f);
            Assert.InRange(Mixer.TimesLimited, 1, 4);
        });

    [Fact]
    public void A_pause_fades_everything_out_and_holds_it_and_a_return_fades_it_back_in() => Stage.Run(stage =>
    {
        Mixer.HasSpeakers = true;
        var tune = Source(Steady(0.5f));
        tune.Loop = true;
        tune.Play();
        Mix();
        Mix();

        Mixer.Suspended = true;
        float[] fading = [.. Mix(), .. Mix()];
        // A step of at most 0.5/400 spreads the fade over at least 400 frames, while reaching 0 by
        // the end keeps it within the two blocks of 1,024 frames.
        Assert.All(fading.Zip(fading.Skip(2)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.5f / 400));
        Assert.Equal(0, fading[^1]);
        Assert.All(Mix(), sample => Assert.Equal(0, sample));

        Mixer.Suspended = false;
        float[] back = [.. Mix(), .. Mix()];
        Assert.All(back.Zip(back.Skip(2)), pair => Assert.InRange(pair.Second - pair.First, 0, 0.5f / 400));
        Assert.Equal(0.5f, back[^1]);

        // A sound taken up again part way through fades in too.
        stage.Seconds(0.51);
        tune.Pause();
        // These two blocks let the pause fade out fully, so that resuming starts from silence.
        Mix();
        Mix();
        tune.Play();
        float[] resumed = [.. Mix(), .. Mix()];
        Assert.All(resumed.Zip(resumed.Skip(2)), pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0, 0.01f));
        Assert.Equal(0.5f, resumed[^1]);
    });

    [Fact]
    public void A_sound_whose_samples_come_late_is_heard_from_where_it_has_got_to_and_fades_in() => Stage.Run(_ =>
    {
        Mixer.HasSpeakers = true;
        var made = new ManualResetEventSlim();
        // The factory waits for a signal given only after the first blocks are mixed, so it has to
        // run on another thread, or the test would hang here.
        var clip = new AudioClip("Late", () =>
        {
            made.Wait();
            return [.. Enumerable.Repeat(0.1f, 1024), .. Enumerable.Repeat(0.4f, 4096)];
        });
        Source(clip).Play();
        Assert.All([.. Mix(), .. Mix()], sample => Assert.Equal(0, sample));

        // Two blocks of 512 frames have gone by: the first stretch is over.
        made.Set();
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromMinutes(1)));
        float[] heard = [.. Mix(), .. Mix()];
        // Coming in at 0.4 at once would be a step of 0.4; the bound of 0.01 demands a fade.
        Assert.All(heard.Zip(heard.Skip(2)), pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0, 0.01f));
        Assert.Equal(0.4f, heard[^1]);
    });

    [Fact]
    public void Speakers_that_come_late_or_come_back_play_the_music_from_where_it_has_got_to_and_none_of_what_went_before() =>
        Stage.Run(stage =>
        {
            // The ramp's value is its time in seconds divided by ten, so a mixed sample tells the
            // position: 0.1 is one second in.
            var ramp = new AudioClip("Ramp", () => [.. Enumerable.Range(0, AudioClip.kSampleRate * 4).Select(i => i / (AudioClip.kSampleRate * 10f))]);
            _ = ramp.Samples;
            var (music, effect) = (Source(ramp), Source(Steady(0.5f)));
            music.Loop = true;
            music.Play();
            stage.Seconds(1);

            Mixer.HasSpeakers = true;
            stage.Frames();
            // Ten blocks are about 0.12 seconds, so the ramp ends near 0.11, and near 0.22 after
            // the second silent second.
            float[] heard = [.. Enumerable.Range(0, 10).SelectMany(_ => Mix())];
            Assert.InRange(heard[^1], 0.1f, 0.12f);

            // A shout cut off by the speakers going away is not heard when they come back.
            effect.PlayOneShot(effect.Clip);
            Mixer.HasSpeakers = false;
            stage.Seconds(1);
            Mixer.HasSpeakers = true;
            stage.Frames();
            heard = [.. Enumerable.Range(0, 10).SelectMany(_ => Mix())];
            // Had the shout survived, its 0.5 would lift the level far above this range.
            Assert.InRange(heard[^1], 0.2f, 0.23f);
            Assert.All(heard.Zip(heard.Skip(2)), pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0, 0.01f));
        });

    [Theory]
    [InlineData(997, 0, 1, 0)]
    [InlineData(997, 0, 0.5, -6.02)]
    // A quarter of the rate, whose samples fall halfway between the crests: they read 0.707, the wave reaches 1.
    [InlineData(11025, 0.25, 1, 0)]
    public void The_meter_reads_tones_as_the_standard_does_and_finds_peaks_between_samples(
        float hertz, float phase, float amplitude, double lufsAt997)
    {
        // The remainder by 1 keeps the angle small, so late samples stay as exact as early ones.
        // The phase is halved into turns: 0.25 is an eighth of a turn, whose sine is 0.707. Every
        // value is written twice, for left and right.
        float[] stereo = [.. Enumerable.Range(0, 5 * AudioClip.kSampleRate)
            .SelectMany(i => Enumerable.Repeat(amplitude * (float)Math.Sin(Math.Tau * ((double)hertz * i / AudioClip.kSampleRate % 1 + phase / 2)), 2))];
        var meter = new LoudnessMeter();
        meter.Add(stereo);
        Assert.InRange(meter.TruePeak, LoudnessMeter.Decibels(amplitude) - 0.1, LoudnessMeter.Decibels(amplitude) + 0.1);
        Assert.InRange(meter.Range, 0, 0.1);
        if (hertz == 997)
            Assert.InRange(meter.Integrated, lufsAt997 - 0.1, lufsAt997 + 0.1);
        else
            Assert.InRange(meter.SamplePeak, 0.7f, 0.71f);
    }

    private static AudioSource Source(AudioClip clip) => Scene.Create("Sound").Add(new AudioSource { Clip = clip });

    private static AudioClip Steady(float level)
    {
        // Reading Samples makes them now, so the first block mixed already hears the clip. Its
        // 1200 samples outlast two blocks but not three; longer tests must loop it.
        var clip = new AudioClip("Steady", () => [.. Enumerable.Repeat(level, 1200)]);
        _ = clip.Samples;
        return clip;
    }

    private static AudioClip Tone(float hertz)
    {
        // The offset of 0.7 radians keeps samples off the crests: at 11,025 Hz they read about
        // 0.64 and 0.77 in size while the wave reaches 1.
        var clip = new AudioClip($"{hertz} Hz", () =>
            [.. Enumerable.Range(0, 4096).Select(i => MathF.Sin(MathF.Tau * hertz * i / AudioClip.kSampleRate + 0.7f))]);
        _ = clip.Samples;
        return clip;
    }

    private static float[] Mix()
    {
        // 1024 floats are 512 stereo frames.
        float[] buffer = new float[1024];
        Mixer.Mix(buffer);
        return buffer;
    }
}
