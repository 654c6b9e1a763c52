/*
 * Drives the game frame by frame through IceCreamMakingPlay and reads timelines, positions and
 * renderers back from the live scene. Two tests go from the menu tile to the intro's continue
 * button and then part: one watches the cart leave and the first step start, the other goes home
 * before a step exists. The third plays on through the making and dressing steps to the camera
 * move that follows. The wall check compares world bounds with the camera's current view, so it
 * can be repeated on any frame.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Tests.IceCream.Making;

namespace BravikWorld.Tests.IceCream;

/// <summary>
/// What a child sees of the ice-cream game opened from its tile: the intro's cart rolling into the parlour, the
/// continue button once it stands still, the cart leaving after the tap, and the parlour wall behind every step.
/// </summary>
[Collection("IceCream")]
public sealed class IceCreamIntroAndParlourPlayTests : IDisposable
{
    private readonly IceCreamMakingPlay _play;

    public IceCreamIntroAndParlourPlayTests()
    {
        // Destroyed before the play is built, so the game starts on a new save-data instance and
        // not on one left by an earlier test.
        Wexa2RewardSaveData.DestroySingleton();
        _play = new IceCreamMakingPlay();
    }

    public void Dispose()
    {
        _play.Dispose();
        Wexa2RewardSaveData.DestroySingleton();
    }

    [Fact]
    public void The_intro_cart_rolls_into_the_parlour_the_continue_button_shows_once_it_stops_and_the_tap_sends_it_away()
    {
        var intro = _play.OpenFromTile();
        var timeline = intro._introTimeLine!;
        var button = intro._continueButton!;
        var cart = intro.Transform.Find("Art/Cart")!;
        // The intro plays once the loader's cover has gone, so the child sees all of it.
        Assert.True(_play.Scene.StepUntil(() => timeline.State == PlayState.Playing, 3), "the intro did not play");
        Assert.False(BravikWorld.Shell.LwLoader.IsCovering, "the intro played under the loader's cover");
        var xs = new List<float>();
        // The cap of 600 frames ends the loop if the timeline never stops; the check after the
        // loop tells that case from a normal end.
        while (timeline.State == PlayState.Playing && xs.Count < 600)
        {
            Assert.False(button.GameObject.ActiveInHierarchy, "the continue button showed while the intro played");
            // Recorded before the step, so the first entry is the cart's position at the start of
            // the intro.
            xs.Add(cart.Position.X);
            _play.Scene.Step();
        }
        Assert.NotEqual(PlayState.Playing, timeline.State);
        // It comes in from beyond the right edge and moves on most frames until it stands in view.
        Assert.True(xs[0] > ViewRight(), "the cart started in view at " + xs[0]);
        // Each position is paired with the next one, and over 30 pairs must differ, so a cart that
        // jumps into place in a few frames fails.
        Assert.True(xs.Zip(xs.Skip(1)).Count(static p => p.First != p.Second) > 30, "the cart hardly moved");
        Assert.True(button.GameObject.ActiveInHierarchy, "the continue button did not show when the intro stopped");
        _play.Scene.Step();
        var art = ArtRenderers(intro);
        Assert.True(art.Count >= 8 && art.All(static r => r.IsVisible), "not all of the intro's art is drawn");
        Assert.All(art, r => Assert.InRange(r.Bounds.Center.X, ViewLeft(), ViewRight()));
        AssertWallCoversTheView();

        _play.Scene.Step(65);
        _play.Scene.Tap(button.Transform.Position);
        Assert.False(button.GameObject.ActiveInHierarchy);
        Assert.Equal(PlayState.Playing, intro._continueTimeline!.State);
        // The tap only starts the continue timeline. The first step is created when that timeline
        // ends, so none may exist yet.
        Assert.Null(_play.Step);
        Assert.True(_play.Scene.StepUntil(() => _play.Step != null, 3), "the continue timeline's end started no step");
        // The cart drives off while the first step comes in, then the art is put away.
        Assert.Equal(PlayState.Playing, intro._afterTimeline!.State);
        Assert.True(_play.Scene.StepUntil(() => intro._afterTimeline.State != PlayState.Playing, 3));
        _play.Scene.Step();
        // Inactive children are searched as well, so no piece of art escapes the check by sitting
        // under a switched-off object.
        Assert.DoesNotContain(intro.GetComponentsInChildren<SvgRenderer>(true), static r => r.IsVisible);
        // The cart came in from the right, so leaving past the left edge shows it drove on through
        // and did not turn back.
        Assert.True(cart.Position.X < ViewLeft(), "the cart stayed in view at " + cart.Position.X);
        AssertWallCoversTheView();
    }

    /// <summary>
    /// The number is how many frames pass between the continue tap and the Home tap. Both cases
    /// fall while the continue timeline still plays, before it can start a step.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void Home_tapped_while_the_cart_leaves_starts_no_step_and_the_tile_opens_the_intro_again(int framesAfterContinue)
    {
        var intro = _play.OpenFromTile();
        var button = intro._continueButton!;
        // An active button is not enough: the camera must have stopped too, or the button would
        // shift on screen under the tap.
        Assert.True(_play.Scene.StepUntil(() => button.GameObject.ActiveInHierarchy && !Tween.IsTweening(Camera.Main!.Transform)), _play.Trace);
        _play.Scene.Step(65);
        _play.Scene.Tap(button.Transform.Position);
        _play.Scene.Step(framesAfterContinue);
        Assert.Equal(PlayState.Playing, intro._continueTimeline!.State);

        _play.TapHomeButton();
        var game = _play.Game;
        // The condition runs on each frame until the menu is reached, so a step that shows up only
        // briefly is still caught. The game may be destroyed on the way, hence the check that it
        // is alive before its step is read.
        Assert.True(_play.Scene.StepUntil(() =>
        {
            Assert.True(!EngineObject.IsAlive(game) || game.CurrentStep == null, "a step started on the scene being left");
            return _play.InMenu;
        }), _play.Trace);
        Assert.DoesNotContain(_play.Lines, static l => l.Contains("Adding Event To Cache: Wexa_Step ", StringComparison.Ordinal));
        var aborted = Assert.Single(_play.Lines, static l => l.Contains("Adding Event To Cache: Wexa_Aborted ", StringComparison.Ordinal));
        // No step had started, so the report must fall back on the intro's own step name.
        Assert.Contains("\"StepName\":\"" + Wexa.IntroStepName + "\"", aborted);
        Assert.Empty(_play.Errors);

        // The same tile again: the intro plays and its continue leads to the first step.
        _play.Scene.Step(60);
        BravikWorld.Tests.Minigames.Frame.MenuSession.TapTile(_play.Scene.Step, BravikWorld.Shell.MinigameType.JobWexa);
        Assert.True(_play.Scene.StepUntil(() => EngineObject.FindFirstObjectByType<Wexa>() != null && !BravikWorld.Shell.LwLoader.IsLoading, 30), _play.Trace);
        // Reopening the tile builds a new game, so the button has to be looked up again; the
        // earlier one belonged to the scene that was left.
        button = _play.Game._introScreen!._continueButton!;
        Assert.True(_play.Scene.StepUntil(() => button.GameObject.ActiveInHierarchy && !Tween.IsTweening(Camera.Main!.Transform)), _play.Trace);
        _play.Scene.Step(65);
        _play.Scene.Tap(button.Transform.Position);
        _play.WaitForStep<MakeIceCreamStep>();
        Assert.Equal(0, _play.HomeToTheMenuAndAfterARestart());
    }

    [Fact]
    public void The_parlour_wall_fills_the_view_at_every_step_and_all_the_way_along_the_camera_moves_between_them()
    {
        var make = _play.Open();
        AssertWallCoversTheView();
        _play.ChooseConeAndWaitForTable(make);
        var dress = _play.MakeAllBalls(make);
        AssertWallCoversTheView();
        for (int i = 0; i < 3; i++) _play.DressBall(dress, i);
        Assert.True(_play.Scene.StepUntil(() => dress.IsFinishButtonShown), _play.Trace);
        _play.Scene.Step(65);
        _play.Tap(dress._finishButton!.Transform.Position);

        var from = Camera.Main!.Transform.Position.X;
        // The wall is checked inside the condition, so each frame of the camera's travel is
        // covered and not just its two ends. The wait is over once the garnish step is current and
        // the step before it has been let go.
        Assert.True(_play.Scene.StepUntil(() =>
        {
            AssertWallCoversTheView();
            return _play.Step is AddGarnishStep && _play.Game.LastStep == null;
        }), _play.Trace);
        // Without this the wall check could pass on a camera that never moved.
        Assert.True(Camera.Main.Transform.Position.X - from > 20f, "the camera did not travel to the next step");
    }

    /// <summary>
    /// The orthographic size is half the view's height, so multiplying by the aspect gives half its
    /// width: size 5 at aspect 1.5 gives 7.5.
    /// </summary>
    private static float HalfWidth => Camera.Main!.OrthographicSize * Camera.Main.Aspect;

    private static float ViewLeft() => Camera.Main!.Transform.Position.X - HalfWidth;

    private static float ViewRight() => Camera.Main!.Transform.Position.X + HalfWidth;

    /// <summary>
    /// Takes renderers under active objects only and leaves out the continue button, which is not
    /// part of the drawn scene.
    /// </summary>
    private static List<SvgRenderer> ArtRenderers(IceCreamIntroScreen intro)
        => intro.GetComponentsInChildren<SvgRenderer>().Where(r => !ReferenceEquals(r.GameObject, intro._continueButton!.GameObject)).ToList();

    /// <summary>The two wall tiles are drawn on the background layer and together reach past every edge of the view.</summary>
    private void AssertWallCoversTheView()
    {
        var background = _play.Game._background;
        Assert.True(background != null, "the game has no scrolling background");
        // Sorted by left edge, so that neighbours in the list are neighbours on the wall and the
        // gap check can compare each tile with the one before.
        var walls = background!.GetComponentsInChildren<SvgRenderer>().Where(static r => r.IsVisible).OrderBy(static r => r.Bounds.Min.X).ToList();
        Assert.NotEmpty(walls);
        Assert.All(walls, static r => Assert.Equal("Background", r.SortingLayerName));
        var camera = Camera.Main!;
        float top = camera.Transform.Position.Y + camera.OrthographicSize, bottom = camera.Transform.Position.Y - camera.OrthographicSize;
        Assert.True(walls[0].Bounds.Min.X <= ViewLeft() && walls.Max(static r => r.Bounds.Max.X) >= ViewRight(),
            $"the wall ({walls[0].Bounds.Min.X}..{walls.Max(static r => r.Bounds.Max.X)}) leaves part of the view {ViewLeft()}..{ViewRight()} bare");
        // The outer edges alone would let a hole in the middle pass. The 0.01 allows for float
        // rounding where two tiles meet.
        for (int i = 1; i < walls.Count; i++) Assert.True(walls[i].Bounds.Min.X <= walls[i - 1].Bounds.Max.X + 0.01f, "a gap between the wall tiles");
        // The tiles stand side by side, so each one must span the full height by itself.
        Assert.All(walls, r => Assert.True(r.Bounds.Min.Y <= bottom && r.Bounds.Max.Y >= top, "the wall does not reach the top and bottom"));
    }
}
