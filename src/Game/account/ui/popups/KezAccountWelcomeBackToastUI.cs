/*
 * Puts the text on the toast, activates it and hands over to the slide animation, whose completion
 * it passes on through its own event.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The root of the welcome-back toast: its text, its avatar and the slide that shows it.</summary>
public sealed class KezAccountWelcomeBackToastUI : Behaviour
{
    [SerializeField] private KezAccountWelcomeBackToastUIAnimation? _uiAnimation;
    [SerializeField] private UiText? _welcomeBackText;
    [SerializeField] private Graphic? _avatarImage;

    public event Action? OnToastAnimationDone;

    public UiText? WelcomeBackText => _welcomeBackText;

    public Graphic? AvatarImage => _avatarImage;

    public KezAccountWelcomeBackToastUIAnimation? Animation => _uiAnimation;

    public void Show(string text)
    {
        if (_welcomeBackText != null) _welcomeBackText.Text = text;
        // Activation comes before the animation's Show, because a coroutine cannot start on an
        // inactive object.
        GameObject.SetActive(true);
        if (_uiAnimation == null) return;
        // Detaching first keeps a single subscription when Show is called again, so completion is
        // reported once.
        _uiAnimation.OnToastAnimationDone -= HandleAnimationDone;
        _uiAnimation.OnToastAnimationDone += HandleAnimationDone;
        _uiAnimation.Show();
    }

    private void HandleAnimationDone() => OnToastAnimationDone?.Invoke();
}
