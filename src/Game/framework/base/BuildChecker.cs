/*
 * Builds one BuildData from the runtime settings and hands it to all callers. GetData runs
 * Determine, which fills the data under a lock on the first call, switches to generated defaults
 * when a setting is missing or cannot be parsed, and logs the result. GetPlan and
 * GetBuildEnvironment go through GetData, so callers need not run Determine first.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Framework.Deploy.BuildEnvironment;
using BravikWorld.Framework.Deploy.Plans;

namespace BravikWorld.Framework;

/// <summary>Reads the build's description from the runtime settings once, or falls back to generated data.</summary>
public static class BuildChecker
{
    private static readonly object _gate = new();
    private static BuildData? _data;

    public static BuildData GetData()
    {
        Determine();
        // Determine returns with _data set, from the settings or from Fallback, hence the
        // null-forgiving operator.
        return _data!;
    }

    public static IPlan? GetPlan() => GetData().DeploymentInfo.Plan;

    public static IBuildEnvironment? GetBuildEnvironment() => GetData().DeploymentInfo.Environment;

    /// <summary>Runs once per process; later calls return at once.</summary>
    public static void Determine()
    {
        lock (_gate)
        {
            // Tested inside the lock, so of two threads arriving together one reads and logs while
            // the other waits and then finds the data.
            if (_data != null) return;
            var data = new BuildData();
            if (!TryFill(data, out string error))
            {
                EngineLog.Error("BuildChecker.Determine: There is a problem filling the build data!(" + error + ") Will use automatically generated data instead.");
                // Replaces the partly filled object as a whole, so defaults are not mixed with
                // settings read before the failure.
                data = Fallback();
            }
            _data = data;
            Print(data);
        }
    }

    /// <summary>
    /// Makes the next GetData read the settings again.
    /// </summary>
    internal static void ResetForTests()
    {
        lock (_gate) _data = null;
    }

    private static bool TryFill(BuildData data, out string error)
    {
        error = "";
        // These need initial values because the && chain below can stop before their out arguments
        // are assigned.
        string platform = "", plan = "", environment = "";
        // The chain stops at the first missing key, and the later names stay empty when the
        // deployment info is built.
        bool read = RuntimeSettingsLoader.GetValue(CommonRuntimeSettings.EngineVersion, out data.EngineVersion)
            && RuntimeSettingsLoader.GetValue(CommonRuntimeSettings.VCSVersion, out data.VCSVersion)
            && RuntimeSettingsLoader.GetValue(CommonRuntimeSettings.Platform, out platform)
            && RuntimeSettingsLoader.GetValue(CommonRuntimeSettings.Plan, out plan)
            && RuntimeSettingsLoader.GetValue(CommonRuntimeSettings.BuildEnvironment, out environment);
        data.DeploymentInfo = new DeploymentInfo(KezDeployRuntimeUtils.GetPlatform(platform),
            KezDeployRuntimeUtils.GetBuildEnvironment(environment), KezDeployRuntimeUtils.GetPlan(plan));
        try
        {
            string versionCode = "", advertisement = "", obb = "";
            // An earlier failure skips these lookups. If Plan is missing, versionCode stays "",
            // int.Parse throws, and the catch reports the failure with the parser's message.
            read = read
                && RuntimeSettingsLoader.GetValue(CommonRuntimeSettings.BundleVersion, out data.BundleVersion)
                && RuntimeSettingsLoader.GetValue(CommonRuntimeSettings.BundleIdentifier, out data.BundleIdentifier)
                && RuntimeSettingsLoader.GetValue(CommonRuntimeSettings.BundleVersionCode, out versionCode);
            data.BundleVersionCode = int.Parse(versionCode, CultureInfo.InvariantCulture);
            read = read && RuntimeSettingsLoader.GetValue(CommonRuntimeSettings.AdvertisementEnabled, out advertisement);
            // bool.Parse takes "True" or "False" in any letter case; a "1" would throw and send
            // the whole build to the defaults.
            data.AdvertisementEnabled = bool.Parse(advertisement);
            read = read && RuntimeSettingsLoader.GetValue(CommonRuntimeSettings.IsOBBEnabled, out obb);
            data.isOBBEnabled = bool.Parse(obb);
            // Catches a failed lookup that did not already show up as a parse error.
            if (!read) throw new KeyNotFoundException("A runtime setting is missing.");
            return true;
        }
        catch (Exception e)
        {
            error = "BuildChecker.FillPlatformData: Fields missing or could not parse value \r\n " + e.Message + "\n" + e.StackTrace;
            return false;
        }
    }

    private static BuildData Fallback()
    {
        EngineLog.Warning("Fake data");
        return new BuildData
        {
            VCSVersion = "222",
            EngineVersion = typeof(EngineHost).Assembly.GetName().Version?.ToString() ?? "",
            DeploymentInfo = DeploymentInfo.Default,
            BundleVersion = "111",
            BundleIdentifier = "com.bravik.unknown",
            BundleVersionCode = 1,
            AdvertisementEnabled = false,
            isOBBEnabled = false,
        };
    }

    private static void Print(BuildData data)
    {
        EngineLog.Info("buildData.bundleVersion=" + data.BundleVersion);
        EngineLog.Info("buildData.engineVersion=" + data.EngineVersion);
        EngineLog.Info("buildData.vcsVersion=" + data.VCSVersion);
        // A marker can be null, and then nothing follows the equals sign.
        EngineLog.Info("buildData.deploymentInfo.environment=" + data.DeploymentInfo.Environment?.GetType().FullName);
        EngineLog.Info("buildData.deploymentInfo.platform=" + data.DeploymentInfo.Platform?.GetType().FullName);
        EngineLog.Info("buildData.deploymentInfo.plan=" + data.DeploymentInfo.Plan?.GetType().FullName);
        EngineLog.Info("buildData.advertisementpEnabled=" + (data.AdvertisementEnabled ? "True" : "False"));
        EngineLog.Info("buildData.bundleIdentifier=" + data.BundleIdentifier);
        EngineLog.Info("buildData.isOBBEnabled=" + (data.isOBBEnabled ? "True" : "False"));
    }
}
