using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Framework.Runtime.Platforms;

namespace BravikWorld.Account;

/// <summary>Small account helpers and the state of the current opening of the account screens.</summary>
public static class KezAccountHelper
{
    public const string LastAppVersionOpenedKey = "KezAccount_LastAppVersion";
    public const string PhoneNumberPlusSymbol = "+";

    public static string SignUpStartPointFrom { get; set; } = "";

    public static string LoginStartPointFrom { get; set; } = "";

    public static string WelcomePagePointFrom { get; set; } = "";

    public static bool IsOpenFromMyCenter { get; set; }

    public static bool CanSkipParentsLock { get; set; }

    public static bool ForceSkipProfile { get; set; }

    public static bool ForceSkipWelcomePageChina { get; set; }

    public static bool ForceSkipWelcomePageGlobal { get; set; }

    public static bool ShowMicroLoginPage { get; set; }

    public static bool ShowOneClickLoginMicroPage { get; set; }

    public static KidProfileData? CurrentKidForEditing { get; set; }

    /// <summary>Where the welcome page, sign-up and login of this opening were entered from.</summary>
    public static void SetStartPoints(string accessPoint)
    {
        WelcomePagePointFrom = accessPoint;
        SignUpStartPointFrom = accessPoint;
        LoginStartPointFrom = accessPoint;
    }

    public static bool IsFirstRunOrUpdate()
    {
        if (!Preferences.HasKey(LastAppVersionOpenedKey)) return true;
        return KezBaseVersionChecker.IsVersionHigher(Application.Version, Preferences.GetString(LastAppVersionOpenedKey));
    }

    public static void SaveCurrentAppVersion()
    {
        Preferences.SetString(LastAppVersionOpenedKey, Application.Version);
        Preferences.Save();
    }

    public static bool IsMainPlatform() => KezBaseRuntimePlatformHelper.GetTargetPlatform() is Amazon or Google or IOS;

    public static string GetConvertedPhoneNumber(string? regionCode, string? phoneNumber)
    {
        if (string.IsNullOrWhiteSpace(regionCode) || string.IsNullOrWhiteSpace(phoneNumber)) return "";
        return phoneNumber.Contains(PhoneNumberPlusSymbol, StringComparison.Ordinal) ? phoneNumber : PhoneNumberPlusSymbol + regionCode + phoneNumber;
    }

    public static bool IsHuaweiPlatformInReviewMode()
        => KezBaseRuntimePlatformHelper.CurrentPlatform is Huawei or HuaweiKe && KezBaseUIS.GameDataSource()?.ReviewMode == true;

    internal static void ResetForTests()
    {
        SignUpStartPointFrom = LoginStartPointFrom = WelcomePagePointFrom = "";
        IsOpenFromMyCenter = CanSkipParentsLock = ForceSkipProfile = ForceSkipWelcomePageChina = ForceSkipWelcomePageGlobal = false;
        ShowMicroLoginPage = ShowOneClickLoginMicroPage = false;
        CurrentKidForEditing = null;
    }
}
