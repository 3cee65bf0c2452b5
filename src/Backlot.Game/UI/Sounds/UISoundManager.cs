namespace Backlot.Game;

/// <summary>The interface's sounds by name.</summary>
public sealed class UISoundManager : SingletonBehaviour<UISoundManager>
{
    /// <summary>A name and the clips of which it plays one.</summary>
    public sealed record UISoundSettings(string m_SoundName, AudioPoolRandomClip m_Audio);

    /// <summary>The sounds, each a name and the clips of which it plays one.</summary>
    public UISoundSettings[] m_SoundList = [];

    /// <summary>What <see cref="GenerateAllStyles"/> gathered. Sounds are not looked up here.</summary>
    public List<UISoundSettings> m_SoundSettingsList = [];

    public string[] SoundList => ["No Audio", .. m_SoundList.Select(sound => sound.m_SoundName)];

    public static AudioPoolClip CreatePoolClip(AudioClip clip) => new() { m_Clip = clip };

    public static AudioPoolRandomClip CreateRandomPoolClip(params AudioPoolClip[] clips) => new() { m_Clips = [.. clips] };

    public static UISoundSettings CreateFromAudioClip(AudioClip clip) =>
        new(clip.Name.Replace('_', ' '), CreateRandomPoolClip(CreatePoolClip(clip)));

    public AudioPoolRandomClip? GetSound(string name)
    {
        foreach (var sound in m_SoundList)
        {
            if (sound.m_SoundName == name)
                return sound.m_Audio;
        }
        Log.Error($"Cant Find Sound:{name}");
        return null;
    }

    public void GenerateAllStyles(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
            CreateStyle(clip);
    }

    public void CreateStyle(AudioClip clip)
    {
        if (m_SoundSettingsList.Exists(sound => sound.m_SoundName == clip.Name))
            Log.Error($"There is already a style associated with the clip '{clip.Name}'. A new style will not be created.");
        else
            AddStyle(CreateFromAudioClip(clip));
    }

    public void AddStyle(UISoundSettings settings) => m_SoundSettingsList.Add(settings);
}
