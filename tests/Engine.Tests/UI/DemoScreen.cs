/*
 * Builds a canvas with a scrolling button list on the left and three other widgets around the
 * centre, and hands each part out through read-only properties. The constructor does all the
 * building, so a test needs a running engine before it creates one. Button presses end up in
 * Clicks as zero-based indexes, which a test reads back after driving the pointer to a widget's
 * CentreOf point.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>The test screen: a scroll view of 50 buttons, a dropdown, a slider and an e-mail field.</summary>
internal sealed class DemoScreen
{
    public const int ButtonCount = 50;

    public DemoScreen()
    {
        Canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f), matchWidthOrHeight: 1f);
        var root = Canvas.Transform;
        UiBuilder.CreatePanel(root, "Background", new Color(0.85f, 0.9f, 0.95f, 1f)).RectTransform.Stretch();

        Scroll = UiBuilder.CreateScrollView(root, new Vector2(600f, 900f));
        var scrollRect = Scroll.RectTransform;
        // Anchors and pivot all sit at the middle of the left edge, so the 80 below is the gap
        // between that edge and the view.
        scrollRect.AnchorMin = scrollRect.AnchorMax = new Vector2(0f, 0.5f);
        scrollRect.Pivot = new Vector2(0f, 0.5f);
        scrollRect.AnchoredPosition = new Vector2(80f, 0f);
        for (int i = 0; i < ButtonCount; i++)
        {
            // The listener needs its own copy: a for loop's variable is shared by its closures,
            // and each click would otherwise record 50.
            int index = i;
            var button = UiBuilder.CreateButton(Scroll.Content!, $"Button {i + 1}");
            button.RectTransform.SizeDelta = new Vector2(0f, 100f);
            button.OnClick.AddListener(() => Clicks.Add(index));
            Buttons.Add(button);
        }

        Dropdown = UiBuilder.CreateDropdown(root, new[] { "Apples", "Pears", "Plums", "Cherries" });
        Place(Dropdown.RectTransform, new Vector2(400f, 250f));
        Slider = UiBuilder.CreateSlider(root);
        Place(Slider.RectTransform, new Vector2(400f, 0f));
        Email = UiBuilder.CreateInputField(root, "E-mail");
        Email.ContentType = ContentType.EmailAddress;
        Place(Email.RectTransform, new Vector2(400f, -250f));
    }

    public Canvas Canvas { get; }
    public ScrollRect Scroll { get; }
    public List<Button> Buttons { get; } = new();
    public List<int> Clicks { get; } = new();
    public Dropdown Dropdown { get; }
    public Slider Slider { get; }
    public InputField Email { get; }

    public IEnumerable<RectTransform> Widgets => new[] { Scroll.RectTransform, Dropdown.RectTransform, Slider.RectTransform, Email.RectTransform };

    /// <summary>
    /// Offsets count from the parent's centre, so both anchors are set there before the position is
    /// given.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 fromCentre)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = fromCentre;
    }

    public static Vector2 CentreOf(RectTransform rect) => RectTransformUtility.ScreenRect(rect).Center;
}
