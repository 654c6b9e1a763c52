namespace BravikWorld.Device;

/// <summary>What the rest of the application asks of the account module, as far as it is built.</summary>
public interface IKezBaseAccountProxy
{
    event Action? OnInitialUserDataReceived;

    event Action<bool>? OnUserLoginStateChanged;

    void Initialize();

    string? GetUserAccountType();

    bool IsCurrentAccountTypePhoneNumber();

    bool IsCurrentAccountTypeEmail();

    bool IsUserLoggedIn();

    string? GetAccountUserID();

    string GetAccountToken();
}
