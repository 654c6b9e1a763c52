using BravikWorld.Account;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.NativeShell;

/// <summary>State the native parts share, and what they ask about the signed-in family.</summary>
public static class NativeUIHelper
{
    /// <summary>The JSON reader and writer of the shell's records and the backend's replies.</summary>
    public static readonly JSONSerializer Serializer = new();

    /// <summary>A logout is under way: set on logout, cleared on login, after the backend data and on return to the shell.</summary>
    public static bool IsLogOuting;

    /// <summary>The child is in the native shell's menu.</summary>
    public static bool IsInNativeMenu;

    /// <summary>This side asked the shell to open its parent centre; the splash screen clears it on the way to the menu.</summary>
    public static bool OpenMyCenterByEngine;

    /// <summary>The resource id of a pending deep link; empty when none.</summary>
    public static string DeepLinkResourceId = "";

    /// <summary>The access point the shell left; handed back with the next return to the shell, then cleared.</summary>
    public static string OpenEngineAccessPoint = "";

    /// <summary>Signed out: the build's region or country is not China's; signed in: the account is an e-mail one.</summary>
    public static bool IsOversea
    {
        get
        {
            var accounts = KezBaseAccountProxyManager.Instance;
            if (accounts.IsUserLoggedIn()) return accounts.IsCurrentAccountTypeEmail();
            var game = EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData.GameInformationData : null;
            if (game == null) return false;
            return game.Region == KezBaseRegion.Global || game.CountryCode is not (KezBaseCountryCode.Unknown or KezBaseCountryCode.CN);
        }
    }

    /// <summary>The account's token; the desktop has no phone-login SDK whose token would come first.</summary>
    public static string GetQuorToken()
    {
        var accounts = KezBaseAccountProxyManager.Instance;
        return accounts.IsUserLoggedIn() ? accounts.GetAccountToken() : "";
    }

    /// <summary>The active child's name.</summary>
    public static string GetUserName()
    {
        if (!KezBaseAccountProxyManager.Instance.IsUserLoggedIn() || KezAccount.Instance is not { } account) return "";
        var manager = account.AccountManager;
        if (manager.CurrentKidProfileData is not { } kid) return "";
        if (!string.IsNullOrEmpty(kid.name)) return kid.name;
        // No child chosen yet (a blank profile): the account's first child names the user.
        return manager.AccountUserData.data.kidProfileDatas.FirstOrDefault()?.name ?? "";
    }

    /// <summary>The token inside the account service's second referral link; this build keeps no referral links.</summary>
    public static string GetKezToken() => KezBaseAccountProxyManager.Instance.IsUserLoggedIn() ? ReadKezToken(ReferralLinkSource()) : "";

    /// <summary>Where the second referral link of the signed-in user comes from; none here.</summary>
    public static Func<string> ReferralLinkSource { get; set; } = static () => "";

    /// <summary>The text after "keztoken=" (or after the first "@"), up to the next "@", with "%20" read as blanks.</summary>
    public static string ReadKezToken(string? link)
    {
        if (string.IsNullOrEmpty(link)) return "";
        var pieces = link.Replace("keztoken=", "@", StringComparison.Ordinal).Split('@');
        return pieces.Length >= 2 ? pieces[1].Replace("%20", " ", StringComparison.Ordinal) : "";
    }
}
