namespace BravikWorld.Device;

/// <summary>The Huawei module as the Huawei facade knows it.</summary>
public interface IKezBaseHuaweiProxy
{
    event Action<bool>? OnInitialized;

    event Action<string, bool>? OnAccountSignIn;

    event Action<string, bool>? OnAccountSignOut;

    void Initialize();

    void AccountSignIn();

    void AccountSignOut();

    void AccountCancelSignIn();

    void RevokeAccountAccess();
}
