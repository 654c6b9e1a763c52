using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>Opens the child-protection rules in the browser; half a second after it appears it runs its refresh actions once.</summary>
public sealed class ChildrenPrivacyPolicyButton : Behaviour
{
    public const float RefreshDelay = 0.5f;

    [SerializeField] private UiEvent _refreshEvent = new();
    private Button? _button;

    private CallbackTween? _refreshCall;

    /// <summary>The actions run once, half a second after the button appears.</summary>
    public UiEvent RefreshEvent => _refreshEvent;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OpenChildProtection);
        _refreshCall = Tween.DelayedCall(RefreshDelay, Refresh, ignoreTimeScale: true);
    }

    protected override void OnDestroy()
    {
        _button?.OnClick.RemoveListener(OpenChildProtection);
        _refreshCall?.Kill();
    }

    private static void OpenChildProtection() => Application.OpenURL(KezPrivacyPolicy.GetUrlPrivacyChildProtection());

    private void Refresh()
    {
        _refreshCall = null;
        if (IsAlive(this)) _refreshEvent.Invoke();
    }
}
