using static Backlot.Authoring.SoundDescriptions;
using static Backlot.Game.MusicBehaviour;

namespace Backlot.Authoring;

/// <summary>The pool that effects play on, the music, and the player's settings for both.</summary>
internal static class SoundRig
{
    public static SceneObject Build() => new("Sound",
        new AudioPoolManager(),
        new SceneObject("Music", new AudioSource(), new MusicBehaviour
        {
            m_Musics =
            [
                new(eMusic.Menu, Looped(Music.Menu)),
                new(eMusic.Game, Looped(Music.Game)),
                new(eMusic.Invincible, Looped(Music.Invincible)),
                new(eMusic.StarPower, Looped(Music.StarPower)),

                // The score page waits for this one to end.
                new(eMusic.EndFlow, Music.EndFlow.Cue(kMusicVolume)),
            ],
            m_Ambients = [new(eAmbient.Menu, Looped(Ambience.Menu)), new(eAmbient.Slums, Looped(Ambience.Slums))],
        }),
        new SceneObject("Settings", new AudioController()));

    /// <summary>Has every clip synthesised ahead of its first play.</summary>
    public static void WarmUp()
    {
        foreach (var clip in Mixer.HasSpeakers ? Sounds.All : [])
            clip.Prepare();
    }

    private static AudioPoolClip Looped(AudioClip clip) => clip.Cue(kMusicVolume, loop: true);
}
