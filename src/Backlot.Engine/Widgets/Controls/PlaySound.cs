namespace Backlot.Engine;

/// <summary>Plays a clip when its hit area is clicked, or when told to.</summary>
public sealed class PlaySound : Behaviour, IPointerHandler
{
    /// <summary>The sound played; null plays nothing.</summary>
    public AudioClip? Clip;

    /// <summary>Loudness of the sound, from 0 to 1.</summary>
    public float Volume = 1;

    private static AudioSource? s_Source;

    public void OnClick()
    {
        if (Get<Button>() is not { Enabled: false })
            Play();
    }

    // One shared source, since a button that closes its window would cut off a source of its own.
    public void Play()
    {
        if (!s_Source.Exists())
            s_Source = Scene.Create("Widget Sounds").Add<AudioSource>();
        s_Source.PlayOneShot(Clip, Volume);
    }
}
