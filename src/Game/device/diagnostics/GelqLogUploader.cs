using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Shell;

namespace BravikWorld.Device;

/// <summary>
/// The parent centre's diagnostic-report service: after a confirmation it zips the log folder with the device
/// information, uploads it and shows the report number the parent can quote to customer service.
/// </summary>
public sealed class GelqLogUploader : IServiceImplementer
{
    public const string IconTemplate = "Utils/GelqLogUploaderIcon";
    public const string CoverAccessPoint = "GelqLogUploader";

    // The failure popup's texts: the Chinese wording is the key, each language file gives its own words.
    public const string FailedTitle = "出问题了";
    public const string FailedMessage = "提交报告失败";
    public const string NoEndpointMessage = "提交报告失败：未设置上传地址";
    public const string FailedConfirm = "确认";

    private RectTransform? _serviceObjectContent;
    private bool _isUploading;

    public GelqLogUploader()
    {
        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Subscribe(LoadMyCenterButton);
        LoadMyCenterButton();
    }

    public string ServiceName => "GelqLogUploader";

    public int ServiceOrder => 1000;

    /// <summary>The running flow, for callers that wait on it; none between flows.</summary>
    public Task? CurrentFlow { get; private set; }

    public void LoadMyCenterButton()
    {
        _serviceObjectContent = Resources.Load<Template>(IconTemplate)?.Instantiate().GetComponent<RectTransform>();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish(ServiceName, ServiceOrder, _serviceObjectContent, StartUploadFlow);
        _serviceObjectContent = null;
    }

    public void StartUploadFlow() => ShowUploadPopup(UploadLogs);

    public void ShowUploadPopup(Action callback)
    {
        var popup = new KezGenericPopupConfiguration("即将提交诊断报告", "确认", "取消", HeaderIcons.None, "", false, true, -1) { TitleText = "提交报告" };
        KezGenericPopupManager.ShowPopup(popup, confirmed =>
        {
            if (confirmed) callback();
        }, null, null);
    }

    /// <summary>The signed-in user's id; empty without one.</summary>
    public static string GetAccountId() => KezBaseAccountProxyManager.Instance.GetAccountUserID() ?? "";

    public void UploadLogs()
    {
        // One flow at a time: a second confirmation while one runs starts nothing.
        if (_isUploading)
        {
            GelqLogger.Log(ServiceName, "A diagnostic report is being submitted already.", GelqLogger.Type.Warning);
            return;
        }
        _isUploading = true;
        CurrentFlow = RunUpload();
    }

    public void ShowSuccessPopup(string reportId)
    {
        var popup = new KezGenericPopupConfiguration("诊断报告号为" + reportId, "复制报告号", HeaderIcons.None, "", false, true, -1)
        {
            TitleText = "提交报告成功",
            EnableCloseButton = true,
        };
        KezGenericPopupManager.ShowPopup(popup, copy =>
        {
            if (copy) Clipboard.Text = reportId;
        }, null, null);
    }

    public void ShowFailedPopup() => ShowFailedPopup(FailedMessage);

    /// <summary>The failure popup with its reason; without an upload address the parent learns that no retry can help.</summary>
    public void ShowFailedPopup(string message)
    {
        var popup = new KezGenericPopupConfiguration(LocalizeStringManager.Translate(message), LocalizeStringManager.Translate(FailedConfirm),
            HeaderIcons.None, "", false, true, -1)
        { TitleText = LocalizeStringManager.Translate(FailedTitle) };
        KezGenericPopupManager.ShowPopup(popup, (Action?)null);
    }

    private async Task RunUpload()
    {
        KezLoadingPopup.ShowPopup(CoverAccessPoint, 0f);
        bool success = false;
        string logId = "";
        try
        {
            string accountId = GetAccountId();
            if (accountId.Length == 0) accountId = DeviceUniqueIdentifier.Value;
            (success, logId) = await GelqLogger.UploadCachedLogs(accountId);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            GelqLogger.Log(ServiceName, "The diagnostic report could not be made: " + e.Message, GelqLogger.Type.Error);
        }
        finally
        {
            KezLoadingPopup.ClosePopup(CoverAccessPoint);
            _isUploading = false;
        }
        if (success) ShowSuccessPopup(logId);
        else ShowFailedPopup(LogUploadSettings.HasEndpoint(LogUtil.Configs()) ? FailedMessage : NoEndpointMessage);
    }
}
