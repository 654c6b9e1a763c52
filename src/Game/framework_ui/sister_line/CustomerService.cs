/*
 * Open asks for both permissions and then either shows the web page or a popup explaining what is
 * needed. The caller's callback travels along each path: it runs when the page closes, at once
 * when the page could not be opened, or is handed to the popup. The permission requests and the
 * account lookup are replaceable delegates, so they can be exchanged without touching this flow.
 */
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Opens the customer-service page in a portrait web view once camera and photo-library access are granted.</summary>
public static class CustomerService
{
    /// <summary>
    /// GetUrl replaces the bracketed markers, so they have to match BundleIdKey and UserIdKey
    /// letter for letter.
    /// </summary>
    public const string H5LinkPath = "/kf/7rivaza.html?bundleId=[bundleId]&userid=[userId]";
    public const string BundleIdKey = "[bundleId]";
    public const string UserIdKey = "[userId]";
    public const string CameraPermissionText = "为了您可以使用录屏功能，请允许我们获取您设备的相机权限.";
    public const string PhotoLibraryPermissionText = "为了您可以上传相册图片和文件，请允许我们获取您设备的相册权限.";
    public const string PermissionTitle = "需要权限";
    public const string PermissionMessage = "客服页面需要相机和相册权限，以便提供截图等信息，请在设置中打开权限";

    private static string _overrideLink = "";

    /// <summary>The device's permission requests (rationale text, answer), through the legacy permission helper.</summary>
    public static Action<string, Action<bool>> AskForCameraPermission { get; set; } = AskDeviceForCamera;

    public static Action<string, Action<bool>> AskForPhotoLibraryPermission { get; set; } = AskDeviceForPhotoLibrary;

    /// <summary>The signed-in account's user id; empty without an account.</summary>
    public static Func<string> GetAccountId { get; set; } = static () => "";

    public static string H5Link => KezFrameworkUISettings.Current.CustomerServiceBaseUrl + H5LinkPath;

    /// <summary>
    /// An empty or null link goes back to H5Link. A link set here may carry the same markers;
    /// without them it is used unchanged.
    /// </summary>
    public static void SetH5Link(string url) => _overrideLink = url ?? "";

    public static void Open(string from, Action? callback) => CheckPermission(granted =>
    {
        if (granted) OpenPage(callback);
        else ShowPermissionPopup(callback);
    });

    /// <summary>
    /// The requests run one after the other, and the photo library is asked for even when the
    /// camera was refused. The callback gets true only if both were granted.
    /// </summary>
    public static void CheckPermission(Action<bool> callback)
        => AskForCameraPermission(CameraPermissionText, camera =>
            AskForPhotoLibraryPermission(PhotoLibraryPermissionText, photos => callback(camera && photos)));

    /// <summary>The page address with the application id and the user id escaped; without an account the user parameter is dropped.</summary>
    public static string GetUrl()
    {
        string url = string.IsNullOrEmpty(_overrideLink) ? H5Link : _overrideLink;
        url = url.Replace(BundleIdKey, Uri.EscapeDataString(Application.Identifier), StringComparison.Ordinal);
        string accountId = GetAccountId() ?? "";
        // The form with the ampersand has to be removed first: the other way round, an address
        // ending in "bundleId=a&userid=[userId]" would keep a stray ampersand after "bundleId=a".
        if (string.IsNullOrEmpty(accountId))
            return url.Replace("&userid=" + UserIdKey, "", StringComparison.Ordinal).Replace("userid=" + UserIdKey, "", StringComparison.Ordinal);
        return url.Replace(UserIdKey, Uri.EscapeDataString(accountId), StringComparison.Ordinal);
    }

    private static void OpenPage(Action? callback)
    {
        var configuration = new KezBaseWebViewConfig { EnableWebPageSafeArea = false, WebViewOrientation = WebViewOrientation.Portrait, EnableAndroidBackButton = true };
        int id = KezBaseWebView.OpenCustomizedWebView(GetUrl(), configuration);
        if (id == KezBaseWebView.NoWebViewId)
        {
            // A refused page has no close of its own: the caller hears back at once.
            callback?.Invoke();
            return;
        }
        void OnClosed(int closedId)
        {
            // The event reports closed pages by id, so the closing of another page must not answer
            // this caller.
            if (closedId != id) return;
            // Unsubscribing before the callback keeps a later close event from calling it again.
            KezBaseWebView.OnWebViewClosed -= OnClosed;
            callback?.Invoke();
        }
        // Subscribed only after opening, since the handler needs the id that opening returned.
        KezBaseWebView.OnWebViewClosed += OnClosed;
    }

    private static void ShowPermissionPopup(Action? callback)
    {
        var popup = new KezGenericPopupConfiguration
        {
            HeaderIcon = HeaderIcons.Mobo_Annoyed,
            TitleText = PermissionTitle,
            MessageText = PermissionMessage,
            RightButtonText = "确定",
        };
        KezGenericPopupManager.ShowPopup(popup, callback);
    }

    private static void AskDeviceForCamera(string rationale, Action<bool> answer) => new PelvoPermissionHelper().AskForCameraPermission(answer, rationale);

    private static void AskDeviceForPhotoLibrary(string rationale, Action<bool> answer) => new PelvoPermissionHelper().AskForPhotoLibraryPermission(answer, rationale);

    /// <summary>
    /// Puts the static link and delegates back to their defaults, as they would otherwise carry
    /// over from one test to the next.
    /// </summary>
    internal static void ResetForTests()
    {
        _overrideLink = "";
        AskForCameraPermission = AskDeviceForCamera;
        AskForPhotoLibraryPermission = AskDeviceForPhotoLibrary;
        GetAccountId = static () => "";
    }
}
