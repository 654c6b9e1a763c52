/*
 * Checks that a loader's command groups follow the test mode switch: absent after a plain engine
 * step, present and executable once the toggle is clicked, gone after a second click.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework.TestMode;

public sealed class HouseCommandsLoaderTests
{
    public sealed class HouseCommands
    {
        [DevConsoleCommand("Gives a gift box")]
        public void GiveGift()
        {
        }
    }

    [Fact]
    public void The_loader_registers_its_groups_when_test_mode_is_switched_on_and_unregisters_them_when_switched_off()
    {
        using var scope = new BravikWorld.Tests.Framework.ConnectionPhase.ConnectionTestScope();
        KezConsole.Load();
        var console = DevCommandConsole.Instance!;
        var loader = new GameObject("HouseCommandsLoader").AddComponent<HouseCommandsLoader>();
        loader.CommandGroups.Add(typeof(HouseCommands));
        scope.Engine.Step();
        Assert.DoesNotContain(console.Commands, c => c.Name == "GiveGift");

        KezBaseTestMode.Instance!.Controls!.ClickToggle(); // saved switch on
        // No engine step lies between the click and this check, so registration has to happen
        // within the click itself, and likewise the removal below.
        Assert.Contains(console.Commands, c => c.Name == "GiveGift");
        Assert.True(console.Execute("GiveGift"));

        KezBaseTestMode.Instance.Controls.ClickToggle();
        Assert.DoesNotContain(console.Commands, c => c.Name == "GiveGift");
    }
}
