using BravikWorld.Device;

namespace BravikWorld.Account;

/// <summary>The account module's answers to the framework's account facade.</summary>
public sealed class KezBaseAccountProxy : IKezBaseAccountProxy
{
    private readonly KezAccount _account;

    public KezBaseAccountProxy(KezAccount account)
    {
        _account = account;
    }

    public event Action? OnInitialUserDataReceived;

    public event Action<bool>? OnUserLoginStateChanged;

    public void Initialize() => _account.AccountManager.LoginStateChanged += RaiseLoginState;

    public string? GetUserAccountType() => _account.AccountManager.AccountType.ToString();

    public bool IsCurrentAccountTypePhoneNumber() => _account.AccountManager.AccountType == KezAccountLoginType.PhoneNumber;

    public bool IsCurrentAccountTypeEmail() => _account.AccountManager.AccountType == KezAccountLoginType.Email;

    public bool IsUserLoggedIn() => _account.AccountManager.IsLoggedIn;

    public string? GetAccountUserID() => _account.AccountManager.AccountId;

    public string GetAccountToken() => _account.AccountManager.GetAccountToken();

    private void RaiseLoginState(bool isLoggedIn)
    {
        OnUserLoginStateChanged?.Invoke(isLoggedIn);
        if (isLoggedIn) OnInitialUserDataReceived?.Invoke();
    }
}
