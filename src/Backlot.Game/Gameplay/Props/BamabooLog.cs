/*
 * Reads the build number from the buildInformation text asset at the start and reports it to
 * SkyMite together with the configuration.
 */
namespace Backlot.Game;

/// <summary>Tells the debug console which build this is.</summary>
public sealed class BamabooLog : SingletonBehaviour<BamabooLog>
{
    /// <summary>The build's number and its configuration.</summary>
    public string m_Version = "", m_BuildConfig = "";

    protected override void OnStart()
    {
        if (Resources.Load<TextAsset>("buildInformation") is not { } information)
            SkyMite.LogError("[Application] buildInformation text asset missing. No build numbers available");
        else if (Json.ParseMap(information.Text)?.Text("buildNumber") is { } number)
            m_Version = number;
        else
            SkyMite.LogError("[Application] buildInformation does not contain 'buildNumber' entry");

        // Both entries are sent even after an error above; the number is then whatever m_Version
        // already held, which is empty by default.
        SkyMite.ApplicationData(0, $"Build Number: {m_Version}");
        SkyMite.ApplicationData(1, m_BuildConfig.Length > 0 ? $"Config: /{m_BuildConfig}" : "Config: ");
    }
}
