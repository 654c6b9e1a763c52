/*
 * Copies the signed-in account into one reused UserData and keeps its JSON in UserJson.
 * SendUserToken refreshes and sends in one step, whereas a caller that reads UserJson itself, as
 * NativeUIMenu.GotoNativeUI does, must call UpdateUserData first or it passes on an older record.
 */
using System.Globalization;
using BravikWorld.Account;
using BravikWorld.Device;

namespace BravikWorld.NativeShell;

/// <summary>The user record handed to the shell, rebuilt before every hand-over.</summary>
public sealed class NativeUserInfo
{
    private readonly UserData _userData = new();

    public string UserJson { get; private set; } = "";

    /// <summary>The text that travels with the user record; this side sends none.</summary>
    public string SecondText { get; private set; } = "";

    public void Initialize()
    {
    }

    public void UpdateUserData()
    {
        var accounts = KezBaseAccountProxyManager.Instance;
        if (!accounts.IsUserLoggedIn())
        {
            // Signed out, only the JSON is cleared; the old fields stay in _userData but are all
            // overwritten before the next serialisation.
            UserJson = "";
            return;
        }
        _userData.UserToken = NativeUIHelper.GetQuorToken();
        _userData.UserName = NativeUIHelper.GetUserName();
        // Without an account or an active child the id is sent as "0".
        _userData.UserId = (KezAccount.Instance?.ActiveKidId ?? 0).ToString(CultureInfo.InvariantCulture);
        _userData.UserKezToken = NativeUIHelper.GetKezToken();
        _userData.IsEmail = accounts.IsCurrentAccountTypeEmail();
        _userData.MainUserId = accounts.GetAccountUserID() ?? "";
        UserJson = _userData.ToJson();
    }

    public void SendUserToken(NativeUIPlatformManager platform)
    {
        UpdateUserData();
        SecondText = "";
        platform.SetUserToken(UserJson, SecondText);
    }
}
