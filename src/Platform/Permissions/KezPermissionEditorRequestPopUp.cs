/*
 * Asks the tester to allow or refuse one permission and reports the answer through an event. Show
 * stores the permission type and registers Draw with DevGui; Draw records the tapped button, and
 * the next Update turns it into OnAuthorized or OnDenied. Nothing is stored here, so keeping the
 * answer is up to the listeners.
 */
using BravikWorld.Engine;
using BravikWorld.Platform.Dialogs;

namespace BravikWorld.Platform.Permissions;

/// <summary>The desktop stand-in for the system's permission dialog: names the permission and offers Allow and Don't allow.</summary>
public sealed class KezPermissionEditorRequestPopUp : Behaviour
{
    public const string TitleText = "Permission request";
    public const string AllowText = "Allow";
    public const string NotAllowText = "Don't allow";

    public string txt_Permission = "";

    public string permission = "";

    public event Action<string>? OnAuthorized;

    public event Action<string>? OnDenied;

    public bool IsShown { get; private set; }

    public void Initialize() => Hide();

    /// <summary>
    /// Calling this while the dialog is open replaces the question; the earlier one gets no event.
    /// </summary>
    public void Show(string type)
    {
        permission = type;
        txt_Permission = "Allow BravikWorld to use " + Describe(type) + "?";
        if (!IsShown) DevGui.Add(Draw);
        IsShown = true;
    }

    public void Hide()
    {
        if (IsShown) DevGui.Remove(Draw);
        IsShown = false;
    }

    public void OnBtnAllowClick() => OnRequestPermissionAuthorizedEditor(permission);

    public void OnBtnNotAllowClick() => OnRequestPermissionDeniedEditor(permission);

    public void OnRequestPermissionAuthorizedEditor(string type)
    {
        // Hidden before the event, so a listener may call Show for the next permission without
        // that dialog being closed again.
        Hide();
        OnAuthorized?.Invoke(type);
    }

    public void OnRequestPermissionDeniedEditor(string type)
    {
        Hide();
        OnDenied?.Invoke(type);
    }

    protected override void OnDestroy() => Hide();

    /// <summary>
    /// An unlisted type is shown as it is: "X" gives "Allow BravikWorld to use X?"
    /// </summary>
    private static string Describe(string type) => type switch
    {
        "CAMERA" => "the camera",
        "RECORD_AUDIO" => "the microphone",
        "WRITE_EXTERNAL_STORAGE" or "READ_EXTERNAL_STORAGE" => "your photos and files",
        _ => type,
    };

    // The dialog is drawn while the frame renders; a tap is acted on in the next update, outside drawing.
    private int _tapped = -1;

    private void Draw()
    {
        int tapped = DesktopDialog.Draw(TitleText, txt_Permission, [NotAllowText, AllowText]);
        if (tapped >= 0) _tapped = tapped;
    }

    protected override void Update()
    {
        int tapped = _tapped;
        _tapped = -1;
        if (!IsShown) return;
        // The numbers follow the button order in Draw, where refusing comes first.
        if (tapped == 0) OnBtnNotAllowClick();
        else if (tapped == 1) OnBtnAllowClick();
    }
}
