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
    public void Type(InputField field, string text)
    {
        Tap(field);
        Screens.Step(2);
        InputSimulator.Type(text);
        Screens.Step();
        InputSimulator.PressKey(KeyCode.Return);
        Screens.Step();
        InputSimulator.ReleaseKey(KeyCode.Return);
        Screens.Step(2);
    }

    /// <summary>The generic popup's button with that label, once the popup is on screen.</summary>
    /// <summary>A tap on the agreement popup's agree (right) or cancel (left) button.</summary>
    public void TapPopupButton(bool agree)
    {
        Assert.True(Screens.StepUntil(static () => FrameworkUI.KezGenericPopupManager.CurrentView is { } view && view.GameObject.ActiveInHierarchy));
        // The popup lays its buttons out over the next frames.
        Screens.Step(2);
        var view = FrameworkUI.KezGenericPopupManager.CurrentView!;
        Tap((agree ? view.RightButton : view.LeftButton)!);
        Screens.Step(2);
    }

    public void Dispose() => Screens.Dispose();
}
