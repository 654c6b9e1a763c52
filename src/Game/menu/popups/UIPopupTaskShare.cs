/*
 * Shows a picture card with one of two actions and, for the download, carries the picture from its
 * URL to the gallery. ShowPopup fills the elements that Initialize looked up and picks the button
 * by whether WeChat is installed. A download runs as a chain of callbacks: permission, picture
 * bytes, a file under the persistent data path, then the photo saver, whose events open a tip
 * popup. The popup is already hidden while that chain runs, so the later steps use only its
 * fields, never its elements.
 */
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Video;
using BravikWorld.WidgetExtend;

namespace BravikWorld.Menu;

/// <summary>
/// A task's share card: share through WeChat where it is installed, else download the card's picture into the
/// gallery (asking the storage permission), telling the child how the save went.
/// </summary>
public class UIPopupTaskShare : UIPopupBase
{
    public const string TipTitle = "提示";
    public const string DownloadSucceeded = "下载成功";
    public const string DownloadFailed = "下载失败";
    public const string Confirm = "确认";
    /// <summary>
    /// A format pattern as well as a translation key, so each translation needs its own {0} for the
    /// number to appear.
    /// </summary>
    public const string TimesLeft = "{0}次";

    /// <summary>
    /// The same object the base receives, kept under its wider type so that the icon, button texts
    /// and click callbacks can be read.
    /// </summary>
    protected UIPopupParameterTwoButton? _parameterTwoButton;
    private UiText? _title;
    private UiText? _content;
    private UiText? _button1Text;
    private UiText? _button2Text;
    private NetImageController? _icon;
    private Button? _button1;
    private Button? _button2;
    /// <summary>
    /// Filled by the download callback and read by Save; null means there is nothing to write, and
    /// Save then stops.
    /// </summary>
    private byte[]? _pictureBytes;

    public UIPopupTaskShare(UIPopupParameterTwoButton? parameters) : base(parameters) => _parameterTwoButton = parameters;

    public override string TemplatePath => Folder + "UIPopupTaskShare";

    /// <summary>The file the last download was written to; empty before.</summary>
    public string SavedPath { get; private set; } = "";

    protected override void Initialize()
    {
        _title = GetElement<UiText>("title");
        _content = GetElement<UiText>("content");
        _button1Text = GetElement<UiText>("button1Text");
        _button2Text = GetElement<UiText>("button2Text");
        _icon = GetElement<NetImageController>("icon");
        _button1 = GetElement<Button>("button1");
        _button2 = GetElement<Button>("button2");
        Bind("button1", OnShare);
        Bind("button2", OnDownload);
        Bind("closeButton", Hide);
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        // Without a popup object there are no elements to fill, so the rest is skipped.
        if (PopupObject == null) return;
        if (!string.IsNullOrEmpty(_parameterTwoButton?.iconUrl)) _icon?.SetImageURL(_parameterTwoButton.iconUrl, false);
        // Only the inserted title is coloured: a title of 3 in the untranslated pattern gives
        // <color=#FF7400>3</color>次.
        SetText(_title, string.Format(Translate(TimesLeft), "<color=#FF7400>" + _parameterTwoButton?.title + "</color>"));
        SetText(_content, _parameterTwoButton?.msg);
        SetText(_button1Text, _parameterTwoButton?.button1Txt);
        SetText(_button2Text, _parameterTwoButton?.button2Txt);
        // Exactly one action is offered: sharing where WeChat is installed, downloading otherwise.
        bool weChat = KezBaseWeChatProxyManager.Instance.IsWeChatAppInstalled();
        _button1?.GameObject.SetActive(weChat);
        _button2?.GameObject.SetActive(!weChat);
    }

    private void OnShare()
    {
        _parameterTwoButton?.onButton1Click?.Invoke();
        Hide();
    }

    /// <summary>
    /// Saving into the gallery needs the storage permission, not the camera. The popup closes first: a permission
    /// already granted answers at once, and closing after it would drop the save's handlers before the save ends.
    /// </summary>
    private void OnDownload()
    {
        Hide();
        new PelvoPermissionHelper().AskForPhotoLibraryPermission(granted =>
        {
            if (granted) DownloadPicture();
            else EngineLog.Info("Save picture Denied");
        }, "");
    }

    private void DownloadPicture()
    {
        var url = _parameterTwoButton?.iconUrl ?? "";
        // The card's icon is also the picture that gets saved. The work continues in the callback,
        // so nothing after this call may rely on the bytes.
        EpisodeSaveLoader.GetTextureDataFromSaveOrDownload(url, bytes =>
        {
            _pictureBytes = bytes;
            KezLogger.Log("HandleDownloadIconFinish");
            Save();
        });
    }

    private void Save()
    {
        if (_pictureBytes == null) return;
        // Precise to the second, with only the day padded to two digits. The invariant culture
        // keeps the device's calendar out of the file name.
        string name = DateTime.Now.ToString("yyyy-M-dd_H_m_s", System.Globalization.CultureInfo.InvariantCulture) + ".png";
        string path = Path.Combine(Application.PersistentDataPath, name);
        // Two saves within one second share a name; the second skips the write and hands the
        // existing file to the saver.
        if (!File.Exists(path))
        {
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(_pictureBytes);
            }
            catch (IOException e)
            {
                EngineLog.Warning("The picture could not be written to " + path + ": " + e.Message);
            }
        }
        SavedPath = path;
        var saver = KezAccountPhotoSaver.Instance;
        // Removing before adding keeps one subscription per event, so repeated downloads do not
        // stack up tips. It comes before TrySavePhoto so that an immediate answer is also heard.
        RemoveSaverHandlers(saver);
        saver.OnDenied += OnSaveDenied;
        saver.OnSavedPhotoSucceed += OnSaveSucceed;
        saver.OnSavedPhotoFailed += OnSaveFailed;
        saver.TrySavePhoto(path);
        // Runs once the save has been requested, without waiting for its result; a refused
        // permission or null bytes never get here.
        _parameterTwoButton?.onButton2Click?.Invoke();
    }

    private static void OnSaveDenied() => EngineLog.Info("Save picture Denied");

    /// <summary>The child hears of a successful download only once the gallery has the picture.</summary>
    private static void OnSaveSucceed()
    {
        EngineLog.Info("Save picture  Succeed");
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GeneralPopupTips, Tip(DownloadSucceeded));
    }

    private static void OnSaveFailed()
    {
        EngineLog.Info("Save picture Failed");
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GeneralPopupTips, Tip(DownloadFailed));
    }

    // The Chinese wording is the key of each language's words.
    private static string Translate(string key) => BravikWorld.Shell.LocalizeStringManager.Translate(key);

    private static UIPopupParameterButton Tip(string message) => new(Translate(TipTitle), Translate(message), null, Translate(Confirm), null);

    /// <summary>
    /// The handlers are static, so their delegates are equal across instances: a removal by one
    /// popup also takes off those another popup added.
    /// </summary>
    private void RemoveSaverHandlers(KezAccountPhotoSaver saver)
    {
        saver.OnDenied -= OnSaveDenied;
        saver.OnSavedPhotoSucceed -= OnSaveSucceed;
        saver.OnSavedPhotoFailed -= OnSaveFailed;
    }

    /// <summary>
    /// Hiding also ends the interest in a running save: a result that arrives later opens no tip.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        RemoveSaverHandlers(KezAccountPhotoSaver.Instance);
    }
}
