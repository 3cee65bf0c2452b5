namespace Backlot.Game;

/// <summary>How far the player is through the first-time 1-v-1 tutorial.</summary>
public static class FTUX
{
    private const string kLevelKey = "FTUX_Level";

    public enum Stage
    {
        FreeRevive = 0,
        Free1v1Entry = 1,
        CoachMatch = 2,
        Practice = 3,
        Done = 100,
    }

    public static Stage Level
    {
        get => (Stage)User.Instance.SettingOr(kLevelKey, 0);
        set => User.Instance.SetSetting(kLevelKey, (int)value);
    }
}
