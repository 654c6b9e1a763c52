/*
 * Turns clicks on the sign-up and log-in buttons into events; the base class's Initialize hides
 * the group and calls SetupButtons, and Enable shows it later.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The e-mail region's welcome buttons: sign up and log in.</summary>
public sealed class KezAccountUIPanelWelcomeEmailButtonGroup : KezAccountUIPanelWelcomeButtonGroup
{
    [SerializeField] private KezAccountButton? _btnSignUp;
    [SerializeField] private KezAccountButton? _btnLogin;

    public event Action? OnBtnSignUpClicked;

    public event Action? OnBtnLoginClicked;

    public KezAccountButton? SignUpButton => _btnSignUp;

    public KezAccountButton? LoginButton => _btnLogin;

    protected override void SetupButtons()
    {
        // The event is read at click time, so handlers subscribed after setup are called too.
        _btnSignUp?.AddOnClickListener(() => OnBtnSignUpClicked?.Invoke());
        _btnSignUp?.Initialize();
        _btnLogin?.AddOnClickListener(() => OnBtnLoginClicked?.Invoke());
        _btnLogin?.Initialize();
    }
}
