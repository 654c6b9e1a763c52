/*
 * Fills a pop-up from the stored update alert when it awakes and acts on its two buttons. OKClick
 * goes through TryOpenAppStoreUrl, which asks the parents' gate first, while CancelClick closes
 * without a gate. Either way a required alert ends in quitting the application, so the old version
 * cannot be played on.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Shell;

/// <summary>Shows the update alert collected at start and leads, behind the parents' gate, to the store page.</summary>
public sealed class UpdateAppPopUp : Behaviour
{
    public const string GateAccessPoint = "AccountPage";
    private const string LogTag = "UpdateAppPopUp";

    [SerializeField] private UiText? _textContent;
    [SerializeField] private UiText? _textTitle;
    [SerializeField] private UiText? _textCancel;
    [SerializeField] private UiText? _textOK;

    public bool isFirstTime;
    private KezUpdaterData.AlertData _alertData = new();

    protected override void Awake()
    {
        // Without a stored alert an empty one stands in, so the button handlers can read
        // _alertData without a null test.
        _alertData = UpdateAppTipsManager.GameCustomisableData ?? new KezUpdaterData.AlertData();
        // Every hyphen becomes three line breaks, which is two blank lines: "New rooms-Please
        // update" shows as two paragraphs. A hyphen inside a word is split as well.
        if (EngineObject.IsAlive(_textContent)) _textContent!.Text = _alertData.message.Replace("-", "\n\n\n");
        if (EngineObject.IsAlive(_textTitle)) _textTitle!.Text = _alertData.title;
        if (EngineObject.IsAlive(_textOK)) _textOK!.Text = _alertData.buttonOkay;
        AnalHelper.Log(AnalEvent.UpdatePopup, AnalyticsType.All);
        UpdateAppTipsManager.ShowUpdateAppTips = true;
    }

    /// <summary>
    /// Only swaps the references; the wording is written in Awake, so a text handed over later
    /// keeps what it shows.
    /// </summary>
    public void SetTexts(UiText? content, UiText? title = null, UiText? cancel = null, UiText? ok = null)
        => (_textContent, _textTitle, _textCancel, _textOK) = (content, title, cancel, ok);

    public void OKClick() => TryOpenAppStoreUrl(_alertData.appStoreUrl);

    public void CancelClick()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.DES_DestroyPopUp, MessageReceiverID.DES_MESSAGE);
        if (_alertData.isRequired) Application.Quit();
    }

    public void TryOpenAppStoreUrl(string address)
    {
        // With no address the gate is not shown and the pop-up stays open, even for a required
        // alert.
        if (string.IsNullOrWhiteSpace(address))
        {
            KezLogger.LogWarning(LogTag, "App Store url is empty. Skipping.");
            return;
        }
        KezParentsLockManager.Show(passed =>
        {
            // A failed gate leaves the pop-up open, so the choice can be made again.
            if (!passed) return;
            MessageCenter.Instance.TriggerEvent(MessageID.DES_DestroyPopUp, MessageReceiverID.DES_MESSAGE);
            if (IsSecureAddress(address)) Application.OpenURL(address);
            else KezLogger.LogWarning(LogTag, "The store address is not an absolute https address; it is not opened.");
            // Quitting does not depend on the address having been opened: a refused one still ends
            // a required update here.
            if (_alertData.isRequired) Application.Quit();
        }, GateAccessPoint);
    }

    /// <summary>Only an absolute https address opens: the alert comes from the backend and must not start anything else.</summary>
    public static bool IsSecureAddress(string address)
        => Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;
}
