/*
 * Runs the static popup manager against a simulated engine and checks queue order, callbacks, ids,
 * closing by id and what the view displays. A typical test creates a TestEngine, hands
 * configurations to ShowPopup, steps the engine, answers through GenericPopupDriver and compares
 * what the callbacks recorded. Where the callbacks write strings to one list, the comparison
 * covers their order as well as their content. The popup on screen and the waiting ones are static
 * state, so a test must account for every popup it has shown before.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;

namespace BravikWorld.Tests.PopupService;

/// <summary>
/// xUnit runs the tests of one collection one after another; the engine and the popup manager are
/// static, so a parallel test would change their state midway.
/// </summary>
[Collection("Engine")]
public sealed class KezGenericPopupManagerTests
{
    /// <summary>
    /// Each call makes a new configuration with its own PopupID, so tests can tell popups apart by
    /// reference or by id even when the texts match.
    /// </summary>
    private static KezGenericPopupConfiguration TwoButtons(string message, bool scalable = false)
        => new(message, "Yes", "No", HeaderIcons.Mobo_Annoyed, "W", scalable, false, -1);

    /// <summary>
    /// The int form hears the button id itself. The bool form hears True for the right button only,
    /// so left and back both arrive as False.
    /// </summary>
    public static TheoryData<string, int, string> CloseForms => new()
    {
        // form of the close callback, button pressed, what the callback hears
        { "none", GenericPopupDriver.Right, "closed" },
        { "bool", GenericPopupDriver.Right, "True" },
        { "bool", GenericPopupDriver.Left, "False" },
        { "bool", GenericPopupDriver.Back, "False" },
        { "int", GenericPopupDriver.Right, "2" },
        { "int", GenericPopupDriver.Left, "1" },
        { "int", GenericPopupDriver.Back, "0" },
        { "custom-none", GenericPopupDriver.Left, "closed" },
        { "custom-bool", GenericPopupDriver.Right, "True" },
        { "custom-int", GenericPopupDriver.Back, "0" },
    };

    /// <summary>
    /// The popup under test is queued behind another one, so each row covers waiting, being shown
    /// in turn, and closing with the given button.
    /// </summary>
    [Theory]
    [MemberData(nameof(CloseForms))]
    public void Every_configuration_and_callback_form_shows_in_order_and_hears_its_button(string form, int button, string heard)
    {
        using var engine = new TestEngine();
        var events = new List<string>();
        // Stage changes go into the same list as the callbacks, which lets one comparison check
        // how the two interleave.
        KezGenericPopupManager.OnShownStageChanged += shown => events.Add("stage " + shown);
        var blocker = TwoButtons("first");
        // This popup goes on screen at once and keeps the second one waiting until it is answered.
        KezGenericPopupManager.ShowPopup(blocker, (int id) => events.Add("first " + id), () => events.Add("show first"));
        bool custom = form.StartsWith("custom", StringComparison.Ordinal);
        var standard = new KezGenericPopupConfiguration("second", "Yes", "No", HeaderIcons.Bravik_Wave, "", true, false, -1);
        var withPath = new KezGenericPopupCustomConfiguration("second", "Yes", "No", "", "", true, false, -1);
        Action show = () => events.Add("show second");
        // The parameter list written in each lambda selects the ShowPopup overload: none, bool or
        // int. The last arm serves custom-int.
        long id = (form, custom) switch
        {
            ("none", _) => KezGenericPopupManager.ShowPopup(standard, () => events.Add("closed"), show),
            ("bool", _) => KezGenericPopupManager.ShowPopup(standard, (bool right) => events.Add(right.ToString()), show),
            ("int", _) => KezGenericPopupManager.ShowPopup(standard, (int b) => events.Add(b.ToString()), show),
            ("custom-none", _) => KezGenericPopupManager.ShowPopup(withPath, () => events.Add("closed"), show),
            ("custom-bool", _) => KezGenericPopupManager.ShowPopup(withPath, (bool right) => events.Add(right.ToString()), show),
            _ => KezGenericPopupManager.ShowPopup(withPath, (int b) => events.Add(b.ToString()), show),
        };
        // The id comes back at once, although the popup is still waiting behind the first.
        Assert.Equal(custom ? withPath.PopupID : standard.PopupID, id);
        // Only the first popup has reported so far, its show callback before the stage event;
        // "show second" here would mean the queue was skipped.
        Assert.Equal(["show first", "stage True"], events);
        engine.Step();

        // Closing the first popup brings up the second within the same call, so the checks below
        // need no engine step in between.
        Assert.True(GenericPopupDriver.Press(engine, GenericPopupDriver.Right));
        Assert.Equal(custom ? PopupConfigurationType.Custom : PopupConfigurationType.Default, KezGenericPopupManager.CurrentConfiguration!.ConfigurationType);
        Assert.True(KezGenericPopupManager.CurrentView!.GameObject.ActiveSelf);
        engine.Step();
        Assert.True(GenericPopupDriver.Press(engine, button));
        engine.Step();

        // For the row bool/Left the list ends "show second", "stage True", "False", "stage False".
        // The stage goes to False only once nothing is left to show, so there is no False between
        // the two popups, and the second one raises True again.
        Assert.Equal(["show first", "stage True", "first 2", "show second", "stage True", heard, "stage False"], events);
        Assert.False(KezGenericPopupManager.IsShowing);
        Assert.Null(GameObject.Find(KezGenericPopupManager.GenericPopupResourcePath));
    }

    /// <summary>
    /// Covers two ways the queue changes while a popup is on screen: an entry removed by id, and an
    /// entry added from inside a close callback.
    /// </summary>
    [Fact]
    public void Closing_by_id_drops_a_waiting_popup_without_its_callback_and_a_popup_shown_from_a_close_callback_comes_next()
    {
        using var engine = new TestEngine();
        var heard = new List<string>();
        var first = TwoButtons("first");
        var second = TwoButtons("second");
        var third = TwoButtons("third");
        var fromCallback = TwoButtons("from callback");
        // The callback runs before the next popup is chosen. The popup it queues can therefore be
        // picked ahead of third, which was waiting already.
        KezGenericPopupManager.ShowPopup(first, (int b) =>
        {
            heard.Add("first " + b);
            KezGenericPopupManager.ShowPopup(fromCallback, (int c) => heard.Add("callback popup " + c));
        });
        KezGenericPopupManager.ShowPopup(second, (int b) => heard.Add("second " + b));
        KezGenericPopupManager.ShowPopup(third, (int b) => heard.Add("third " + b));
        KezGenericPopupManager.ClosePopup(second.PopupID);
        // No popup has this id; the call must leave the queue as it was.
        KezGenericPopupManager.ClosePopup(123);
        // First is on screen and was never queued, and second has been removed, which leaves third
        // alone.
        Assert.Equal([third], KezGenericPopupManager.PendingConfigurations);

        engine.Step();
        GenericPopupDriver.Press(engine, GenericPopupDriver.Left);
        // The hash table reuses the slot of the removed entry, so the newest popup takes second's place.
        Assert.Same(fromCallback, KezGenericPopupManager.CurrentConfiguration);
        engine.Step();
        GenericPopupDriver.Press(engine, GenericPopupDriver.Right);
        Assert.Same(third, KezGenericPopupManager.CurrentConfiguration);
        // Closing the popup on screen by id also skips its callback, so no "third" entry appears
        // in the list below.
        KezGenericPopupManager.ClosePopup(third.PopupID);

        Assert.Equal(["first 1", "callback popup 2"], heard);
        Assert.False(KezGenericPopupManager.IsShowing);
    }

    /// <summary>
    /// Ids are compared only with the waiting entries, so a repeat of a waiting id is refused while
    /// a repeat of the shown id is accepted.
    /// </summary>
    [Fact]
    public void A_duplicate_id_is_logged_and_not_queued_and_the_on_screen_id_may_be_queued_once()
    {
        using var engine = new TestEngine();
        var heard = new List<string>();
        var shown = TwoButtons("shown");
        var waiting = TwoButtons("waiting");
        KezGenericPopupManager.ShowPopup(shown, (int b) => heard.Add("shown " + b));
        KezGenericPopupManager.ShowPopup(waiting, (int b) => heard.Add("waiting " + b));

        var copy = TwoButtons("copy");
        copy.PopupID = waiting.PopupID;
        // The id is returned for the refused popup too; the error in the log and the unchanged
        // queue are what show the refusal.
        Assert.Equal(waiting.PopupID, KezGenericPopupManager.ShowPopup(copy, (int b) => heard.Add("copy " + b)));
        Assert.Contains(engine.Log.Errors, line => line.Contains("already waiting"));
        Assert.Equal([waiting], KezGenericPopupManager.PendingConfigurations);

        // The popup on screen is not in the table: queueing it again works, and closing it drops the copy too.
        KezGenericPopupManager.ShowPopup(shown, (int b) => heard.Add("shown again " + b));
        // The two entries are waiting and the second registration of shown.
        Assert.Equal(2, KezGenericPopupManager.PendingConfigurations.Count);
        engine.Step();
        GenericPopupDriver.Press(engine, GenericPopupDriver.Right);
        Assert.Same(waiting, KezGenericPopupManager.CurrentConfiguration);
        // A popup that came from the table stays in it while it is on screen.
        Assert.Equal([waiting], KezGenericPopupManager.PendingConfigurations);
        // Only the callback given with the first showing has run; "shown again" went away with the
        // dropped copy.
        Assert.Equal(["shown 2"], heard);
    }

    /// <summary>
    /// Fifty configurations made in a tight loop are likely to share a clock tick, so ids taken
    /// from the time alone would collide.
    /// </summary>
    [Fact]
    public void Ids_differ_even_for_popups_made_in_the_same_tick()
    {
        var ids = Enumerable.Range(0, 50).Select(_ => TwoButtons("x").PopupID).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Being already sorted and free of duplicates, the ids are strictly increasing in order of
        // creation.
        Assert.True(ids.SequenceEqual(ids.Order()));
    }

    /// <summary>
    /// The scalable flag alone decides which template is instantiated; the other expectations are
    /// the same for both rows.
    /// </summary>
    [Theory]
    [InlineData(true, "KezGenericPopup")]
    [InlineData(false, "KezGenericPopupFixedSize")]
    public void The_view_shows_the_configuration_in_the_chosen_template(bool scalable, string templateName)
    {
        using var engine = new TestEngine();
        // The empty second button text is what hides the left button, and EnableCloseButton is
        // what makes the close button visible.
        var configuration = new KezGenericPopupConfiguration("Open the <a href=opensettings>Settings app</a> now", "Yes", "", HeaderIcons.Bravik_Study,
            "v1.2", scalable, true, 0)
        { TitleText = "Hello", EnableCloseButton = true };
        var links = new List<string>();
        // Button ids run from 0 to 2, so -1 means that the callback has not run.
        int closedWith = -1;
        KezGenericPopupManager.ShowPopup(configuration, (int b) => closedWith = b, null, links.Add);
        engine.Step();

        var view = KezGenericPopupManager.CurrentView!;
        // An instantiated object has "(Clone)" added to its template's name, which must go before
        // the comparison.
        Assert.Equal(templateName, view.GameObject.Name.Replace("(Clone)", ""));
        Assert.Equal(("Hello", "v1.2"), (view.Title!.Text, view.WatermarkText!.Text));
        Assert.False(view.LeftButton!.GameObject.ActiveSelf);
        Assert.True(view.CloseButton!.GameObject.ActiveSelf);
        Assert.Same(view.RightButton!.GetComponent<SvgImage>(), view.RightButton.TargetGraphic);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), view.BackgroundImage!.Color);
        Assert.Equal(1f, view.MessageText!.FontSize);
        // Comparing the whole list of active icons also catches a second icon left switched on.
        var icons = view.HeaderIconConfigs.Where(c => c.TargetObject!.ActiveSelf).Select(c => c.IconType);
        Assert.Equal([HeaderIcons.Bravik_Study], icons);

        // Tapping a link passes on its href and leaves the popup open, unlike a button.
        GenericPopupDriver.TapLink(view.MessageText, view.MessageText.HrefInfos.Single());
        Assert.Equal(["opensettings"], links);
        Assert.True(KezGenericPopupManager.IsShowing);
        // The close button reports 0, the same id as the back key.
        view.CloseButton.OnClick.Invoke();
        Assert.Equal(0, closedWith);
    }

    [Fact]
    public void A_hidden_close_button_answers_nothing_and_empty_texts_hide_their_labels()
    {
        using var engine = new TestEngine();
        int closedWith = -1;
        KezGenericPopupManager.ShowPopup(new KezGenericPopupConfiguration("", "OK", HeaderIcons.None, "", true, false, 30), (int b) => closedWith = b);
        engine.Step();
        var view = KezGenericPopupManager.CurrentView!;
        Assert.False(view.CloseButton!.GameObject.ActiveSelf);
        // The driver refuses to tap an inactive button, so the click is raised directly. The popup
        // has to ignore it by itself, and closedWith stays at -1.
        view.CloseButton.OnClick.Invoke();
        Assert.Equal(-1, closedWith);
        Assert.False(view.MessageText!.GameObject.ActiveSelf);
        Assert.False(view.Title!.GameObject.ActiveSelf);
        Assert.False(view.WatermarkText!.GameObject.ActiveSelf);
        Assert.All(view.HeaderIconConfigs, c => Assert.False(c.TargetObject!.ActiveSelf));
    }

    [Fact]
    public void The_canvas_matches_the_width_in_portrait_and_the_height_in_landscape_as_the_screen_turns()
    {
        using var engine = new TestEngine();
        KezGenericPopupManager.ShowPopup(TwoButtons("turn", scalable: true), (int _) => { });
        engine.Step();
        // The scaler is fetched once, before the turn, so the popup on screen must adjust this
        // same object.
        var scaler = KezGenericPopupManager.CurrentView!.PopupCanvasScaler!;
        // The screen starts in landscape, where a match of 1 scales by height alone.
        Assert.Equal(1f, scaler.MatchWidthOrHeight);

        KezBaseOrientationController.Instance.ChangeOrientation(ScreenOrientation.Portrait, null, null);
        engine.Step(10);

        Assert.Equal(KezGenericPopupUI.PortraitCanvasScalerMatch, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void A_custom_header_icon_is_placed_at_the_bottom_centre_of_the_header()
    {
        using var engine = new TestEngine();
        // The third argument is the resource path of the icon; this constructor has no left button
        // text.
        KezGenericPopupManager.ShowPopup(new KezGenericPopupCustomConfiguration("hi", "OK", "KezLoadingPopup", "", true, false, -1), () => { });
        engine.Step();
        var header = KezGenericPopupManager.CurrentView!.HeaderIconRect!;
        // The custom icon is added after the header's existing children, so it is the last child.
        var icon = (RectTransform)header.GetChild(header.ChildCount - 1);
        // With anchor and pivot both at the bottom centre and no offset, the icon's bottom centre
        // lies exactly on the header's.
        Assert.Equal((KezGenericPopupUI.RectBottomCenterAnchor, KezGenericPopupUI.RectBottomCenterAnchor, Vector2.Zero),
            (icon.AnchorMin, icon.Pivot, icon.AnchoredPosition));
    }
}
