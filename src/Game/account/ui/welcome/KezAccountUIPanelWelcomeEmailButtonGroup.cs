using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The e-mail region's welcome buttons: sign up and log in.</summary>
public sealed class KezAccountUIPanelWelcomeEmailButtonGroup : KezAccountUIPanelWelcomeButtonGroup
{
    [SerializeField] private Button? _btnSignUp;
    [SerializeField] private Button? _btnLogin;

    public event Action? OnBtnSignUpClicked;

    public event Action? OnBtnLoginClicked;

    public Button? SignUpButton => _btnSignUp;

    public Button? LoginButton => _btnLogin;

    protected override void SetupButtons()
    {
        _btnSignUp?.OnClick.AddListener(() => OnBtnSignUpClicked?.Invoke());
        _btnLogin?.OnClick.AddListener(() => OnBtnLoginClicked?.Invoke());
    }
}
