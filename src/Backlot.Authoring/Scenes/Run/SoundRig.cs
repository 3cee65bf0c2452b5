namespace Backlot.Authoring;

/// <summary>The pool that effects play on, the music, and the player's settings for both.</summary>
internal static class SoundRig
{
    public static SceneObject Build() => new("Sound",
        new AudioPoolManager(),
        new SceneObject("Music", new AudioSource(), new MusicBehaviour { m_FadeoutSpeed = 1.5f }),
        new SceneObject("Settings", new AudioController()));
}
