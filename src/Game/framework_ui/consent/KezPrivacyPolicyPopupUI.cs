/*
 * Runs the consent dialogue as a small state machine on one reused panel. LoadUI wires the
 * buttons, shows the first step and fades in when the texts are loaded; each click goes through
 * Answer to StepAnswered, which records it and picks the next step or closes. The longest path has
 * four steps: FirstStep refused, SecondStep agreed, AgeGuard refused, then AgeGuardCancel. The
 * outcome is raised as an event after the fade-out, and the owner then calls Dispose to remove the
 * panel.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The consent popup: up to three of its five steps, with links to the legal pages. It fades in, changes steps in
/// place and fades out before it reports agreement or refusal. Texts are the fixed step texts, shown through the
/// framework base's language files so that other languages read them in their own words.
/// </summary>
public class KezPrivacyPolicyPopupUI : Behaviour
{
    public const string LanguageModuleKey = "KezBase";

    [SerializeField] private CanvasGroup? _canvasGroup;
    [SerializeField] private Transform? _customBackgroundParent;
    [SerializeField] private RectTransform? _frame;
    [SerializeField] private UiText? _title;
    [SerializeField] private UIClickableText? _mainText;
    [SerializeField] private UiText? _leftButtonText;
    [SerializeField] private UiText? _rightButtonText;
    [SerializeField] private Button? _leftButton;
    [SerializeField] private Button? _rightButton;

    private readonly Dictionary<Type, Configs> _configsMap = BuildConfigs();
    private Action<bool>? _buttonCallback;
    private Tween? _tweener;
    /// <summary>
    /// Starts as FirstStep, the enum's 0, so a text load that finishes inside Initialize already
    /// has a valid step to show.
    /// </summary>
    private Type _current;
    /// <summary>
    /// The template's own font size, taken at the first fit; 0 means not yet taken. Without it, a
    /// step after a shrunk one would start from the smaller size.
    /// </summary>
    private float _mainTextFontSize;
    private bool _textsLoaded;
    private Action? _onTextsLoaded;

    public event Action? OnAgreePrivacyPolicy;

    public event Action? OnDisagreePrivacyPolicy;

    /// <summary>
    /// Passes on the text of the tapped link; opening the page is left to the listener.
    /// </summary>
    public event Action<string>? OnHrefTextTapped;

    public Type CurrentStep => _current;

    internal CanvasGroup? Group => _canvasGroup;

    internal RectTransform? Frame => _frame;

    internal UiText? Title => _title;

    internal UIClickableText? MainText => _mainText;

    internal Button? LeftButton => _leftButton;

    internal Button? RightButton => _rightButton;

    internal UiText? LeftButtonText => _leftButtonText;

    internal UiText? RightButtonText => _rightButtonText;

    public void LoadUI(Template? customBackground)
    {
        if (customBackground != null && _customBackgroundParent != null) customBackground.Instantiate(_customBackgroundParent, worldPositionStays: false);
        // Initialize comes before FirstStep because its load callback may run at once and would
        // then show the step with no button callback; FirstStep puts the real one in place.
        Initialize();
        FirstStep();
        // It fades in only once its texts are in the parent's language, so no other wording shows first.
        WhenTextsLoaded(() => AnimateIn(() =>
        {
            if (_canvasGroup != null) _canvasGroup.Interactable = true;
        }));
    }

    /// <summary>
    /// Runs the action now if the texts are there, otherwise queues it for the load callback, which
    /// empties the queue before running it.
    /// </summary>
    private void WhenTextsLoaded(Action action)
    {
        if (_textsLoaded) action();
        else _onTextsLoaded += action;
    }

    public virtual void Initialize()
    {
        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = 0f;
            _canvasGroup.Interactable = false;
        }
        if (_mainText != null) _mainText.OnLinkClicked += OnPanelHrefTextTapped;
        _leftButton?.OnClick.AddListener(() => Answer(false));
        _rightButton?.OnClick.AddListener(() => Answer(true));
        // The texts show in the parent's language once the framework's texts are loaded.
        KezBaseLanguageManager.Instance.LoadModuleLanguage(LanguageModuleKey, () =>
        {
            // Loading may outlast the popup, so a destroyed one is left alone.
            if (!IsAlive(this)) return;
            _textsLoaded = true;
            // Shows the current step again with its existing callback, which swaps the texts for
            // localized ones without losing the player's place.
            ShowPopup(_current, _buttonCallback);
            var pending = _onTextsLoaded;
            _onTextsLoaded = null;
            pending?.Invoke();
        });
    }

    private void Answer(bool right)
    {
        // Clicks are dropped while the panel fades in or out, so a step cannot be answered before
        // it is fully shown or after the outcome is settled.
        if (_canvasGroup != null && !_canvasGroup.Interactable) return;
        _buttonCallback?.Invoke(right);
    }

    /// <summary>
    /// Another way into the flow, for a changed policy. LoadUI always shows FirstStep, so this must
    /// be called after it to replace that step.
    /// </summary>
    public void StartFlowFromUpdatePrivacyPopup() => ShowPopup(Type.UpdatePrivacy, answer => StepAnswered(Type.UpdatePrivacy, answer));

    public void FirstStep() => ShowPopup(Type.FirstStep, answer => StepAnswered(Type.FirstStep, answer));

    public void SecondStep() => ShowPopup(Type.SecondStep, answer => StepAnswered(Type.SecondStep, answer));

    public void AgeGuard() => ShowPopup(Type.AgeGuard, answer => StepAnswered(Type.AgeGuard, answer));

    private void AgeGuardCancel() => ShowPopup(Type.AgeGuardCancel, answer => StepAnswered(Type.AgeGuardCancel, answer));

    /// <summary>
    /// Agreement at FirstStep, UpdatePrivacy or SecondStep still leads to the age question; only
    /// AgeGuard or AgeGuardCancel can close with agreement. A refusal closes the popup at
    /// SecondStep or AgeGuardCancel, while elsewhere it leads to another step.
    /// </summary>
    private void StepAnswered(Type step, bool right)
    {
        switch (step)
        {
            case Type.FirstStep:
                KezPrivacyPolicyPopupAnalytics.PrivacyPolicyPopup_1_Agree = right;
                if (right) AgeGuard(); else SecondStep();
                break;
            case Type.UpdatePrivacy:
                KezPrivacyPolicyPopupAnalytics.PrivacyPolicyPopup_3_Agree = right;
                if (right) AgeGuard(); else SecondStep();
                break;
            case Type.SecondStep:
                KezPrivacyPolicyPopupAnalytics.PrivacyPolicyPopup_2_Agree = right;
                if (right) AgeGuard(); else CloseWithCallback(false);
                break;
            case Type.AgeGuard:
                KezPrivacyPolicyPopupAnalytics.PrivacyPolicyPopup_AgeGuard_Agree = right;
                if (right) CloseWithCallback(true); else AgeGuardCancel();
                break;
            case Type.AgeGuardCancel:
                KezPrivacyPolicyPopupAnalytics.PrivacyPolicyPopup_AgeGuardCancel_Agree = right;
                CloseWithCallback(right);
                break;
        }
    }

    public void ShowPopup(Type type, Action<bool>? callback)
    {
        // Must be set before FitMainText, which looks up the frame size through it.
        _current = type;
        _buttonCallback = callback;
        var configs = _configsMap[type];
        if (_title != null) _title.Text = Localize(configs.Title);
        if (_mainText != null)
        {
            _mainText.Text = Localize(configs.MainText);
            FitMainText();
            _mainText.ReEnable();
        }
        if (_leftButtonText != null) _leftButtonText.Text = Localize(configs.LeftButtonText);
        if (_rightButtonText != null) _rightButtonText.Text = Localize(configs.RightButtonText);
        // FitMainText has already set this size when there is a main text; this line covers a
        // panel without one.
        if (_frame != null) _frame.SizeDelta = configs.Size;
    }

    /// <summary>Steps the main text's size down from the template's size until the text fits its box.</summary>
    private void FitMainText()
    {
        if (_mainText == null) return;
        if (_mainTextFontSize <= 0f) _mainTextFontSize = _mainText.FontSize;
        // The frame takes this step's size before the box is measured, so the height does not come
        // from the previous step.
        if (_frame != null) _frame.SizeDelta = _configsMap[_current].Size;
        float height = _mainText.RectTransform.Rect.Height;
        // A template size of 40 tries 40, 38 and so on down to 30. If nothing fits, the last size
        // tried stays; a template size below 30 skips the loop and leaves the font as it is.
        for (float size = _mainTextFontSize; size >= MinMainTextFontSize; size -= 2f)
        {
            _mainText.FontSize = size;
            if (_mainText.PreferredHeight <= height) return;
        }
    }

    public const float MinMainTextFontSize = 30f;

    /// <summary>The text in the current language; the fixed text itself where none is given.</summary>
    public static string Localize(string text)
    {
        // Language files keep their keys as written in the file: escaped, without the control characters.
        string key = text.Replace("\u0003", "", StringComparison.Ordinal).Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("\"", "\\\"", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);
        string localized = KezBaseLanguageManager.Instance.GetModuleLocalizedText(LanguageModuleKey, key, false);
        // Getting the key back means there is no translation, so the unescaped fixed text is
        // returned instead.
        return localized == key ? text : localized;
    }

    /// <summary>
    /// Input is blocked before the fade, and the event waits for its end, so a listener may dispose
    /// of the popup without cutting the fade short.
    /// </summary>
    public void CloseWithCallback(bool confirm)
    {
        if (_canvasGroup != null) _canvasGroup.Interactable = false;
        AnimateOut(() =>
        {
            if (confirm) OnAgreePrivacyPolicy?.Invoke();
            else OnDisagreePrivacyPolicy?.Invoke();
        });
    }

    public void AnimateIn(Action? callback) => AnimateTo(1f, callback);

    public void AnimateOut(Action? callback) => AnimateTo(0f, callback);

    public void AnimateTo(float target, Action? callback)
    {
        KillAnimateTween();
        // Without a canvas group there is nothing to fade, but the callback still runs so that the
        // flow goes on.
        if (_canvasGroup == null)
        {
            callback?.Invoke();
            return;
        }
        // The time follows the distance left: a full fade takes 0.7 seconds, one from 0.5 to 1
        // takes 0.4, and 0.1 is the least.
        float duration = MathF.Abs(target - _canvasGroup.Alpha) * 0.6f + 0.1f;
        _tweener = _canvasGroup.TweenFade(target, duration).OnComplete(callback);
    }

    public void KillAnimateTween()
    {
        if (_tweener is { IsActive: true }) _tweener.Kill(false);
        _tweener = null;
    }

    private void OnPanelHrefTextTapped(string hrefText) => OnHrefTextTapped?.Invoke(hrefText);

    public virtual void Dispose()
    {
        // The fade is stopped before the object is destroyed, so no tween goes on driving a
        // removed canvas group.
        KillAnimateTween();
        OnAgreePrivacyPolicy = null;
        OnDisagreePrivacyPolicy = null;
        OnHrefTextTapped = null;
        DestroyImmediate(GameObject);
    }

    /// <summary>
    /// ShowPopup indexes this map directly, so each Type needs an entry. The left text is the
    /// refusal and the right one the agreement, matching the false and true that the buttons
    /// report.
    /// </summary>
    private static Dictionary<Type, Configs> BuildConfigs() => new()
    {
        [Type.FirstStep] = new Configs("用户个人信息保护政策", FirstStepText, "取消", "同意", new Vector2(2500, 1500)),
        [Type.SecondStep] = new Configs("温馨提示", SecondStepText, "取消", "同意", new Vector2(2500, 1500)),
        [Type.AgeGuard] = new Configs("青少年守护", AgeGuardText, "否", "是", new Vector2(2000, 1000)),
        [Type.AgeGuardCancel] = new Configs("青少年守护", AgeGuardCancelText, "退出APP", "家长同意", new Vector2(2000, 1000)),
        [Type.UpdatePrivacy] = new Configs("用户个人信息保护政策有更新", UpdatePrivacyText, "不同意", "同意", new Vector2(2500, 1500)),
    };

    /// <summary>
    /// The step texts also serve as lookup keys in Localize, so changing a character here means
    /// changing the key in the language files, or the fixed text is shown. The control characters
    /// are left out of the key.
    /// </summary>
    public const string FirstStepText =
        "感谢您信任并使用布拉维克！使用过程中，会产生WLAN流量或移动网络流量。在您开始使用本软件时，我们可能会对您的部分个人信息进行收集、使用和共享: \n\n1.为帮助您注册验证、应用内部分功能使用、应用内购买，优化用户体验，我们会收集您的部分必要信息\n2.为提供上述服务，我们可能会收集手机号码、邮箱账号、设备信息、行踪轨迹、交易信息等敏感信息， 您有权拒绝或撤回授权\n3.未经您同意，我们不会向第三方提供、共享您的信息\n\n请仔细阅读我们的<a href=\"privacy\">《用户个人信息保护政策》</a>"
        + "\u0003\u0003" + "和<a href=\"tos\">《服务条款》</a>" + "\u0003\u0003"
        + "<a href=\"childrenprotection\">《儿童个人信息保护规则》</a>，如您同意本政策内容，请点击“同意”开始使用我们的产品与服务，我们会尽全力保护您的个人信息安全";

    public const string SecondStepText =
        "布拉维克将采用互联网行业内的标准技术措施和数据安全措施保护您的个人信息安全。在您同意后，我们可能会对您的部分个人信息进行收集、使用和共享。\n\n您可以通过<a href=\"privacy\">《用户个人信息保护政策》</a>和<a href=\"tos\">《服务条款》</a><a href=\"childrenprotection\">《儿童个人信息保护规则》</a>查看您享有的权益和相应条款。上述权限以及麦克风、存储空间这些敏感权限均不会默认或强制开启收集信息。\n\n您的信任对我们非常重要！若您仍不同意本隐私政策，应用内重要的内容浏览和功能将无法使用，很遗憾我们将无法继续为您提供服务。";

    /// <summary>
    /// The question is whether the player has reached the age of 14, so the right button closes
    /// with agreement and the left one leads to the guardian's consent.
    /// </summary>
    public const string AgeGuardText = "\n布拉维克重视未成年人的信息保护，平台会基于个人信息保护政策加密存储和保护未成年人信息，请确认您是否已满14岁。";

    public const string AgeGuardCancelText = "\n由于您未满14岁，请确保获取监护人的同意后，再使用布拉维克旗下APP。详情请参见<a href=\"childrenprotection\">《儿童个人信息保护规则》</a>。";

    public const string UpdatePrivacyText =
        "感谢您信任并使用布拉维克！我们更新了用户个人信息保护政策条例中的部分内容。在您同意后，我们可能会对您的部分个人信息进行收集、使用和共享。\n\n详情请仔细阅读我们的<a href=\"privacy\">《用户个人信息保护政策》</a>和<a href=\"tos\">《服务条款》</a><a href=\"childrenprotection\">《儿童个人信息保护规则》</a>，如果同意本隐私政策更新的内容，请点击“同意”开始使用我们的产品与服务，我们尽全力保护您的个人信息安全。\n";

    public enum Type
    {
        FirstStep = 0,
        SecondStep = 1,
        AgeGuard = 2,
        AgeGuardCancel = 3,
        UpdatePrivacy = 4,
    }

    public readonly record struct Configs(string Title, string MainText, string LeftButtonText, string RightButtonText, Vector2 Size);
}
