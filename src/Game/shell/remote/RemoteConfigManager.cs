/*
 * Runs a startup task that waits a frame, subscribes to the service, sets the user and environment
 * IDs and then fetches. The answer comes back through ApplyRemoteSettings, which fills the
 * switches, raises OnHaveRemoteConfigData and passes control to RemoteGameStateManager. Shutting
 * down stops the task and removes the subscription.
 */
using System.Collections;
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.RemoteConfig;

namespace BravikWorld.Shell;

/// <summary>
/// The feature switches of the remote configuration service, fetched once per run. Only answers that came from the
/// service itself are applied; until then the defaults of a run without configuration hold.
/// </summary>
public sealed class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    public const string CUSTOM_USER_ID_TAG = "CustomUserIdTag";
    public const string ANDROID_ENVIRONMENT_ID = "bravikworld-android";
    public const string RELEASE_ENVIRONMENT_ID = "bravikworld-release";

    private bool _useOverseaUI;
    private KezBaseTask? _startup;

    /// <summary>
    /// On Android this is true whatever the service answers.
    /// </summary>
    public bool UseOverseaUI => _useOverseaUI || KezBaseRuntimePlatformHelper.IsCurrentPlatformAndroid;

    public bool FeatureMathInOversea { get; private set; }

    public bool UseFestivalIcon { get; private set; }

    public bool UseQuickLogin { get; private set; } = true;

    public bool HaveRemoteConfigData { get; private set; }

    public event Action? OnHaveRemoteConfigData;

    protected override void Initialize()
    {
        HaveRemoteConfigData = false;
        _startup = new KezBaseTask(StartRoutine());
    }

    protected override void Unintialize()
    {
        _startup?.Stop();
        RemoteConfigService.FetchCompleted -= ApplyRemoteSettings;
    }

    public void ApplyRemoteSettings(ConfigResponse response)
    {
        if (response.Origin != ConfigOrigin.Remote) return;
        // This switch is on only for the exact text "1", while the others go through ReadBool,
        // where "true" counts and "1" does not.
        _useOverseaUI = response.GetValue("UseOverseaUI") == "1";
        FeatureMathInOversea = ReadBool(response, "FeatureMathInOversea");
        UseFestivalIcon = ReadBool(response, "UseFestivalIconKey");
        UseQuickLogin = ReadBool(response, "UseQuickLoginKey");
        HaveRemoteConfigData = true;
        OnHaveRemoteConfigData?.Invoke();
        // Must follow the assignments above, because the call copies FeatureMathInOversea from
        // here. It also turns UseNativeUI on, which in a CN build makes
        // LanguageUtility.CurrentLanguage ChineseSimplified unless QA values switch it off again.
        RemoteGameStateManager.Instance.UpdateGameStorePlanState();
    }

    /// <summary>
    /// A null or unparsable value reads as false, not as the property's earlier value.
    /// </summary>
    private static bool ReadBool(ConfigResponse response, string key)
        => bool.TryParse(response.GetValue(key), out bool value) && value;

    private IEnumerator StartRoutine()
    {
        yield return null;
        // Removing first keeps the handler subscribed once, so an answer is not applied twice.
        RemoteConfigService.FetchCompleted -= ApplyRemoteSettings;
        RemoteConfigService.FetchCompleted += ApplyRemoteSettings;
        // The ID is made only when none is stored, so it stays the same between runs. It is the
        // current time in Unix milliseconds: one second after the epoch would give "1000".
        if (string.IsNullOrEmpty(Preferences.GetString(CUSTOM_USER_ID_TAG, "")))
        {
            string now = new DateTimeOffset(WallClock.UtcNow).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
            Preferences.SetString(CUSTOM_USER_ID_TAG, now);
            Preferences.SaveInBackground();
            KezLogger.Log("remote", "The first-use date was saved as the custom user ID: " + now);
        }
        RemoteConfigService.SetCustomUserId(Preferences.GetString(CUSTOM_USER_ID_TAG, ""));
        RemoteConfigService.SetEnvironmentId(KezBaseRuntimePlatformHelper.IsCurrentPlatformAndroid ? ANDROID_ENVIRONMENT_ID : RELEASE_ENVIRONMENT_ID);
        // Comes last, so the request carries both IDs and the handler is in place for the answer.
        RemoteConfigService.FetchConfigs();
    }
}
