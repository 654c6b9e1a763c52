using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>Opens the app's page in the store for a review.</summary>
public static class AboutUsAppReviewHelper
{
    public const string ClassName = "AboutUsAppReviewHelper";

    /// <summary>
    /// The desktop build has no store plug-in: the review page opens in the system browser once the web view's
    /// address checks pass. False for an empty or non-https address.
    /// </summary>
    public static bool TryOpenAppPageInStore(string appReviewUrl, string packageName)
    {
        if (string.IsNullOrEmpty(appReviewUrl))
        {
            KezMyCenterLogger.LogError(ClassName, "AppReviewURL is null, please check the backend data!");
            return false;
        }
        if (!appReviewUrl.StartsWith("https://", StringComparison.Ordinal))
        {
            KezMyCenterLogger.LogError(ClassName, "trying to open a non-secure url: " + appReviewUrl);
            return false;
        }
        if (!string.IsNullOrEmpty(packageName)) KezMyCenterLogger.Log(ClassName, "Opening the store page of " + packageName);
        KezURLUtility.OpenURLInBrowser(appReviewUrl);
        return true;
    }
}
