/*
 * Keeps a button's caption and mark in step with the login state. Initialize subscribes to the
 * static KezAccount events and reads the current state once; after that the events drive Apply
 * until OnDestroy unsubscribes.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The account button of the parent centre: "Account" once a parent is signed in, else "Sign Up | Log In" with a mark.</summary>
public sealed class KezAccountMyCenterButton : Behaviour
{
    [SerializeField] private UiText? _buttonText;
    [SerializeField] private GameObject? _exclamation;
    private bool _isSubscribed;

    public UiText? ButtonText => _buttonText;

    public GameObject? Exclamation => _exclamation;

    public void Initialize()
    {
        // A repeated Initialize only refreshes the display; without the flag, one event would run
        // its handler twice.
        if (!_isSubscribed)
        {
            KezAccount.OnAccountLogIn += HandleLogIn;
            KezAccount.OnAccountLogOut += HandleLogOut;
            KezAccount.OnAccountRegistered += HandleRegistered;
            _isSubscribed = true;
        }
        // Without an account facade the comparison yields false, so the signed-out look is
        // applied.
        Apply(KezAccount.Instance?.AccountManager.IsUserLoggedIn == true);
    }

    protected override void OnDestroy()
    {
        // The events are static and would keep calling a destroyed button that stayed subscribed.
        if (!_isSubscribed) return;
        KezAccount.OnAccountLogIn -= HandleLogIn;
        KezAccount.OnAccountLogOut -= HandleLogOut;
        KezAccount.OnAccountRegistered -= HandleRegistered;
        _isSubscribed = false;
    }

    private void HandleLogIn(bool _) => Apply(true);

    private void HandleLogOut() => Apply(false);

    private void HandleRegistered() => Apply(true);

    private void Apply(bool loggedIn)
    {
        if (_buttonText != null)
            _buttonText.Text = KezAccountMessages.GetLocalizedMessage(loggedIn ? KezAccountMessages.Account : KezAccountMessages.LoginAndSignUp);
        if (_exclamation != null) _exclamation.SetActive(!loggedIn);
    }
}
