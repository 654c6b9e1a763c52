/*
 * Assembles the testers' interface in code and hands it to QATools. Create makes one canvas
 * holding the menu and the floating toggle, then calls Setup, which keeps that canvas for the
 * app's life or destroys it when tools already exist. MenuPage and ABPage build the panels and
 * fill in the page components' properties, while most listeners are attached later by the pages'
 * own Initialize. The small helpers at the end fix the shared look and place parts by their offset
 * from the parent's centre.
 */
using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>
/// Builds the testers' tools over everything: the floating button, the QA menu and its A/B page. Testers only see
/// them in test mode, so their labels are the plain English of the developer tools.
/// </summary>
public static class QAToolsTemplates
{
    /// <summary>Above the game, its popups and the test-mode console.</summary>
    public const int SortingOrder = 30010;
    /// <summary>
    /// The canvas's design size; the positions and sizes below are in these units.
    /// </summary>
    public static readonly Vector2 Reference = new(1920f, 1080f);
    private static readonly Color Backdrop = new(0.12f, 0.13f, 0.17f, 1f);
    private static readonly Color Light = new(1f, 1f, 1f, 1f);
    private static readonly Color ButtonColor = new(0.86f, 0.9f, 0.97f, 1f);

    /// <summary>The tools of one splash visit; a later copy removes itself and the first one is returned.</summary>
    public static QATools? Create()
    {
        var canvas = UiBuilder.CreateCanvas("QA Tools Canvas", Reference, 1f);
        canvas.SortingOrder = SortingOrder;
        // Created before the button, so the button comes later among the canvas's children and
        // lies over the open menu.
        var menu = MenuPage(canvas.Transform);

        var root = (RectTransform)UiBuilder.CreateObject("QA Tools", canvas.Transform).Transform;
        // Anchored to the bottom left corner because QATools.OnDrag writes the scaled pointer
        // position straight into AnchoredPosition; other anchors would put the button away from
        // the pointer.
        root.AnchorMin = root.AnchorMax = Vector2.Zero;
        root.SizeDelta = new Vector2(120f, 120f);
        // At the left edge, halfway up: 540 is half of the reference height of 1080.
        root.AnchoredPosition = new Vector2(90f, 540f);
        var toggle = UiBuilder.CreateToggle(root, "");
        toggle.GameObject.Name = "QA Button";
        var toggleRect = (RectTransform)toggle.Transform;
        toggleRect.SizeDelta = new Vector2(120f, 120f);
        var box = (Image)toggle.TargetGraphic!;
        box.Color = new Color(0.98f, 0.75f, 0.2f, 1f);
        box.RectTransform.Stretch();
        var check = (Image)toggle.Graphic!;
        check.RectTransform.Stretch();
        // Insets the check by 10 on each side, so the box's colour stays visible as a rim; a
        // parent 120 wide leaves a check 100 wide.
        check.RectTransform.OffsetMin = new Vector2(10f, 10f);
        check.RectTransform.OffsetMax = new Vector2(-10f, -10f);
        check.Color = new Color(0.95f, 0.45f, 0.1f, 1f);
        var label = toggle.GetComponentInChildren<UiText>(true)!;
        label.Text = "QA";
        label.FontSize = 44f;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RectTransform.OffsetMin = Vector2.Zero;
        // Moved last so that the check does not cover the text when the toggle is on.
        label.Transform.SetAsLastSibling();
        // Setup copies this state to the menu, so the menu starts closed.
        toggle.SetIsOnWithoutNotify(false);

        var tools = root.GameObject.AddComponent<QATools>();
        // The canvas is passed as the owner, so Setup keeps or destroys the button and the menu
        // together. When it refuses the new copy, the caller gets the instance already in place.
        return tools.Setup(toggle, menu, root, canvas.GameObject) ? tools : QATools.Instance;
    }

