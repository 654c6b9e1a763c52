/*
 * Checks that the tip singleton keeps its text while test mode is off and shows it when the toggle
 * is clicked. The resource must be copied before the instance is created, because the control is
 * built from it.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream;

[Collection("IceCream")]
public sealed class DebugMessageTipsTests
{
    [Fact]
    public void A_tip_set_with_test_mode_off_shows_only_once_test_mode_is_switched_on_and_the_empty_text_hides_it()
    {
        using var scope = new BravikWorld.Tests.Framework.ConnectionPhase.ConnectionTestScope();
        // The tips read their box from the built-in resources, as shipped.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", DebugMessageTips.ResourceName + ".json"),
            Path.Combine(scope.AssetsDirectory, DebugMessageTips.ResourceName + ".json"));
        // Drops any instance left by another test, so the next access builds one that reads the
        // copied resource.
        DebugMessageTips.DestroySingleton();
        var tips = DebugMessageTips.Instance;
        scope.Engine.Step();
        var control = tips.Control!;
        Assert.Equal(DebugMessageTips.ResourceName, control.GameObject.Name);

        tips.SetMessage("Sweet, Banana");
        Assert.False(control.IsShown);

        // SetMessage is not called again: the toggle alone brings up the stored text.
        KezBaseTestMode.Instance!.Controls!.ClickToggle();
        Assert.True(control.IsShown);
        Assert.Equal("Sweet, Banana", control._messageText!.Text);

        tips.SetMessage("");
        Assert.False(control.IsShown);
        DebugMessageTips.DestroySingleton();
    }
}
