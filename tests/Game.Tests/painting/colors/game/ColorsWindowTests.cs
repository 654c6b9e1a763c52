/*
 * Plays the Colors game in a real window, with the simulated mouse pointer in place of touches.
 * OpenWithTheMouse starts the game from its tile and gives ColorsPlay the means to press, move and
 * lift that pointer; the playing itself is shared with the session and stroke tests. Both tests
 * save screenshots along the way and are skipped where no display is set.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Painting.Colors.Game;

[Collection("Engine")]
public sealed class ColorsWindowTests
{
    /// <summary>The game from its tile, played by the window's pointer.</summary>
    private static ColorsPlay OpenWithTheMouse(MenuWindowSession window)
    {
        window.TapTile(MinigameType.GameColors);
        var backend = window.Backend;
        // The first callback holds the button down at a point converted to window coordinates. The
        // second lifts it where it last was, so that the release does not add a jump to the
        // stroke.
        return new ColorsPlay(window.Step,
            screen => backend.SimulatedPointer = (MenuWindowSession.WindowPoint(screen), true),
            () => backend.SimulatedPointer = (backend.SimulatedPointer?.WindowPosition ?? Vector2.Zero, false));
    }

    [SkippableFact]
    public void The_tile_opens_the_colors_game_and_the_mouse_paints_the_first_picture_to_its_finished_form_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        var play = OpenWithTheMouse(window);

        var canvas = play.WaitForPicture(null, window.StepUntil);
        var game = ColorsPlay.Game!;
        var regions = canvas.SubCanvases;
        // Mid-level: the first colour's regions painted, the others still white.
        var first = regions[0].ColorId;
        var squid = game.SquidSet.GetSquid(first)!;
        // The game starts with a squid preselected, so the tap is made only if that is not already
        // the one needed.
        if (!ReferenceEquals(game.CurrentLevel!.SelectedSquid, squid)) play.Tap(squid);
        foreach (var region in regions.Where(r => r.ColorId == first)) play.ColourRegion(region);
        Assert.All(regions.Where(r => r.ColorId == first), r => Assert.True(r.IsPaintCompleted()));
        window.Step(10);
        window.Screenshot("colors-mid-level.png");

        // PlayPicture passes over completed regions, so it carries on from the half-painted
        // picture.
        ColorsSessionTests.PlayPicture(play, game, canvas);
        Assert.True(window.StepUntil(() => canvas.CompletedCanvas!.Renderer!.Enabled, 2), "the finished picture did not show");
        window.Step(50);
        window.Screenshot("colors-finished-picture.png");
    }

    [SkippableFact]
    public void Mouse_drags_in_the_window_paint_their_whole_path_and_stay_through_another_pen()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        var play = OpenWithTheMouse(window);
        // PaintStrokes makes its own assertions on the pixels; the screenshot is an extra for the
        // eye.
        ColorsStrokeTests.PaintStrokes(play, play.WaitForPicture(null, window.StepUntil));
        window.Step(10);
        window.Screenshot("colors-strokes.png");
    }
}
