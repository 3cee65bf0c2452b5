namespace Backlot.Authoring;

/// <summary>Turns a clip into what a component plays: <c>m_AudioJump = Sounds.Jump.Varied()</c>.</summary>
public static class SoundDescriptions
{
    /// <summary>Volume of most sound effects, from 0 to 1.</summary>
    public const float kEffectVolume = 0.7f;

    /// <summary>Volume of the music and the ambience, which are mastered to lie under the effects.</summary>
    public const float kMusicVolume = 0.8f;

    /// <summary>The loudness in LUFS of an effect at volume 1 alone, by its loudest 400 ms, before its own adjustment.</summary>
    public const double kNormalLoudness = -14.5;

    /// <summary>The loudness of an effect at the usual volume: the level that the cues of the game gather round.</summary>
    public static double CommonLoudness => kNormalLoudness + LoudnessMeter.Decibels(kEffectVolume);

    public static AudioPoolClip Cue(this AudioClip clip, float volume = kEffectVolume, float pitch = 1, bool loop = false) =>
        new() { m_Clip = clip, m_Volume = volume, m_Pitch = pitch, m_Loop = loop };

    /// <summary>The clip at three pitches, for what is heard too often to sound the same each time.</summary>
    public static AudioPoolRandomClip Varied(this AudioClip clip, float volume = kEffectVolume) =>
        new() { m_Clips = [clip.Cue(volume, 0.94f), clip.Cue(volume), clip.Cue(volume, 1.06f)] };
}
