namespace BravikWorld.Account;

/// <summary>An outside account provider (a channel store's own account).</summary>
public interface IThirdPartyAccountServiceProvider
{
    string ProviderId { get; }

    void Initialize();

    void LogOut();
}
