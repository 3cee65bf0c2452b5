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
    public void Music_ambience_and_effects_are_level_with_each_other_as_the_game_plays_them()
    {
        double[] music = [.. s_Music.Select(clip => Loudness(clip, SoundDescriptions.kMusicVolume))];
        double tune = Median(music);
        Assert.All(s_Music.Zip(music), piece => Assert.True(Math.Abs(piece.Second - tune) <= 1.5,
            $"{piece.First.Name} is {piece.Second - tune:+0.0;-0.0} dB from the other music."));

        double[] ambience = [.. s_Ambience.Select(clip => Loudness(clip, SoundDescriptions.kMusicVolume))];
        Assert.InRange(ambience.Max() - ambience.Min(), 0, 2);
        Assert.All(ambience, level => Assert.InRange(tune - level, 3, 12));

        var effects = Sounds.All.Except(s_Music).Except(s_Ambience)
            .ToDictionary(clip => clip, clip => Loudness(clip, SoundDescriptions.kEffectVolume));
        double typical = Median([.. effects.Values]);
        Assert.All(effects, effect => Assert.True(Math.Abs(effect.Value - typical) <= 9 && effect.Value >= tune - 10,
            $"{effect.Key.Name} is {effect.Value - typical:+0.0;-0.0} dB from the other effects, {effect.Value - tune:+0.0;-0.0} from the music."));
        Assert.All([Sounds.Goal, Sounds.Crash], loud => Assert.True(effects[loud] >= typical + 3, $"{loud.Name} is too quiet."));
        Assert.All([Sounds.Coin, Sounds.Tick], small => Assert.True(effects[small] <= typical - 2, $"{small.Name} is too loud."));
    }

    /// <summary>
    /// Decibels below full scale, as the ear weighs them (less for lows, more for highs), of the loudest tenth of the
    /// clip's 0.4 s windows. A clip shorter than a window is heard against silence.
    /// </summary>
    private static double Loudness(AudioClip clip, float volume)
    {
        double[] weighted = [.. clip.Samples.Select(sample => (double)sample * volume), .. new double[(int)(0.4 * kRate)]];
        Filter(weighted, HighShelf());
        Filter(weighted, HighPass());

        int window = (int)(0.4 * kRate), hop = window / 4;
        var powers = new List<double>();
        for (int start = 0; start + window <= weighted.Length; start += hop)
            powers.Add(weighted.AsSpan(start, window).ToArray().Sum(sample => sample * sample) / window);
        powers.Sort((a, b) => b.CompareTo(a));
        return 10 * Math.Log10(powers.Take(Math.Max(1, powers.Count / 10)).Average() + 1e-12);
    }

    // The two stages of the usual loudness weighting: a shelf that lifts what lies above 1.7 kHz by 4 dB, and a cut below 38 Hz.
    private static double[] HighShelf()
    {
        double k = Math.Tan(Math.PI * 1681.97 / kRate), q = 0.70718, high = Math.Pow(10, 4 / 20.0), band = Math.Pow(high, 0.49967);
        double a0 = 1 + k / q + k * k;
        return [(high + band * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
    }

    private static double[] HighPass()
    {
        double k = Math.Tan(Math.PI * 38.135 / kRate), q = 0.50033, a0 = 1 + k / q + k * k;
        return [1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
    }

    private static void Filter(double[] samples, double[] c)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double y = c[0] * samples[i] + c[1] * x1 + c[2] * x2 - c[3] * y1 - c[4] * y2;
            (x2, x1, y2, y1, samples[i]) = (x1, samples[i], y1, y, y);
        }
    }

    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);

    private static float[] Differences(float[] samples) => [.. samples.Zip(samples.Skip(1), (a, b) => b - a)];
}
