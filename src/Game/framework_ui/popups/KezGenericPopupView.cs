/*
 * Builds a popup in code, from UiBuilder pieces under one persistent canvas. Present creates that
 * canvas when no live one exists, keeps its component in Current and rebuilds the content for each
 * configuration; null removes the content but keeps the canvas for the next popup. Build clears
 * the old content, splits the message with ParseLinks and wires the buttons. Taps and the back key
 * go to KezGenericPopupManager as a close reason or a link id; the view does not remove its own
 * content in response.
 */
using System.Text.RegularExpressions;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// Draws the generic popup on screen: a dimmed backdrop, the message, the watermark, the buttons and one button
/// per link of the message; the back key closes it. Lives on the persistent object "KezGenericPopup".
/// </summary>
public sealed partial class KezGenericPopupView : Behaviour
{
    public const string ObjectName = "KezGenericPopup";
    public const int SortingOrder = 30000;

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Box = new(1f, 0.97f, 0.9f, 1f);
    private static readonly Color RightButtonColor = new(0.42f, 0.8f, 0.45f, 1f);
    private static readonly Color LeftButtonColor = new(0.95f, 0.75f, 0.35f, 1f);

    /// <summary>
    /// The backdrop object that parents everything drawn for one popup; null means nothing is
    /// shown, and the back key is then ignored.
    /// </summary>
    private GameObject? _content;

    /// <summary>The message as shown, without link mark-up.</summary>
    public string ShownMessage { get; private set; } = "";

    public static KezGenericPopupView? Current { get; private set; }

    /// <summary>Shows this popup, or hides the view when none.</summary>
    internal static void Present(KezGenericPopupConfiguration? configuration)
    {
        if (configuration == null)
        {
            if (EngineObject.IsAlive(Current)) Current!.Clear();
            return;
        }
        // Checks for a live object and not just for null, because the static reference can outlast
        // the engine object it points to.
        if (!EngineObject.IsAlive(Current))
        {
            var canvas = UiBuilder.CreateCanvas(ObjectName, new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight), 1f);
            canvas.SortingOrder = SortingOrder;
            EngineObject.DontDestroyOnLoad(canvas.GameObject);
            Current = canvas.GameObject.AddComponent<KezGenericPopupView>();
        }
        Current!.Build(configuration);
    }

    /// <summary>The message split into shown text and links (id, text) from its <c>&lt;a href=id&gt;text&lt;/a&gt;</c> mark-up.</summary>
    public static (string Text, List<(string Id, string Text)> Links) ParseLinks(string message)
    {
        var links = new List<(string, string)>();
        // One pass does both jobs: the replacement callback records the link and returns its inner
        // text. "See our terms" with "our terms" linked to the id terms gives that same plain
        // sentence and one link (terms, our terms). Links keep the order of the message.
        string text = LinkPattern().Replace(message, match =>
        {
            links.Add((match.Groups["id"].Value, match.Groups["text"].Value));
            return match.Groups["text"].Value;
        });
        return (text, links);
    }

    protected override void Update()
    {
        if (_content != null && Input.BackPressed) KezGenericPopupManager.CloseCurrent(KezGenericPopupCloseReason.BackKey);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so a late destroy cannot wipe out a
        // newer view.
        if (ReferenceEquals(Current, this)) Current = null;
    }

    private void Clear()
    {
        // Destroying the backdrop takes the box, texts and buttons with it; the canvas and this
        // component remain.
        if (_content != null) EngineObject.Destroy(_content);
        _content = null;
        ShownMessage = "";
    }

    private void Build(KezGenericPopupConfiguration configuration)
    {
        // Old content goes first, otherwise two popups would lie on top of each other and the
        // older one could no longer be cleared.
        Clear();
        var backdrop = UiBuilder.CreatePanel(Transform, "Popup", configuration.IsTransparent ? new Color(0f, 0f, 0f, 0f) : Backdrop);
        backdrop.RectTransform.Stretch();
        _content = backdrop.GameObject;

        var box = UiBuilder.CreatePanel(backdrop.Transform, "Box", Box);
        box.RectTransform.SizeDelta = new Vector2(1200f, 660f);

        var (text, links) = ParseLinks(configuration.Message);
        ShownMessage = text;
        // Zero or a negative size falls back to 44.
        var message = UiBuilder.CreateText(box.Transform, text, configuration.FontSize > 0 ? configuration.FontSize : 44f);
        message.Wrap = true;
        message.RectTransform.OffsetMin = new Vector2(70f, 220f);
        message.RectTransform.OffsetMax = new Vector2(-70f, -60f);

        for (int i = 0; i < links.Count; i++)
        {
            // The id is copied into a local of this pass because the listener runs later; reading
            // links[i] there would use the loop's final index, which is past the end of the list.
            string id = links[i].Id;
            var link = UiBuilder.CreateButton(box.Transform, links[i].Text, 32f);
            // Links stack downwards in steps of 90: the first sits at -60, the second at -150.
            link.RectTransform.AnchoredPosition = new Vector2(0f, -60f - i * 90f);
            link.OnClick.AddListener(() => KezGenericPopupManager.TapLink(id));
        }

        if (configuration.Watermark.Length > 0)
        {
            var watermark = UiBuilder.CreateText(box.Transform, configuration.Watermark, 24f, TextAnchor.LowerLeft);
            watermark.RectTransform.OffsetMin = new Vector2(24f, 16f);
            watermark.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        }

        var right = UiBuilder.CreateButton(box.Transform, configuration.RightButtonText, 40f);
        right.GameObject.Name = "RightButton";
        right.RectTransform.SizeDelta = new Vector2(360f, 130f);
        ((Image)right.TargetGraphic!).Color = RightButtonColor;
        right.OnClick.AddListener(() => KezGenericPopupManager.CloseCurrent(KezGenericPopupCloseReason.RightButton));

        if (configuration.HasLeftButton)
        {
            // Beside a left button the centres are 460 apart and each button is 360 wide, which
            // leaves a gap of 100; alone, the right button is centred.
            right.RectTransform.AnchoredPosition = new Vector2(230f, -220f);
            var left = UiBuilder.CreateButton(box.Transform, configuration.LeftButtonText, 40f);
            left.GameObject.Name = "LeftButton";
            left.RectTransform.SizeDelta = new Vector2(360f, 130f);
            left.RectTransform.AnchoredPosition = new Vector2(-230f, -220f);
            ((Image)left.TargetGraphic!).Color = LeftButtonColor;
            left.OnClick.AddListener(() => KezGenericPopupManager.CloseCurrent(KezGenericPopupCloseReason.LeftButton));
        }
        else
        {
            right.RectTransform.AnchoredPosition = new Vector2(0f, -220f);
        }
    }

    /// <summary>
    /// The id may be quoted or bare and ends at a quote, a space or the closing bracket, so an id
    /// with spaces or a tag with further attributes does not match and stays in the message as
    /// written. The link text is matched lazily, so two links on one line stay separate, and
    /// Singleline lets it run over line breaks.
    /// </summary>
    [GeneratedRegex("<a\\s+href\\s*=\\s*\"?(?<id>[^\">\\s]+)\"?\\s*>(?<text>.*?)</a>", RegexOptions.Singleline)]
    private static partial Regex LinkPattern();
}
