using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;

namespace BravikWorld.Tests.PopupService;

[Collection("Engine")]
public sealed class KezGenericPopupManagerTests
{
    private static KezGenericPopupConfiguration TwoButtons(string message) => new(message, "Yes", "No", HeaderIcons.Mobo_Annoyed, "W", false, false, -1);

    [Fact]
    public void Popups_show_one_at_a_time_in_order_and_the_on_screen_buttons_answer()
    {
        using var engine = new TestEngine();
        var answers = new List<string>();
        var first = TwoButtons("Open the <a href=opensettings>Settings app</a> now");
        var second = TwoButtons("second");
        var third = new KezGenericPopupConfiguration("third", "OK", HeaderIcons.None, "", true, false, -1);
        var links = new List<string>();

        KezGenericPopupManager.ShowPopup(first, right => answers.Add("first " + right), () => answers.Add("shown first"), links.Add);
        KezGenericPopupManager.ShowPopup(second, right => answers.Add("second " + right), null, null);
        KezGenericPopupManager.ShowPopup(third, () => answers.Add("third"));
        KezGenericPopupManager.ClosePopup(second.PopupID);
        engine.Step();

        var view = KezGenericPopupView.Current!;
        Assert.Equal("Open the Settings app now", view.ShownMessage);
        Assert.Equal([third], KezGenericPopupManager.QueuedPopups);
        Button Find(string name) => view.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);
        view.GetComponentsInChildren<Button>().Single(b => b.GetComponentInChildren<UiText>()!.Text == "Settings app").OnClick.Invoke();
        Assert.Equal(["opensettings"], links);
        Assert.Same(first, KezGenericPopupManager.CurrentPopup);

        Find("LeftButton").OnClick.Invoke();
        Assert.Same(third, KezGenericPopupManager.CurrentPopup);
        engine.Step();
        Assert.DoesNotContain(view.GetComponentsInChildren<Button>(), b => b.GameObject.Name == "LeftButton");
        InputSimulator.PressKey(KeyCode.Escape);
        engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        engine.Step();

        Assert.Equal(["shown first", "first False", "third"], answers);
        Assert.Null(KezGenericPopupManager.CurrentPopup);
    }

    [Fact]
    public void Ids_differ_even_for_popups_made_in_the_same_tick()
    {
        var ids = Enumerable.Range(0, 50).Select(_ => TwoButtons("x").PopupID).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }
}
