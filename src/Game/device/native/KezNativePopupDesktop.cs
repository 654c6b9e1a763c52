using BravikWorld.FrameworkUI;

namespace BravikWorld.Device;

/// <summary>The desktop stand-in for the shell's native dialog: a two-button generic popup that waits its turn in the queue.</summary>
public static class KezNativePopupDesktop
{
    public static void ShowNativePopup(string title, string message, string yesText, string noText, KezNativePopup.KezNativePopupAndroidCallback receiver)
    {
        var configuration = new KezGenericPopupConfiguration(message, yesText, noText, HeaderIcons.None, "", true, false, -1) { TitleText = title ?? "" };
        KezGenericPopupManager.ShowPopup(configuration, (Action<bool>)(yes => receiver.HandleOnActionSelected(yes ? KezNativePopup.YesOption : KezNativePopup.NoOption)));
    }
}
