using Backlot.Authoring;

namespace Backlot.Game.Tests;

public class SoundTests
{
    private const int kRate = AudioClip.kSampleRate;

    private static readonly AudioClip[] s_Music = [Music.Menu, Music.Game, Music.Invincible, Music.StarPower, Music.EndFlow];
    private static readonly AudioClip[] s_Ambience = [Ambience.Menu, Ambience.Slums];

    [Fact]
    public void Every_sound_is_audible_and_unclipped() => Assert.All(Sounds.All, clip =>
    {
        float[] samples = clip.Samples;
        Assert.Equal(clip.Length, (float)samples.Length / kRate, 0.001f);
        Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.9f);
        Assert.InRange(samples.Average(), -0.02f, 0.02f);
    });

    [Fact]
    public void Effects_begin_and_end_in_silence_and_loops_run_on_into_their_start_without_a_click()
    {
        var loops = Sounds.Loops.ToHashSet();
        Assert.All(Sounds.All, clip =>
        {
            float[] samples = clip.Samples;
            if (!loops.Contains(clip))
            {
                Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f, $"{clip.Name} clicks at an end.");
                return;
            }

            // As the mixer plays it round: the end, then the start. Across the join, neither the wave nor its slope may jump
            // further than it does close by.
            float[] heard = [.. samples[^300..], .. samples[..300]];
            float[] steps = Differences(heard), bends = Differences(steps);
            float nearbyStep = steps.Where((_, i) => Math.Abs(i - 299) > 2).Max();
            float nearbyBend = bends.Where((_, i) => Math.Abs(i - 298) > 3).Max();
            Assert.True(MathF.Abs(steps[299]) <= nearbyStep + 1e-4f, $"{clip.Name} clicks where it loops.");
            Assert.True(bends[297..300].Max(MathF.Abs) <= nearbyBend + 1e-4f, $"{clip.Name} kinks where it loops.");
        });
    }

    [Fact]
    public void Every_clip_played_through_the_mixer_is_unclipped_and_as_loud_as_its_kind() => Stage.Run(_ =>
    {
        Mixer.HasSpeakers = true;
        var heard = s_Music.Concat(s_Ambience).ToDictionary(clip => clip, clip => Played(clip, SoundDescriptions.kMusicVolume));
        foreach (var effect in Sounds.Effects)
            heard[effect] = Played(effect, SoundDescriptions.kEffectVolume);
        Assert.All(heard, sound => Assert.True(sound.Value is { Clipped: 0, TruePeak: <= -1 },
            $"{sound.Key.Name} reaches {sound.Value.TruePeak:0.0} dBTP."));

        // Every effect at the usual volume lies within 5 LU of the common level, the loud moments over it, short cues under.
        double common = SoundDescriptions.CommonLoudness;
        Assert.All(Sounds.Effects, effect => Assert.True(Math.Abs(heard[effect].MaxMomentary - common) <= 5,
            $"{effect.Name} is {heard[effect].MaxMomentary - common:+0.0;-0.0} LU from the common level."));
        Assert.All([Sounds.Goal, Sounds.Crash], loud => Assert.InRange(heard[loud].MaxMomentary, common + 1.5, common + 3));
        Assert.All([Sounds.Coin, Sounds.Tick, Sounds.Land], small => Assert.InRange(heard[small].MaxMomentary, common - 4, common - 2));

        // The menus' music alone is as loud as other games; a run's lies under its effects, and the ambience under the music.
        Assert.All([Music.Menu, Music.EndFlow], alone => Assert.InRange(heard[alone].Integrated, -17, -14));
        Assert.All([Music.Game, Music.Invincible, Music.StarPower], under =>
            Assert.InRange(heard[under].Integrated, common - 6, common - 1.5));
        Assert.All(s_Ambience, ambience => Assert.InRange(heard[ambience].Integrated, -23, heard[Music.Menu].Integrated - 3));
    });

    /// <summary>What the speakers get of a clip played alone to its end, and the silence after it.</summary>
    private static LoudnessMeter Played(AudioClip clip, float volume)
    {
        _ = clip.Samples;
        var source = Scene.Create(clip.Name).Add(new AudioSource { Clip = clip, Volume = volume });
        source.Play();
        var (meter, block) = (new LoudnessMeter(), new float[1024]);
        for (int frames = 0; frames < (clip.Length + 0.5f) * kRate; frames += block.Length / 2)
        {
            Mixer.Mix(block);
            meter.Add(block);
        }

        source.Stop();
        return meter;
    }

    private static float[] Differences(float[] samples) => [.. samples.Zip(samples.Skip(1), (a, b) => b - a)];
}
