using BravikWorld.Account;
using BravikWorld.Engine;

using BravikWorld.Game.Tests.Account.UI;

namespace BravikWorld.Game.Tests.Account.Pages.Phone;

/// <summary>The account module against the loopback backend, its phone pages opened through the UI root as their steps do.</summary>
internal sealed class PhonePages : IDisposable
{
    public AccountScreens Screens { get; } = new();

    public KezAccountUIManager Root => Screens.Root;

    public T Open<T>() where T : KezAccountUIPanel
    {
        var page = Root.GetPanel<T>();
        Assert.True(page != null, string.Join("\n", Screens.Lines.TakeLast(8)));
        page.Open();
        Screens.Step(2);
        return page;
    }

    public void Tap(Component target) => Screens.Tap(target);

    /// <summary>A tap on one of a link text's links, through the camera its canvas is drawn with.</summary>
    public void TapLink(FrameworkUI.UIClickableText text, string name)
    {
        Screens.StepUntil(() => text.HrefInfos.Count > 0, 2);
        var link = text.HrefInfos.First(l => l.name == name);
        var screen = RectTransformUtility.LocalToScreenPoint((RectTransform)text.Transform, link.boxes[0].Center);
        InputSimulator.SetTouch(0, screen);
        Screens.Step();
        InputSimulator.LiftTouch(0);
        Screens.Step();
    }

    /// <summary>Taps a text field and types into it, then ends the edit with Enter.</summary>
    public void Type(InputField field, string text) => Type(Screens, field, text);

    /// <summary>Taps a text field of these screens and types into it, then ends the edit with Enter.</summary>
    public static void Type(AccountScreens screens, InputField field, string text)
    {
        screens.Tap(field);
        screens.Step(2);
        InputSimulator.Type(text);
        screens.Step();
        InputSimulator.PressKey(KeyCode.Return);
        screens.Step();
        InputSimulator.ReleaseKey(KeyCode.Return);
        screens.Step(2);
    }

    /// <summary>A tap on the agreement popup's agree (right) or cancel (left) button.</summary>
    public void TapPopupButton(bool agree) => TapPopupButton(Screens, agree);

    /// <summary>A tap on the agreement popup's agree (right) or cancel (left) button, once the popup is on screen.</summary>
    public static void TapPopupButton(AccountScreens screens, bool agree)
    {
        Assert.True(screens.StepUntil(static () => FrameworkUI.KezGenericPopupManager.CurrentView is { } view && view.GameObject.ActiveInHierarchy));
        // The popup lays its buttons out over the next frames.
        screens.Step(2);
        var view = FrameworkUI.KezGenericPopupManager.CurrentView!;
        screens.Tap((agree ? view.RightButton : view.LeftButton)!);
        screens.Step(2);
    }

    public void Dispose() => Screens.Dispose();
}
