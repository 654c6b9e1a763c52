using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Tests.Account;

/// <summary>The account module's launch settings as a settings file gives them: absent keys keep their defaults.</summary>
public sealed class AccountLaunchConfigTests
{
    [Theory]
    [InlineData("{}", false, true)]
    [InlineData("{\"accountAlwaysVisible\":true}", true, true)]
    [InlineData("{\"initialConnectionAutoTimeout\":false,\"unknown\":1}", false, false)]
    public void Absent_settings_keep_the_entry_hidden_and_the_first_connection_timing_out(string json, bool alwaysVisible, bool autoTimeout)
    {
        var config = JsonRecords.FromJson<KezAccountLaunchConfig>(json)!;
        Assert.Equal((alwaysVisible, autoTimeout), (config.accountAlwaysVisible, config.initialConnectionAutoTimeout));
    }
}
