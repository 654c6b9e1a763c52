/*
 * Holds what an upload needs (credentials, device id, callback, app id) and decides when to try
 * one. The activation is attempted when all modules report ready and again whenever SetOAID is
 * called; the uploader does the sending and raises an event on success. The same readiness flag
 * guards the two methods that ask the plug-in for attribution data.
 */
using BravikWorld.Framework;
using BravikWorld.Platform.Huawei;

namespace BravikWorld.Device;

/// <summary>Reports the activation at every start to the backend's Huawei behaviour endpoint.</summary>
public sealed class KezHuaweiAttribution
{
    public const string ClassName = "KezHuaweiAttribution";
    public const string DefaultCallbackValue = "0";

    private readonly KezHuaweiListener _huaweiListener;
    private readonly IHuaweiPluginClass? _huaweiJavaClass;
    private readonly KezHuaweiAttributionData? _attributionData;
    private readonly KezHuaweiUserActionUploader _userActionUploader;
    private bool _isAllModulesInitialized;

    public KezHuaweiAttribution(KezHuaweiListener listener, IHuaweiPluginClass? huaweiJavaClass)
    {
        Callback = DefaultCallbackValue;
        _huaweiListener = listener;
        _huaweiJavaClass = huaweiJavaClass;
        // Subscribed during construction because the ready event is what starts the first upload;
        // an object built after that event would miss it.
        KezBaseEventAggregator.GetEvent<OnAllModulesInitializedEvent>().Subscribe(HandleOnAllModulesInitializedEvent);
        _attributionData = KezHuaweiAttributionData.Load();
        // The uploader is handed this object, so it is created after the callback, plug-in and
        // credentials are set and can read them from the start.
        _userActionUploader = new KezHuaweiUserActionUploader(this);
        _userActionUploader.OnActivationUploadSuccess += OnHuaweiAttributionDataUploadSucceed;
    }

    /// <summary>The advertising identifier sent as the device id; empty until supplied.</summary>
    public string OAID { get; private set; } = "";

    public string Callback { get; set; }

    /// <summary>
    /// Empty when Load found neither a resource nor a settings file, so callers needn't handle
    /// null.
    /// </summary>
    public string ClientId => _attributionData?.ClientId ?? "";

    public string ClientSecret => _attributionData?.ClientSecret ?? "";

    /// <summary>Asked of the plug-in at every read.</summary>
    public string AppId => _huaweiJavaClass?.CallStaticText(KezHuaweiNativeMethodName.SubcontractorGetAppId) ?? "";

    public KezHuaweiUserActionUploader Uploader => _userActionUploader;

    public KezHuaweiListener Listener => _huaweiListener;

    public void TryUploadUserAction(AttributionUserAction action)
    {
        KezHuaweiLogger.Log(ClassName, action.ToString());
        _userActionUploader.UploadUserActionData(action);
    }

    public void SetOAID(string oaid)
    {
        // An empty identifier doesn't erase one supplied earlier, yet the upload is still tried:
        // after "abc", a call with "" keeps "abc" and reports the activation again.
        if (!string.IsNullOrEmpty(oaid)) OAID = oaid;
        TryUploadUserAction(AttributionUserAction.Activation);
    }

    /// <summary>
    /// Returns null both before all modules are ready and when there is no plug-in; only the first
    /// case logs an error.
    /// </summary>
    public string? GetAttributionData(int type)
    {
        if (!_isAllModulesInitialized)
        {
            KezHuaweiLogger.LogError(ClassName, "Not all modules initialized, can't get attribution data");
            return null;
        }
        return _huaweiJavaClass?.CallStaticText(KezHuaweiNativeMethodName.GetAttributionData, BundleIdentifier, type);
    }

    /// <summary>
    /// Needs both the ready flag and the plug-in, and returns null if either is missing.
    /// </summary>
    public KezHuaweiChannelTrackIdData? GetTrackIdData()
    {
        if (_isAllModulesInitialized && _huaweiJavaClass != null) return KezHuaweiChannelTracker.ReadTrackId(_huaweiJavaClass, ClassName);
        KezHuaweiLogger.Log(ClassName, "Not all modules initialized, can't get track id data");
        return null;
    }

    private static string BundleIdentifier => KezBase.Instance?.RuntimeCoreData.BuildInformationData.BundleIdentifier ?? Engine.Application.Identifier;

    private void HandleOnAllModulesInitializedEvent()
    {
        // Set before the upload, so that anything the upload triggers already sees the modules as
        // ready.
        _isAllModulesInitialized = true;
        TryUploadUserAction(AttributionUserAction.Activation);
    }

    private static void OnHuaweiAttributionDataUploadSucceed() => KezHuaweiLogger.Log(ClassName, "Upload huawei attribution data succeed");
}
