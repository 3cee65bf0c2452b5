/*
 * Decides whether effects and music may sound, and passes each change on to MusicBehaviour and the
 * listener. Each setting is read through Stored on first use and kept in a nullable field, and
 * Imposed overrides both when it has a value. Writing sfxEnabled or musicEnabled stores a changed
 * value and then applies it through OnSfxChanged or OnMusicChanged, which OnStart also calls. A
 * music change made while the pause menu is active waits until Tick finds the menu inactive.
 */
namespace Backlot.Game;

/// <summary>The player's sound and music settings.</summary>
public sealed class AudioController : SingletonBehaviour<AudioController>
{
    private const string kSoundKey = "Sound";
    private const string kMusicKey = "Music";

    /// <summary>
    /// Null means not yet read. After a write to sfxEnabledTemp, _sfxEnabled can differ from the
    /// stored setting.
    /// </summary>
    private bool? _sfxEnabled, _musicEnabled;

    /// <summary>The music setting changed on a pause screen, where starting music would be wrong.</summary>
    private bool _refreshMusicSettings;

    [NotCloned]
    public bool sfxEnabled
    {
        get => Imposed ?? (_sfxEnabled ??= Stored(kSoundKey));
        set
        {
            if (_sfxEnabled == value)
                return;
            User.Instance.SetSetting(kSoundKey, value);
            sfxEnabledTemp = value;
        }
    }

    [NotCloned]
    public bool musicEnabled
    {
        get => Imposed ?? (_musicEnabled ??= Stored(kMusicKey));
        set
        {
            // Comes before the equality check, so choosing the value already in force still hands
            // control back to the game's settings.
            KestrixSDKHelper.InstanceOrNull?.AudioSetting = KestrixSDKHelper.eAudioSetting.GameSettings;
            if (_musicEnabled == value)
                return;
            _musicEnabled = value;
            User.Instance.SetSetting(kMusicKey, value);
            OnMusicChanged();
        }
    }

    /// <summary>Reads the stored setting; writing mutes or restores effects without storing anything.</summary>
    [NotCloned]
    public bool sfxEnabledTemp
    {
        get => Stored(kSoundKey);
        set
        {
            _sfxEnabled = value;
            OnSfxChanged();
        }
    }

    /// <summary>What a distribution partner's platform insists on, if anything.</summary>
    private static bool? Imposed => KestrixSDKHelper.InstanceOrNull?.AudioSetting switch
    {
        KestrixSDKHelper.eAudioSetting.Off => false,
        KestrixSDKHelper.eAudioSetting.On => true,
        _ => null,
    };

    public void OnSfxChanged()
    {
        // The music source ignores the listener's volume, so muting the listener alone would not
        // silence the ambience.
        MusicBehaviour.Instance.SoundOnOff = sfxEnabled;
        AudioListener.Volume = sfxEnabled ? 1 : 0;
    }

    public void OnMusicChanged()
    {
        _refreshMusicSettings = PauseMenu.HasInstance && PauseMenu.Instance.IsActive;
        if (!_refreshMusicSettings)
            MusicBehaviour.Instance.OnOff = musicEnabled;
    }

    protected override void OnStart()
    {
        OnMusicChanged();
        OnSfxChanged();
    }

    protected override void Tick()
    {
        if (_refreshMusicSettings)
            OnMusicChanged();
    }

    /// <summary>
    /// When GetSetting finds no value, the setting counts as on.
    /// </summary>
    private static bool Stored(string key) => !User.Instance.GetSetting(key, out bool on) || on;
}
