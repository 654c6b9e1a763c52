/*
 * Assembles widget hierarchies from code. Each factory creates its objects through CreateObject,
 * adds graphics and labels, then adds the widget component and links the parts to it, and returns
 * that component so the caller can position it and attach handlers. CreatePanel and CreateText
 * supply the shared pieces. Sizes set here are starting values in canvas units that a caller may
 * change afterwards.
 */
namespace BravikWorld.Engine;

/// <summary>Builds the standard widgets in code, ready to use: the objects, their components and their links.</summary>
public static class UiBuilder
{
    /// <summary>
    /// Shared by the button, the toggle's box, the slider's handle, the input field and the
    /// dropdown, so a change here recolours them all.
    /// </summary>
    public static readonly Color PanelColor = new(1f, 1f, 1f, 1f);
    public static readonly Color TextColor = new(0.15f, 0.15f, 0.15f, 1f);

    public static GameObject CreateObject(string name, Transform? parent)
    {
        // Created with a RectTransform from the start; the casts of Transform to RectTransform in
        // the other factories depend on it.
        var go = new GameObject(name, typeof(RectTransform));
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// A screen-space canvas with an event system, a raycaster and a scaler from the reference resolution: an overlay,
    /// or drawn in <paramref name="camera"/>'s pass when one is given.
    /// </summary>
    public static Canvas CreateCanvas(string name, Vector2 referenceResolution, float matchWidthOrHeight = 1f, Camera? camera = null)
    {
        var go = CreateObject(name, null);
        var canvas = go.AddComponent<Canvas>();
        // Without a camera the canvas keeps the render mode it was created with.
        if (camera != null)
        {
            canvas.WorldCamera = camera;
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        }
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = referenceResolution;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        go.AddComponent<GraphicRaycaster>();
        // One event system serves all canvases, so another is made only when none is current.
        if (EventSystem.Current == null) new GameObject("EventSystem").AddComponent<EventSystem>();
        UiSystem.BeforeRender();
        return canvas;
    }

    public static Image CreatePanel(Transform parent, string name, Color color)
    {
        var image = CreateObject(name, parent).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static UiText CreateText(Transform parent, string text, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = CreateObject("Text", parent).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = TextColor;
        // The label lies over its widget's graphic, so it must not take the pointer in that
        // graphic's place. It is then stretched over its parent, and callers wanting an inset move
        // OffsetMin or OffsetMax afterwards.
        label.RaycastTarget = false;
        ((RectTransform)label.Transform).Stretch();
        return label;
    }

    public static Button CreateButton(Transform parent, string text, float fontSize = 32f)
    {
        var go = CreateObject("Button", parent);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(320f, 80f);
        var image = go.AddComponent<Image>();
        image.Color = PanelColor;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        CreateText(go.Transform, text, fontSize);
        return button;
    }

    public static Toggle CreateToggle(Transform parent, string text, float fontSize = 32f)
    {
        var go = CreateObject("Toggle", parent);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(320f, 60f);
        var box = CreatePanel(go.Transform, "Background", PanelColor);
        var boxRect = box.RectTransform;
        boxRect.AnchorMin = new Vector2(0f, 0.5f);
        boxRect.AnchorMax = new Vector2(0f, 0.5f);
        boxRect.SizeDelta = new Vector2(50f, 50f);
        // Half the box's width of 50, so with a centred pivot the box spans 0 to 50 from the
        // toggle's left edge.
        boxRect.AnchoredPosition = new Vector2(25f, 0f);
        var check = CreatePanel(box.Transform, "Checkmark", new Color(0.2f, 0.5f, 0.9f, 1f));
        check.RectTransform.SizeDelta = new Vector2(34f, 34f);
        // The check covers the middle of the box, which is to receive the pointer itself.
        check.RaycastTarget = false;
        var label = CreateText(go.Transform, text, fontSize, TextAnchor.MiddleLeft);
        // Starts the text 14 units after the 50 wide box.
        label.RectTransform.OffsetMin = new Vector2(64f, 0f);
        var toggle = go.AddComponent<Toggle>();
        // The toggle's own object has no graphic for Awake to find, so the box is linked by hand.
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        // Comes after the check is linked, because Set fades the check only when the value
        // changes. A new toggle is off, so this call does change it, and it starts on without
        // raising the event.
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }

    public static Slider CreateSlider(Transform parent)
    {
        var go = CreateObject("Slider", parent);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(480f, 40f);
        var background = CreatePanel(go.Transform, "Background", new Color(0.8f, 0.8f, 0.8f, 1f));
        background.RectTransform.Stretch();
        // The fill and the handle each get a parent stretched over the whole slider. Their anchors
        // are fractions of those parents, and the pointer is measured against the handle's, so all
        // three agree on where a value lies.
        var fillArea = CreateObject("Fill Area", go.Transform);
        ((RectTransform)fillArea.Transform).Stretch();
        var fill = CreatePanel(fillArea.Transform, "Fill", new Color(0.3f, 0.6f, 0.95f, 1f));
        fill.RectTransform.Stretch();
        fill.RaycastTarget = false;
        var handleArea = CreateObject("Handle Slide Area", go.Transform);
        ((RectTransform)handleArea.Transform).Stretch();
        var handle = CreatePanel(handleArea.Transform, "Handle", PanelColor);
        // The slider anchors the handle across the full height of its parent, so 40 is its width
        // and 20 is added to the height.
        handle.RectTransform.SizeDelta = new Vector2(40f, 20f);
        var slider = go.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        // The value is already the minimum, so no event is raised; the call is made for its
        // redraw, which places the fill and handle just linked.
        slider.Value = slider.MinValue;
        return slider;
    }

    /// <summary>A vertical scroll view: viewport (clipping) and a content that grows with a vertical layout of its children.</summary>
    public static ScrollRect CreateScrollView(Transform parent, Vector2 size, float spacing = 10f)
    {
        var go = CreateObject("Scroll View", parent);
        ((RectTransform)go.Transform).SizeDelta = size;
        go.AddComponent<Image>().Color = new Color(0.9f, 0.92f, 0.95f, 1f);
        var viewport = CreateObject("Viewport", go.Transform);
        var viewportRect = (RectTransform)viewport.Transform;
        viewportRect.Stretch();
        viewport.AddComponent<RectMask2D>();
        var content = CreateObject("Content", viewport.Transform);
        var contentRect = (RectTransform)content.Transform;
        // Anchored along the viewport's top edge with the pivot on it, so the content is as wide
        // as the viewport and grows downwards. Its height starts at zero and comes from the
        // fitter.
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = new Vector2(1f, 1f);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = new RectOffset(10, 10, 10, 10);
        // Children keep the heights they set themselves, and the fitter sums them: three children
        // of 60 with the default spacing of 10 give 180 + 20, plus 20 of padding, so 220.
        layout.ChildForceExpandHeight = false;
        layout.ChildControlHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = go.AddComponent<ScrollRect>();
        scroll.Viewport = viewportRect;
        scroll.Content = contentRect;
        // The content is exactly as wide as the viewport, leaving nothing to scroll sideways.
        scroll.Horizontal = false;
        return scroll;
    }

    public static InputField CreateInputField(Transform parent, string placeholder, float fontSize = 32f)
    {
        var go = CreateObject("InputField", parent);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(480f, 70f);
        var image = go.AddComponent<Image>();
        image.Color = PanelColor;
        var hint = CreateText(go.Transform, placeholder, fontSize, TextAnchor.MiddleLeft);
        hint.GameObject.Name = "Placeholder";
        hint.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        // The same insets as the typed text below, so the placeholder and the entry start at the
        // same place. Of the 480 width, 456 is left for text.
        hint.RectTransform.OffsetMin = new Vector2(12f, 0f);
        hint.RectTransform.OffsetMax = new Vector2(-12f, 0f);
        var label = CreateText(go.Transform, "", fontSize, TextAnchor.MiddleLeft);
        // Keeps the entry on one line however long it grows.
        label.Wrap = false;
        label.RectTransform.OffsetMin = new Vector2(12f, 0f);
        label.RectTransform.OffsetMax = new Vector2(-12f, 0f);
        var field = go.AddComponent<InputField>();
        field.TargetGraphic = image;
        field.TextComponent = label;
        field.Placeholder = hint;
        return field;
    }

    public static Dropdown CreateDropdown(Transform parent, IEnumerable<string> options, float fontSize = 32f)
    {
        var go = CreateObject("Dropdown", parent);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(400f, 70f);
        var image = go.AddComponent<Image>();
        image.Color = PanelColor;
        var caption = CreateText(go.Transform, "", fontSize, TextAnchor.MiddleLeft);
        // CreateText names each label Text; the new name tells the caption apart in the hierarchy.
        caption.GameObject.Name = "Label";
        caption.RectTransform.OffsetMin = new Vector2(12f, 0f);
        var dropdown = go.AddComponent<Dropdown>();
        dropdown.TargetGraphic = image;
        dropdown.CaptionText = caption;
        dropdown.FontSize = fontSize;
        // Added last, once the caption and the font size are in place.
        dropdown.AddOptions(options);
        return dropdown;
    }
}
