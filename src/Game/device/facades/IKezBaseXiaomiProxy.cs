namespace BravikWorld.Device;

/// <summary>The Xiaomi account module as the Xiaomi facade knows it; this build has none.</summary>
public interface IKezBaseXiaomiProxy
{
    event Action? OnStartSDKInitialize;

    event Action<bool, string>? OnSDKInitialized;

    event Action<string, bool>? OnAccountSignIn;

    void Initialize();

    void AccountSignIn();
}