    /// <summary>
    /// Builds the menu panel and gives the page its parts; the page must have them before its
    /// Initialize runs, since it skips any that are null.
    /// </summary>
    private static QAMenuPage MenuPage(Transform parent)
    {
        var panel = Panel(parent, "QA Menu", new Vector2(980f, 860f));
        var page = panel.GameObject.AddComponent<QAMenuPage>();
        Title(panel.Transform, "QA tools", 370f);
        page.CloseButton = Button(panel.Transform, "Close", new Vector2(400f, 370f), new Vector2(140f, 80f));

        page.SpeedText = Label(panel.Transform, "Speed", new Vector2(-300f, 250f), new Vector2(300f, 70f));
        var slider = UiBuilder.CreateSlider(panel.Transform);
        slider.MinValue = 0f;
        slider.MaxValue = 5f;
        // The range is set first so that 1 lies within it. The silent set leaves the time scale
        // alone, and Initialize later shows this value as "Speed 1.0".
        slider.SetValueWithoutNotify(1f);
        Place(slider.Transform, new Vector2(150f, 250f), new Vector2(520f, 44f));
        page.SpeedSlider = slider;

        page.ABTestButton = Button(panel.Transform, "A/B tests", new Vector2(0f, 140f), new Vector2(520f, 90f));

        Label(panel.Transform, "Check-in test date", new Vector2(0f, 40f), new Vector2(800f, 60f));
        var input = UiBuilder.CreateInputField(panel.Transform, "yyyy-MM-dd");
        Place(input.Transform, new Vector2(-200f, -40f), new Vector2(440f, 80f));
        page.TimeInput = input;
        page.UpdateTimeButton = Button(panel.Transform, "Set date", new Vector2(150f, -40f), new Vector2(220f, 80f));
        page.GetTimeButton = Button(panel.Transform, "Get date", new Vector2(370f, -40f), new Vector2(200f, 80f));
        // Stays empty until the calendar backend hands a text to the page's callback.
        page.TimeText = Label(panel.Transform, "", new Vector2(0f, -130f), new Vector2(860f, 60f));

        // The page keeps no reference to this button or the next, so they are attached here and
        // not in its Initialize.
        Button(panel.Transform, "Skip step", new Vector2(-220f, -260f), new Vector2(380f, 90f)).OnClick.AddListener(page.Skip);
        Button(panel.Transform, "Clean data", new Vector2(220f, -260f), new Vector2(380f, 90f)).OnClick.AddListener(page.CleanData);

        // Added last and at the menu's own size, so once shown it covers the whole menu with its
        // opaque backdrop.
        page.ABTestPage = ABPage(panel.Transform);
        page.ABTestPage.GameObject.SetActive(false);
        // QATools switches the menu on with its toggle, and the A/B page inside waits for its own
        // button.
        panel.GameObject.SetActive(false);
        return page;
    }

    private static ABTestPage ABPage(Transform parent)
    {
        var panel = Panel(parent, "A/B Page", new Vector2(980f, 860f));
        var page = panel.GameObject.AddComponent<ABTestPage>();
        Title(panel.Transform, "A/B tests", 370f);
        page.CloseButton = Button(panel.Transform, "Close", new Vector2(400f, 370f), new Vector2(140f, 80f));
        var master = UiBuilder.CreateToggle(panel.Transform, "Use the overrides", 36f);
        master.GameObject.Name = "Use Overrides";
        Place(master.Transform, new Vector2(-100f, 250f), new Vector2(560f, 70f));
        master.GetComponentInChildren<UiText>(true)!.Color = Light;
        // Only a starting state: ABTestPage.Initialize replaces it with the stored switch.
        master.SetIsOnWithoutNotify(false);
        WholeRowTaps(master);
        page.ToggleABTools = master;

        var items = (RectTransform)UiBuilder.CreateObject("Items", panel.Transform).Transform;
        Place(items, new Vector2(0f, -60f), new Vector2(900f, 480f));
        var layout = items.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 20f;
        layout.ChildForceExpandHeight = false;
        // The layout leaves the heights alone, so rows keep their own 200 units: two rows and one
        // gap take 200 + 20 + 200 = 420 of the 480 available.
        layout.ChildControlHeight = false;
        page.ItemRoot = items;

        var templates = UiBuilder.CreateObject("Templates", panel.Transform);
        // The inactive parent hides the template while its own object stays active; the page puts
        // its copies under Items instead.
        templates.SetActive(false);
        page.ItemTemplate = Item(templates.Transform);
        return page;
    }

