/*
 * Waits for two signals, the plug-in's start and the framework's all-modules event, and then asks
 * the plug-in for the channel track id. Each handler sets its own flag and calls
 * TryCollectChannelTrackId, which goes on only when both flags are set, so the signals may come in
 * either order. The record's channel and task fields go to analytics, while its callback goes to
 * the attribution object.
 */
using System.Globalization;
using System.Text.Json;
using BravikWorld.Framework;
using BravikWorld.Platform.Huawei;

namespace BravikWorld.Device;

/// <summary>Reads the channel track id once the plug-in and all modules are up, and attaches it to analytics.</summary>
public sealed class KezHuaweiChannelTracker
{
    public const string ClassName = "KezHuaweiChannelTracker";

    private readonly IHuaweiPluginClass? _huaweiJavaClass;
    private bool _isHuaweiSDKInitialized;
    private bool _isAllModulesInitialized;

    public KezHuaweiChannelTracker(KezHuaweiListener listener, IHuaweiPluginClass? huaweiJavaClass)
    {
        _huaweiJavaClass = huaweiJavaClass;
        KezBaseEventAggregator.GetEvent<OnAllModulesInitializedEvent>().Subscribe(HandleOnAllModulesInitializedEvent);
        listener.OnInitializeSuccess += HandleOnHuaweiSDKInitializeSuccess;
    }

    private void HandleOnAllModulesInitializedEvent()
    {
        // Set before the attempt, because TryCollectChannelTrackId reads the flag; the first of
        // the two signals therefore only logs, and the second one collects.
        _isAllModulesInitialized = true;
        TryCollectChannelTrackId();
    }

    private void HandleOnHuaweiSDKInitializeSuccess(string message)
    {
        _isHuaweiSDKInitialized = true;
        TryCollectChannelTrackId();
    }

    private void TryCollectChannelTrackId()
    {
        KezHuaweiLogger.Log(ClassName, string.Format(CultureInfo.InvariantCulture, "Try Collect Channel TrackId: Huawei SDK Initialized: {0} | All Modules Initialized: {1}",
            _isHuaweiSDKInitialized ? "True" : "False", _isAllModulesInitialized ? "True" : "False"));
        if (!_isHuaweiSDKInitialized || !_isAllModulesInitialized) return;
        var data = ReadTrackId(_huaweiJavaClass, ClassName);
        // No record leaves the analytics properties and the attribution callback as they were.
        if (data == null) return;
        KezHuaweiAnalytics.SetChannelTrackingSuperProperties(data.Channel, data.TaskId, data.SubTaskId, data.RTAID);
        var attribution = KezHuawei.Instance?.HuaweiAttribution;
        if (attribution != null) attribution.Callback = data.Callback;
    }

    /// <summary>The plug-in's track id record, or none (blank or unreadable, with its log line).</summary>
    internal static KezHuaweiChannelTrackIdData? ReadTrackId(IHuaweiPluginClass? pluginClass, string owner)
    {
        // The identifier from the build information is preferred; the engine's own identifier is
        // used when there is no KezBase instance.
        string bundle = KezBase.Instance?.RuntimeCoreData.BuildInformationData.BundleIdentifier ?? Engine.Application.Identifier;
        string? raw = pluginClass?.CallStaticText(KezHuaweiNativeMethodName.ChannelGetTrackId, bundle);
        KezHuaweiLogger.Log(owner, "Channel Track Id Data Raw: " + raw);
        // A null plug-in class makes raw null, so it ends here together with a blank answer.
        if (string.IsNullOrWhiteSpace(raw))
        {
            KezHuaweiLogger.Log(owner, "No channel Track Id data detected!");
            return null;
        }
        try
        {
            // The JSON text "null" deserializes to null without an error; throwing turns it into
            // the same logged failure as malformed JSON.
            return JsonSerializer.Deserialize<KezHuaweiChannelTrackIdData>(raw, KezHuaweiJsonHelper.RecordOptions)
                ?? throw new JsonException("the record is empty");
        }
        catch (JsonException e)
        {
            KezHuaweiLogger.Log(owner, "Parse trackId data failed for: " + e.Message);
            return null;
        }
    }
}
