/*
 * Simulates device permissions on the desktop: request state and grant are strings in the
 * preference store, and two pop-ups take the place of the system dialog and settings page. A
 * request reads the stored state; a decided one is answered at once, and an undecided one goes to
 * the request pop-up, whose events come back through Granted and Refused. Both store a new answer
 * before they tell the subscribed handlers.
 */
using BravikWorld.Engine;
using BravikWorld.Platform.Permissions;
using static BravikWorld.Platform.Permissions.KezPermissionEditorConstStrings;

namespace BravikWorld.Device;

/// <summary>
/// The desktop helper: permissions are simulated in the preference store, asked through an in-window request dialog
/// and switched in an in-window settings page.
/// </summary>
public sealed class KezPermissionHelperEditor : IKezPermissionHelper
{
    public const string KezPermissionEditorRequestPopUp = nameof(Platform.Permissions.KezPermissionEditorRequestPopUp);
    public const string KezPermissionEditorAppSettingsPopUp = nameof(Platform.Permissions.KezPermissionEditorAppSettingsPopUp);

    private Action<string>? OnAuthorized;
    private Action<string>? OnDenied;

    public readonly KezPermissionEditorRequestPopUp editorRequestPopUp;
    public readonly KezPermissionEditorAppSettingsPopUp editorAppSettingsPopUp;

    public KezPermissionHelperEditor()
    {
        // An existing key is left alone, so an answer stored by an earlier run survives. A type
        // that is not seeded here still reads as NotDetermined, through the default in
        // RequestState.
        SetIfAbsent(RequestPermissionKeyPrefix + KezPermissionType.Camera, NotDetermined);
        SetIfAbsent(RequestPermissionKeyPrefix + KezPermissionType.Microphone, NotDetermined);
        var requestObject = new GameObject(KezPermissionEditorRequestPopUp);
        EngineObject.DontDestroyOnLoad(requestObject);
        editorRequestPopUp = requestObject.AddComponent<KezPermissionEditorRequestPopUp>();
        editorRequestPopUp.OnAuthorized += Granted;
        editorRequestPopUp.OnDenied += Refused;
        editorRequestPopUp.Initialize();
        var settingsObject = new GameObject(KezPermissionEditorAppSettingsPopUp);
        EngineObject.DontDestroyOnLoad(settingsObject);
        editorAppSettingsPopUp = settingsObject.AddComponent<KezPermissionEditorAppSettingsPopUp>();
        editorAppSettingsPopUp.Initialize();
    }

    public void AddAuthorizedHandler(Action<string> handler) => OnAuthorized += handler;

    public void RemoveAuthorizedHandler(Action<string> handler) => OnAuthorized -= handler;

    public void AddDeniedHandler(Action<string> handler) => OnDenied += handler;

    public void RemoveDeniedHandler(Action<string> handler) => OnDenied -= handler;

    /// <summary>
    /// The grant is the mere presence of this key; its value is not read. It is held apart from the
    /// request state, which CanRequestPermission uses.
    /// </summary>
    public bool HasPermission(KezPermissionData data) => Preferences.HasKey(HasPermissionKeyPrefix + data.permissionType);

    public bool CanRequestPermission(KezPermissionData data) => RequestState(data.permissionType) == NotDetermined;

    public void RequestPermission(KezPermissionData data)
    {
        string type = data.permissionType;
        // A stored answer is replayed before this method returns, so callers must have their
        // handlers subscribed first. A state outside these three raises nothing.
        switch (RequestState(type))
        {
            case Authorized: Granted(type); break;
            case Denied: Refused(type); break;
            case NotDetermined: editorRequestPopUp.Show(type); break;
        }
    }

    public void ShowAppSettings() => editorAppSettingsPopUp.Show();

    private static string RequestState(string type) => Preferences.GetString(RequestPermissionKeyPrefix + type, NotDetermined);

    private void Granted(string type)
    {
        // Replaying a stored grant writes nothing, but the handlers below are still told.
        if (!Preferences.HasKey(HasPermissionKeyPrefix + type))
        {
            Preferences.SetString(HasPermissionKeyPrefix + type, GrantedValue);
            Preferences.SetString(RequestPermissionKeyPrefix + type, Authorized);
            // The answer is on disk before the game can end, on a worker so the tap's frame does not wait.
            Preferences.SaveInBackground();
        }
        OnAuthorized?.Invoke(type);
    }

    private void Refused(string type)
    {
        // A refusal has no key of its own, so the request state is compared; a repeated refusal
        // skips the write and still notifies.
        if (RequestState(type) != Denied)
        {
            Preferences.SetString(RequestPermissionKeyPrefix + type, Denied);
            Preferences.SaveInBackground();
        }
        OnDenied?.Invoke(type);
    }

    private static void SetIfAbsent(string key, string value)
    {
        if (!Preferences.HasKey(key)) Preferences.SetString(key, value);
    }
}