    /// <summary>
    /// Builds the row that the page copies for each variant. Both labels start empty: the item's
    /// Initialize writes the title, and RefreshCurrentValue the value.
    /// </summary>
    private static ABTestItem Item(Transform parent)
    {
        var row = UiBuilder.CreatePanel(parent, "A/B Item", new Color(0.2f, 0.22f, 0.28f, 1f));
        row.RectTransform.SizeDelta = new Vector2(900f, 200f);
        var item = row.GameObject.AddComponent<ABTestItem>();
        item.TitleText = Label(row.Transform, "", new Vector2(-250f, 50f), new Vector2(380f, 70f));
        item.CurrentValueText = Label(row.Transform, "", new Vector2(250f, 50f), new Vector2(380f, 70f));
        // The captions must agree with ABTestItem.Store, where A saves 0 (false) and B saves 1
        // (true).
        item.ToggleA = Choice(row.Transform, "A (False)", new Vector2(-200f, -50f));
        item.ToggleB = Choice(row.Transform, "B (True)", new Vector2(200f, -50f));
        item.MarkA = item.ToggleA.Graphic;
        item.MarkB = item.ToggleB.Graphic;
        return item;
    }

    private static Toggle Choice(Transform parent, string text, Vector2 position)
    {
        var toggle = UiBuilder.CreateToggle(parent, text, 36f);
        toggle.GameObject.Name = text;
        Place(toggle.Transform, position, new Vector2(320f, 70f));
        toggle.GetComponentInChildren<UiText>(true)!.Color = Light;
        toggle.SetIsOnWithoutNotify(false);
        WholeRowTaps(toggle);
        return toggle;
    }

    // The label as well as the box takes the tap.
    private static void WholeRowTaps(Toggle toggle)
    {
        // An image with zero alpha covers the toggle's own rectangle, so it catches taps across
        // the row without being seen.
        var area = toggle.GameObject.AddComponent<Image>();
        area.Color = new Color(1f, 1f, 1f, 0f);
        area.RaycastTarget = true;
    }

    private static Image Panel(Transform parent, string name, Vector2 size)
    {
        var panel = UiBuilder.CreatePanel(parent, name, Backdrop);
        // Takes the taps that miss a control, so they do not reach what lies behind the panel.
        panel.RaycastTarget = true;
        panel.RectTransform.SizeDelta = size;
        return panel;
    }

    private static void Title(Transform parent, string text, float y)
    {
        // Shifted left to clear the Close button: with centred pivots the title spans -430 to 270,
        // and the button starts at 330.
        var title = Label(parent, text, new Vector2(-80f, y), new Vector2(700f, 80f));
        title.FontSize = 52f;
    }

    private static UiText Label(Transform parent, string text, Vector2 position, Vector2 size)
    {
        var label = UiBuilder.CreateText(parent, text, 38f);
        label.Color = Light;
        Place(label.Transform, position, size);
        return label;
    }

    private static Button Button(Transform parent, string text, Vector2 position, Vector2 size)
    {
        var button = UiBuilder.CreateButton(parent, text, 36f);
        // The object is named after its caption, so changing a caption also changes the name it
        // can be found by.
        button.GameObject.Name = text;
        ((Image)button.TargetGraphic!).Color = ButtonColor;
        Place(button.Transform, position, size);
        return button;
    }

    private static void Place(Transform transform, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)transform;
        // Both anchors sit at the parent's centre, so the size is absolute and the position is an
        // offset from that centre. In a 980 by 860 panel, a 140 by 80 button at (400, 370) ends at
        // 470 of 490 to the right and 410 of 430 at the top.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
