/*
 * Starts the account module with its section enabled and one of three client ids, then checks
 * whether the phone-login wrapper and its listener object came into being. The section is filled
 * in between the framework's start and the module's. The platform name comes from a static hook,
 * so the test swaps it and puts the old one back even when a check fails.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.PhoneLogin;

/// <summary>The account module starts the phone-login bridge only when the build's account section enables it.</summary>
public sealed class PhoneLoginStartUpTests
{
    [Theory]
    [InlineData("20481024", true)]
    [InlineData("", false)]
    [InlineData("PLACEHOLDER", false)]
    public void The_module_starts_the_bridge_when_the_section_is_enabled_with_a_client_id(string clientId, bool started)
    {
        using var scope = new AccountScope(start: false);
        var channel = KezBaseRuntimePlatformHelper.PlatformNameSource;
        // A China channel: the SDK stays off on the Google and Amazon ones.
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Xiaomi";
        try
        {
            KezBase.Initialize();
            var section = KezBase.Instance!.RuntimeCoreData.AccountInformationData;
            // Enabled stays true in each case, so the client id alone decides the outcome.
            section.Enabled = true;
            section.YaxoClientId = clientId;

            scope.StartAccount();

            Assert.Equal(started, KezYaxo.Instance.Wrapper != null);
            Assert.Equal(started, GameObject.Find(KezYaxoWrapper.ListenerObjectName) != null);
            if (started) Assert.Contains(scope.Lines, l => l.Contains("\"ClientId\":\"" + clientId + "\"", StringComparison.Ordinal));
        }
        finally
        {
            KezBase.Dispose();
            KezBaseRuntimePlatformHelper.PlatformNameSource = channel;
        }
    }
}
