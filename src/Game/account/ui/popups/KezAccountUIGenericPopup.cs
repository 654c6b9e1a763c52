using System.Globalization;
using System.Text.RegularExpressions;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// The account module's message popup: title, message, up to two buttons, an icon and an error code. Closing destroys
/// it, so every use loads a fresh one; while it exists it takes the back key from every other page.
/// </summary>
public sealed class KezAccountUIGenericPopup : KezAccountUIPanel
{
    public const string ClassName = "KezAccountUIGenericPopup";

    private const float SmallestTextScale = 0.35f;
    private static readonly Regex SizeTag = new(@"<size=(\d+(?:\.\d+)?)>", RegexOptions.CultureInvariant);

    private KezAccountUIGenericPopupOrientationComponent? _orientationComponent;
    private Action? _onPanelAndroidBackButtonTapped;
    private float _messageFontSize;
    private string? _message;

    public KezAccountUIGenericPopupOrientationComponent? Layout => _orientationComponent;

    public override void Initialize()
    {
        base.Initialize();
        _orientationComponent = OrientationUiComponent as KezAccountUIGenericPopupOrientationComponent;
        _messageFontSize = _orientationComponent?.Message?.FontSize ?? 0f;
    }

    public void SetGenericPopupConfig(KezAccountUIGenericPopupConfig? genericPopupConfig)
    {
        if (genericPopupConfig == null)
        {
            KezAccountLogger.LogError(ClassName, "When SetGenericPopupConfig, genericPopupConfig is null!!");
            return;
        }
        var layout = _orientationComponent;
        if (layout == null) return;
        ApplyTitle(layout.Title, genericPopupConfig.Title);
        ApplyMessage(layout.Message, genericPopupConfig.Message);
        _message = genericPopupConfig.Message;
        FitMessage();
        ApplyButton(layout.ButtonOne, genericPopupConfig.ButtonOne);
        ApplyButton(layout.ButtonTwo, genericPopupConfig.ButtonTwo);
        for (int i = 0; i < layout.Icons.Length; i++)
            if (layout.Icons[i] != null) layout.Icons[i].SetActive(i == (int)genericPopupConfig.GenericPopupIconType);
        if (layout.ErrorCode != null)
        {
            layout.ErrorCode.Text = genericPopupConfig.ErrorCode ?? "";
            layout.ErrorCode.GameObject.SetActive(!string.IsNullOrEmpty(genericPopupConfig.ErrorCode));
        }
    }

    public void ClearButtonAction()
    {
        _orientationComponent?.ButtonOne.Button?.OnClick.RemoveAllListeners();
        _orientationComponent?.ButtonTwo.Button?.OnClick.RemoveAllListeners();
    }

    /// <summary>Whether the message lays out in several lines: the preferred height over the font size, whole part, above 1.</summary>
    internal static bool SpansSeveralLines(UiText text)
    {
        if (text.FontSize < 1f) return false;
        float quotient = text.PreferredHeight / text.FontSize;
        return !float.IsInfinity(quotient) && Math.Floor(quotient) > 1;
    }

    protected override void SubscribeOnPanelAndroidBackButtonTapped(Action? handler) => _onPanelAndroidBackButtonTapped += handler;

    protected override void UnsubscribeOnPanelAndroidBackButtonTapped(Action? handler) => _onPanelAndroidBackButtonTapped -= handler;

    protected override void HandleOnPanelOpened()
    {
        var root = _orientationComponent?.LayoutContentRoot;
        if (root != null) LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        // Laid out now at its real width, the message is fitted again.
        FitMessage();
    }

    protected override void HandleOnPanelClosed() => DestroyUIPanel();

    // Unlike other pages it does not yield to loaded account popups: it is the one they yield to.
    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape) || IsBackKeyCovered(checkAccountPopup: false)) return;
        _onPanelAndroidBackButtonTapped?.Invoke();
    }

    private static void ApplyTitle(UiText? title, string? text)
    {
        if (title == null) return;
        bool shown = !string.IsNullOrWhiteSpace(text);
        title.GameObject.SetActive(shown);
        if (shown) title.Text = text!;
    }

    private static void ApplyMessage(UiText? message, string? text)
    {
        if (message == null) return;
        if (string.IsNullOrEmpty(text))
        {
            message.GameObject.SetActive(false);
            return;
        }
        message.GameObject.SetActive(true);
        message.Text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        if (KezBaseOrientationController.Instance.IsLandscape) return;
        message.Alignment = SpansSeveralLines(message) ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
    }

    /// <summary>
    /// A message taller than the card's content area is drawn smaller, its rich-text sizes too, until the title and
    /// the message fit or the text is down to <see cref="SmallestTextScale"/>.
    /// </summary>
    private void FitMessage()
    {
        var layout = _orientationComponent;
        var message = layout?.Message;
        var content = layout?.LayoutContentRoot;
        string? text = _message;
        if (layout == null || message == null || content == null || string.IsNullOrEmpty(text) || _messageFontSize < 1f) return;
        string lines = text.Replace("\\n", "\n", StringComparison.Ordinal);
        message.FontSize = _messageFontSize;
        message.Text = lines;
        float spacing = content.GetComponent<VerticalLayoutGroup>()?.Spacing ?? 0f;
        for (float scale = 1f; ; scale *= 0.9f)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            var title = layout.Title;
            float used = message.PreferredHeight + (title != null && title.GameObject.ActiveSelf ? title.PreferredHeight + spacing : 0f);
            if (used <= content.Rect.Height || scale * 0.9f < SmallestTextScale) break;
            float next = scale * 0.9f;
            message.FontSize = _messageFontSize * next;
            message.Text = ScaleSizeTags(lines, next);
        }
    }

    /// <summary>The text with every rich-text size multiplied by the scale.</summary>
    internal static string ScaleSizeTags(string text, float scale)
        => SizeTag.Replace(text, m => "<size=" + MathF.Round(float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) * scale).ToString(CultureInfo.InvariantCulture) + ">");

    private void ApplyButton(KezAccountUIGenericPopupButton widget, KezAccountUIGenericPopupButtonConfig? config)
    {
        if (widget.Button == null) return;
        if (config == null)
        {
            widget.Button.GameObject.SetActive(false);
            return;
        }
        widget.Button.GameObject.SetActive(true);
        if (widget.ButtonText != null) widget.ButtonText.Text = config.ButtonText;
        widget.Button.OnClick.RemoveAllListeners();
        widget.Button.OnClick.AddListener(() =>
        {
            config.OnButtonClick?.Invoke();
            if (config.AutoClose) Close();
        });
    }
}
