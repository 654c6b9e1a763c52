/*
 * Sets up and tears down the surroundings that device tests run in, and supplies a scripted
 * permission helper for them. The constructor builds the runtime data as JSON, creates the
 * framework state from it, copies the permission assets, fixes the platform and only then
 * initialises the framework. StartPermissions comes next when a test needs the permission module,
 * optionally with a RecordingPermissionHelper. The system language and the platform override are
 * global, so a scope has to be disposed before another test relies on them.
 */
using System.Text.Json.Nodes;
using BravikWorld.Analytics;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.DeviceServices;

/// <summary>
/// A fresh engine with the framework's first stage run (so the region and languages of the runtime data apply), the
/// built-in module texts and popup templates in its assets, and the platform the device bridges see.
/// </summary>
public sealed class DeviceTestScope : IDisposable
{
    private readonly FrameworkTestState _state;
    private readonly string _previousLanguage;

    public DeviceTestScope(RuntimePlatform platform = RuntimePlatform.LinuxPlayer, KezBaseRegion region = KezBaseRegion.Global, string language = "English",
        Action<JsonObject>? editRuntimeData = null)
    {
        _previousLanguage = Application.SystemLanguage;
        Application.SystemLanguage = language;
        var root = new JsonObject
        {
            ["buildInformationData"] = new JsonObject
            {
                ["baseBundleIdentifier"] = "com.bravikworld.game",
                ["platform"] = "Google",
                ["defaultLanguage"] = "English",
                ["supportedLanguages"] = new JsonArray("English", "ChineseSimplified"),
            },
            ["baseInformationData"] = new JsonObject { ["killPrivacyPolicy"] = true, ["killOutgoingTraffic"] = true },
            ["gameInformationData"] = new JsonObject { ["region"] = (int)region },
            ["permissionInformationData"] = new JsonObject { ["enabled"] = true },
        };
        // Runs before the object is serialised on the next line, so a test can change, add or
        // remove any of the defaults above.
        editRuntimeData?.Invoke(root);
        _state = new FrameworkTestState(root.ToJsonString(), """{ "runtimeAssemblies": ["BravikWorld.Game"] }""");
        CopyAssetFolder("KezPermissions");
        // Set before KezBase.Initialize, so that anything asking for the platform during start-up
        // already sees the chosen one.
        KezDevicePlatform.Override = () => platform;
        KezBase.Initialize();
    }

    public TestEngine Engine => _state.Engine;

    public string AssetsDirectory => _state.AssetsDirectory;

    public IEnumerable<string> Lines => _state.Lines;

    /// <summary>The analytics events logged so far; with no analytics module running they wait in the event cache.</summary>
    public IReadOnlyList<KezAnalyticsEventsCacher.CachedEvent> AnalyticsEvents => KezAnalyticsEventsCacher.CachedEvents;

    /// <summary>Initialises the permission module and waits until its texts are read.</summary>
    public KezPermissionHandler StartPermissions(IKezPermissionHelper? helper = null)
    {
        // The factory is replaced before the handler is created, so that the handler can pick up
        // the given helper; with null the factory is left as it is.
        if (helper != null) KezPermissionHandler.HelperFactoryOverride = () => helper;
        var handler = new KezPermissionHandler();
        handler.Initialize();
        // Steps the engine until the module's texts are loaded; if that does not happen the test
        // fails here, and no half-ready handler is returned.
        Assert.True(Engine.StepUntil(() => KezBaseLanguageManager.Instance.IsModuleLanguageLoaded(KezPermissionHandler.ModuleKey)));
        return handler;
    }

    public void CopyAssetFolder(string name)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "assets", name);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The relative path is taken from the assets root and not from the copied folder, so
            // assets/KezPermissions/a.json lands in KezPermissions/a.json under the test's assets.
            var copy = Path.Combine(AssetsDirectory, Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "assets"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    public void Dispose()
    {
        _state.Dispose();
        Application.SystemLanguage = _previousLanguage;
        KezDevicePlatform.Override = null;
    }
}

/// <summary>A platform helper that records what it is asked and answers as scripted.</summary>
public sealed class RecordingPermissionHelper : IKezPermissionHelper
{
    private Action<string>? _authorized;
    private Action<string>? _denied;

    public List<string> Requests { get; } = new();

    public int SettingsPagesOpened { get; private set; }

    public HashSet<string> Granted { get; } = new();

    public HashSet<string> Blocked { get; } = new();

    public void AddAuthorizedHandler(Action<string> handler) => _authorized += handler;

    public void RemoveAuthorizedHandler(Action<string> handler) => _authorized -= handler;

    public void AddDeniedHandler(Action<string> handler) => _denied += handler;

    public void RemoveDeniedHandler(Action<string> handler) => _denied -= handler;

    public void ShowAppSettings() => SettingsPagesOpened++;

    /// <summary>
    /// Reads the Granted set alone: Authorize raises the event but adds nothing here, so a test
    /// that wants the permission to read as held adds the type itself.
    /// </summary>
    public bool HasPermission(KezPermissionData data) => Granted.Contains(data.permissionType);

    /// <summary>
    /// Records the type and gives no answer. That comes when the test calls Authorize or Deny,
    /// which lets it look at the waiting state in between.
    /// </summary>
    public void RequestPermission(KezPermissionData data) => Requests.Add(data.permissionType);

    public bool CanRequestPermission(KezPermissionData data) => !Blocked.Contains(data.permissionType);

    public void Authorize(string type) => _authorized?.Invoke(type);

    public void Deny(string type) => _denied?.Invoke(type);
}
