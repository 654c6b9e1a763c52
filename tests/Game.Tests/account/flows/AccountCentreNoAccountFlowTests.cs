using BravikWorld.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The parent centre's account tile while the account module runs no region flow: the backend named no login type,
/// sent corrupted account data, or has not answered yet. The tile shows only with the section's always-show switch,
/// and its tap opens nothing.
/// </summary>
public sealed class AccountCentreNoAccountFlowTests
{
    public static TheoryData<string, string?, bool> Cases => new()
    {
        { "no login type", AccountCentreRig.Section(LoginTypes.None), false },
        { "no login type", AccountCentreRig.Section(LoginTypes.None), true },
        { "corrupted data", "{not json", false },
        { "corrupted data", "{not json", true },
        { "no answer yet", null, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Without_a_region_flow_the_tile_shows_only_when_always_shown_and_its_tap_opens_nothing(string why, string? section, bool alwaysShow)
    {
        using var rig = new AccountCentreRig(alwaysShow);
        rig.Start(section);
        Assert.False(rig.Account.FlowManager.IsOnline, why);
        Assert.False(KezBaseAccountProxy.Instance!.IsAccountModuleOnline(), why);
        var tile = rig.OpenCentre();
        if (!alwaysShow)
        {
            Assert.Null(tile);
            return;
        }

        Assert.Equal("Sign Up | Log In", tile!.ButtonText!.Text);
        rig.TapTile();
        rig.Step(30);
        Assert.Null(rig.Top());
        Assert.False(KezAccount.IsOnScreen);
        Assert.True(rig.Centre.Centre.IsModuleOnScreen(), "the parent centre left the screen for " + why);
        Assert.DoesNotContain(rig.Scope.Server.Requests, static r => r.Path.StartsWith("/account/", StringComparison.Ordinal));
    }
}
