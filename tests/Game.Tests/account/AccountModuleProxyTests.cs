using BravikWorld.Account;
using BravikWorld.Framework;
using BravikWorld.Platform.Credentials;

namespace BravikWorld.Tests.Account;

public sealed class AccountModuleProxyTests
{
    [Fact]
    public void The_module_proxy_starts_the_facade_and_reports_its_stages_to_the_framework()
    {
        using var scope = new AccountScope(start: false);
        var reported = new List<string>();
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Subscribe(key => reported.Add("initialized " + key));
        KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Subscribe(key => reported.Add("launched " + key));
        var onScreen = new List<(string, bool)>();
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe((key, shown) => onScreen.Add((key, shown)));
        var proxy = new KezAccountProxy();

        proxy.Initialize();
        proxy.Initialize();
        proxy.Launch();
        KezAccount.Instance!.ReportOnScreen(true);

        Assert.Equal(["initialized KezAccount", "launched KezAccount"], reported);
        Assert.True(KezAccount.IsInitialized);
        Assert.Equal("KezAccount", proxy.GetModuleKey());
        Assert.True(proxy.IsModuleOnScreen());
        Assert.Equal([("KezAccount", true)], onScreen);
        Assert.True(proxy.TryMoveModuleToBackground());
        Assert.True(proxy.IsModuleInTheBackground());
        KezBaseEventAggregator.GetEvent<OnModuleScreenGrantedEvent>().Publish("KezMyCenter");
        Assert.True(proxy.IsModuleInTheBackground());
        KezBaseEventAggregator.GetEvent<OnModuleScreenGrantedEvent>().Publish("KezAccount");
        Assert.False(proxy.IsModuleInTheBackground());
    }

    [Fact]
    public void Going_online_raises_the_public_online_event_and_retries_the_tile()
    {
        using var scope = new AccountScope(start: false);
        var proxy = new KezAccountProxy();
        proxy.Initialize();
        bool online = false;
        BravikWorld.Device.KezBaseAccountProxyManager.Instance.OnAccountModuleOnline += () => online = true;
        var tiles = new List<string>();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Subscribe((id, _, _, _) => tiles.Add(id));
        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Publish();
        scope.ReceiveAccountSection(LoginTypes.PhoneNumber);

        KezAccount.Instance!.ReportConnectedOnline();

        Assert.True(online);
        Assert.True(BravikWorld.Device.KezBaseAccountProxyManager.Instance.IsAccountModuleOnline());
        Assert.Equal(["KezAccount"], tiles);
    }

    [Fact]
    public void The_encrypted_store_keeps_its_key_private_and_refuses_a_changed_file()
    {
        string folder = Directory.CreateTempSubdirectory("bw-cred-").FullName;
        try
        {
            var store = new EncryptedFileCredentialStore(folder);
            Assert.Equal("", store.Read("t"));

            store.Write("t", "Bearer secret-value");

            Assert.Equal("Bearer secret-value", new EncryptedFileCredentialStore(folder).Read("t"));
            Assert.DoesNotContain("secret-value", File.ReadAllText(store.StorePath));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.KeyPath));
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store.StorePath));
            }
            File.Delete(store.KeyPath);
            Assert.Throws<CredentialStoreException>(() => store.Read("t"));
            // A fresh write replaces the store that can no longer be read.
            store.Write("t", "Bearer new");
            Assert.Equal("Bearer new", store.Read("t"));
            store.Delete("t");
            Assert.Equal("", store.Read("t"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
