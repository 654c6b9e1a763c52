using BravikWorld.Account;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.Credentials;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Account;

/// <summary>
/// A headless engine whose two backend regions are the loopback account backend, with the account module started
/// and its tokens kept in the encrypted file store of the test's data folder.
/// </summary>
public sealed class AccountScope : IDisposable
{
    private readonly ShellHttpScope _http;

    public AccountScope(bool start = true)
    {
        _http = new ShellHttpScope();
        Backend = AccountBackend.For(_http.Backend);
        DesktopCredentialStore.Override = () => FileStore;
        if (start) Account = KezAccount.StartModule();
    }

    public AccountBackend Backend { get; }

    public FakeBackend Server => _http.Backend;

    public TestEngine Engine => _http.Engine;

    public ShellTestState State => _http.State;

    public IEnumerable<string> Lines => _http.Lines;

    public KezAccount? Account { get; private set; }

    public KezAccountManager Manager => Account!.AccountManager;

    public EncryptedFileCredentialStore FileStore => new(Path.Combine(DataPaths.PersistentDataPath, EncryptedFileCredentialStore.FolderName));

    public IEnumerable<string> AnalyticsEvents => KezAnalyticsEventsCacher.CachedEvents.Select(static e => e.EventName);

    /// <summary>Ends the running game and starts it again on the same data folder: only what was written to disk remains.</summary>
    public KezAccount Restart()
    {
        End();
        Account = KezAccount.StartModule();
        return Account;
    }

    /// <summary>Ends the running game, leaving what was written to disk for the next start.</summary>
    public void End()
    {
        Preferences.Save();
        if (Account != null) EngineObject.DestroyImmediate(Account.GameObject);
        Account = null;
        StoredPreferences.ReloadFromDisk();
    }

    /// <summary>The backend's account section arrives, naming this login type.</summary>
    public void ReceiveAccountSection(LoginTypes loginType, string terms = "https://terms.example.test/tos")
        => KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish("{\"loginType\":" + (int)loginType + ",\"urlTermsOfService\":\"" + terms + "\"}");

    public KezAccount StartAccount() => Account = KezAccount.StartModule();

    public bool StepUntil(Func<bool> condition, double seconds = 20) => Engine.StepUntil(condition, seconds);

    public void Dispose()
    {
        if (Account != null && EngineObject.IsAlive(Account)) EngineObject.DestroyImmediate(Account.GameObject);
        DesktopCredentialStore.Override = null;
        KezAccountAnalyticsHelper.ResetForTests();
        KezAccountHelper.ResetForTests();
        KezAccountMessages.ResetForTests();
        KezAccountThirdPartyAccountServicesManager.ResetForTests();
        KezBaseUIS.GameDataSource = KezBaseUIS.DefaultGameData;
        _http.Dispose();
    }
}
