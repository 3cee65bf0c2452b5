namespace Backlot.Game;

/// <summary>What a distribution partner's platform imposes.</summary>
public sealed class KestrixSDKHelper : SingletonBehaviour<KestrixSDKHelper>
{
    /// <summary>Off and On overrule the player's sound and music settings.</summary>
    public enum eAudioSetting { Off, On, GameSettings, Unknown }

    [Authored] private eAudioSetting m_AudioSetting = eAudioSetting.Unknown;

    public eAudioSetting AudioSetting
    {
        get => m_AudioSetting == eAudioSetting.Unknown ? eAudioSetting.GameSettings : m_AudioSetting;
        set => m_AudioSetting = value;
    }

    public string GetOperator() => Operators.None;

    /// <summary>The network operators that an edition can be made for.</summary>
    public static class Operators
    {
        /// <summary>The partner that imposes nothing.</summary>
        public const string None = "None";

        /// <summary>The partner's evaluation build.</summary>
        public const string Evaluation = "Evaluation";

        /// <summary>The first of the Chinese operators.</summary>
        public const string ChinaMobile = "ChinaMobile";

        /// <summary>The second of the Chinese operators, which shows its own buttons.</summary>
        public const string ChinaTelecom = "ChinaTelecom";

        /// <summary>The third of the Chinese operators.</summary>
        public const string ChinaUnicom = "ChinaUnicom";
    }
}
