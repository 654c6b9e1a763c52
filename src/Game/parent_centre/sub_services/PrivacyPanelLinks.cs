using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>The links of the privacy panels' texts: only the privacy link opens something, the privacy policy.</summary>
internal static class PrivacyPanelLinks
{
    public static void Open(string hrefText)
    {
        // The text's link reader keeps the quotes of the href.
        if (hrefText != KezPrivacyPolicyDataHelper.PrivacyHrefText) return;
        KezBaseWebView.OpenCustomizedWebView(KezPrivacyPolicy.PrivaryPolicyURL, new KezBaseWebViewConfig { WebViewOrientation = WebViewOrientation.Portrait });
    }
}
