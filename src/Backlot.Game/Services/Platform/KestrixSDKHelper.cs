namespace Backlot.Game;

// Not built yet: platform services.
/// <summary>What a distribution partner's platform imposes.</summary>
public sealed class KestrixSDKHelper : SingletonBehaviour<KestrixSDKHelper>
{
    public enum eAudioSetting
    {
        Off,
        On,
        GameSettings,
        Unknown,
    }

    public eAudioSetting AudioSetting { get; set; } = eAudioSetting.GameSettings;

    public string GetOperator() => "None";
}
