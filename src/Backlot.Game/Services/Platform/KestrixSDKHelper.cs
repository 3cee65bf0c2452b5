namespace Backlot.Game;

/// <summary>What a distribution partner's platform imposes.</summary>
public sealed class KestrixSDKHelper : SingletonBehaviour<KestrixSDKHelper>
{
    /// <summary>Off and On overrule the player's sound and music settings.</summary>
    public enum eAudioSetting { Off, On, GameSettings, Unknown }

    public eAudioSetting AudioSetting
    {
        get => field == eAudioSetting.Unknown ? eAudioSetting.GameSettings : field;
        set;
    } = eAudioSetting.Unknown;

    public string GetOperator() => Operators.None;

    /// <summary>The network operators that an edition can be made for.</summary>
    public static class Operators
    {
        public const string None = "None";
        public const string Evaluation = "Evaluation";
        public const string ChinaMobile = "ChinaMobile";
        public const string ChinaTelecom = "ChinaTelecom";
        public const string ChinaUnicom = "ChinaUnicom";
    }
}
