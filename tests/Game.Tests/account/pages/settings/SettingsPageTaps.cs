using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;

namespace BravikWorld.Game.Tests.Account.Pages.Settings;

/// <summary>A finger on one link of a page's link text, through the camera the page is drawn with.</summary>
internal static class SettingsPageTaps
{
    public static void TapLink(AccountScreens screens, UIClickableText label, int link)
    {
        label.ReEnable();
        screens.Step(2);
        var centre = label.HrefInfos[link].boxes[0].Center;
        var screen = RectTransformUtility.LocalToScreenPoint((RectTransform)label.Transform, centre);
        InputSimulator.SetTouch(0, screen);
        screens.Step();
        InputSimulator.LiftTouch(0);
        screens.Step();
    }
}
