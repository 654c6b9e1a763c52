namespace BravikWorld.Account;

/// <summary>An outside account provider (a channel store's own account).</summary>
public interface IThirdPartyAccountServiceProvider
{
    /// <summary>The sign-in's login data; empty or blank when it failed, was refused or timed out.</summary>
    event Action<string>? OnLoginComplete;

    string ProviderId { get; }

    void Initialize();

    void TryLogIn();

    void LogOut();
}
