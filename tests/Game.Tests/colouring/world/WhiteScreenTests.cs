/*
 * Checks the starting points of the white screen by reading its clip position, where 1 is fully
 * white and 0 is the end of going out. One view goes through hide, show and hide again on a
 * stepped engine, and each command is sent while the previous one is still running.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class WhiteScreenTests
{
    [Fact]
    public void The_white_screen_starts_white_comes_in_from_half_way_and_goes_out_from_the_end_whatever_the_show_had_reached()
    {
        using var engine = new TestEngine();
        var view = new ColorWorldTransitionUI();
        view.Initialize(null, null, "", null);
        engine.Step(3);
        var clip = view.GetElement<ColorWorldTransitionAnimation>("TransitionAnimation")!;
        Assert.True(view.IsShowing);
        Assert.Equal(1f, clip.Time01);

        Assert.True(view.DoCommand(ColorWorldDeclare.Command_HideWhiteScreen, 0.5f));
        engine.Step(30, 1.0 / 60.0);
        // The range only shows that the clip is under way; the show command then has to set
        // exactly 0.5, wherever the clip stood.
        Assert.InRange(clip.Time01, 0.3f, 0.7f);
        Assert.True(view.DoCommand(ColorWorldDeclare.Command_ShowWhiteScreen, 0));
        Assert.Equal(0.5f, clip.Time01, 3);
        engine.Step(3, 1.0 / 60.0);
        float during = clip.Time01;
        // Showing again while it comes in changes nothing.
        view.DoCommand(ColorWorldDeclare.Command_ShowWhiteScreen, 0);
        Assert.Equal(during, clip.Time01);
        view.DoCommand(ColorWorldDeclare.Command_HideWhiteScreen, 0.5f);
        // The clip was still coming in, yet hiding jumps to 1 at once instead of continuing from
        // the position it had reached.
        Assert.Equal(1f, clip.Time01);
        engine.Step(120, 1.0 / 60.0);
        Assert.Equal(0f, clip.Time01);
        Assert.False(clip.IsPlaying);
    }
}
