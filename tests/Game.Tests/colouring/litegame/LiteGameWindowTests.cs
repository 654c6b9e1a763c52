/*
 * Plays the painting course's lite game in a window opened through RaylibBackend and takes named
 * shots along the way. Both tests start a LessonMenuRun at the menu scene and mark the guide steps
 * and the very first lesson as done before they open the lessons page. The first test then moves
 * the window's simulated pointer over the canvas, checks the painted pixels and taps on to the
 * presentation. The second writes a painting, a sticker place and a finished step straight into
 * storage and opens the report page, so its stored data has to be in place before the page opens.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Tests.Lessons.Menus;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Colouring.LiteGame;

/// <summary>The painting course's lite game in a 1280x720 window of the running App: painted by the mouse, then presented.</summary>
[Collection("Engine")]
public sealed class LiteGameWindowTests
{
    /// <summary>
    /// Prefixes the shot's name with the game's own, and hands back the picture so that a test can
    /// look at its pixels.
    /// </summary>
    private static Texture2D Shot(EngineHost host, int frames, string name) => FrameworkUiWindow.WindowShots.Shoot(host, frames, "lite-game-" + name);

    [SkippableFact]
    public void The_window_shows_the_lite_game_painted_by_the_mouse_and_the_picture_presented()
    {
        // Without a display the test counts as skipped instead of failed; Skip.If works by
        // throwing, which the SkippableFact attribute is there to catch.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var window = new RaylibBackend();
        var options = new EngineOptions { TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" };
        using var run = new LessonMenuRun(null, host => VideoMenuRun.InWindow(host, window), window, options);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
        // The very first lesson was watched, so the course intro does not start it over the courses.
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
        var page = run.OpenLessons();
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, LiteGameVisit.Category));
        Shot(run.Host, 40, "courses");
        run.Finger.Tap(LessonMenuRun.CourseTile(courses, LiteGameVisit.PaintingCourse));
        // The property pattern also fails while Instance is still null, so the wait covers the
        // time before the controller exists. Loading has to be over as well, otherwise the level
        // could be there while the scene switch is still running.
        Assert.True(run.Host.StepUntil(static () => LiteGameController.Instance is { PlayingLiteGame: true } && LiteGameVisit.Level != null
            && !BravikWorld.Shell.SceneSwitcher.IsLoading, 900), "the lite game never showed");
        var level = LiteGameVisit.Level!;
        // The selected pen is left out of the clickable check; waiting for it too could use up all
        // 900 steps.
        Assert.True(run.Host.StepUntil(() => level.Pens!.SelectedSquids.All(s => s == level.SelectedSquid || s.IsClickable), 900), "the pens never popped out");
        Shot(run.Host, 10, "start");

        var camera = LiteGameController.Instance!.UsedCamera!;
        // Takes a place on the canvas as fractions from 0 to 1 and returns window coordinates. The
        // painter's local space is centred, so 0.5 is subtracted first: (0.15, 0.7) becomes
        // (-0.35, 0.2), which then goes through world and camera space to the window.
        Vector2 Screen(float u, float v)
        {
            var p = camera.WorldToScreenPoint(level.Painter!.Transform.TransformPoint(new Vector3(u - 0.5f, v - 0.5f, 0f)));
            return MenuWindowSession.WindowPoint(new Vector2(p.X, p.Y));
        }
        var path = new[] { (0.15f, 0.7f), (0.35f, 0.3f), (0.55f, 0.7f), (0.75f, 0.3f), (0.9f, 0.6f) };
        // The button goes down at the first corner and rests there for three frames, so the press
        // is seen before the pointer moves.
        window.SimulatedPointer = (Screen(path[0].Item1, path[0].Item2), true);
        run.Host.Step(3);
        // Four segments of ten steps make 40 frames of dragging. Because m runs from 1 to 10, a
        // segment leaves out its start, where the pointer already is, and ends exactly on the next
        // corner; halfway along the first one (m = 5) the pointer is at (0.25, 0.5).
        for (int i = 1; i < path.Length; i++)
            for (int m = 1; m <= 10; m++)
            {
                float t = m / 10f;
                window.SimulatedPointer = (Screen(path[i - 1].Item1 + (path[i].Item1 - path[i - 1].Item1) * t, path[i - 1].Item2 + (path[i].Item2 - path[i - 1].Item2) * t), true);
                run.Host.Step(1);
            }
        // Releasing at the last held position ends the stroke without drawing a further line.
        window.SimulatedPointer = (window.SimulatedPointer!.Value.WindowPosition, false);
        run.Host.Step(5);
        var painted = Shot(run.Host, 10, "painting");
        // The blank canvas is fully transparent, so counting pixels with alpha above 200 counts
        // paint. The limit of 2000 is about half a percent of the 900 x 450 canvas, enough to rule
        // out a single dab.
        Assert.True(level.Painter!.GetTexture()!.GetPixels32().Count(static p => p.A > 200) > 2000, "the mouse painted nothing");
        Assert.True(painted.GetPixels32().Length > 0);

        var next = LiteGameVisit.Button("NextButton");
        // The button stands in the world, so its position goes through the game's camera. The
        // finger is given the screen point itself, whereas the simulated pointer above needs
        // window coordinates.
        var at = camera.WorldToScreenPoint(next.Transform.Position);
        run.Finger.Tap(new Vector2(at.X, at.Y));
        Assert.True(run.Host.StepUntil(() => level.Step == 2, 60), "the next button did not present the picture");
        Shot(run.Host, 80, "presenting");

    }

    [SkippableFact]
    public void The_window_shows_the_report_page_with_the_childs_painting_and_sticker()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var window = new RaylibBackend();
        var options = new EngineOptions { TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" };
        using var run = new LessonMenuRun(null, host => VideoMenuRun.InWindow(host, window), window, options);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
        // The very first lesson was watched, so the course intro does not start it over the courses.
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
        // A painting left by an earlier visit: a green wave over the canvas and the sticker moved left.
        string course = InteractVideoDatabaseSingleton.Loaded!.GetCourse(LiteGameVisit.Step(0))!.AssetName;
        var painting = new Texture2D(LiteGameInteractVideoLevelColors.CanvasWidth, LiteGameInteractVideoLevelColors.CanvasHeight);
        // A pixel is opaque green when its row is less than 18 from the curve: at x = 0 that is
        // rows 208 to 242. The curve's centre swings between 105 and 345, so the wave stays inside
        // the 450 rows.
        for (int y = 0; y < painting.Height; y++)
            for (int x = 0; x < painting.Width; x++)
                painting.SetPixel32(x, y, Math.Abs(y - 225 - 120 * MathF.Sin(x / 90f)) < 18 ? new Color32(63, 163, 77, 255) : new Color32(255, 255, 255, 0));
        painting.Apply();
        Assert.True(BravikWorld.IceCream.SaveTextureHelper.SavePhoto(LiteGameDataController.SaveName(course), painting));
        // These keys are the ones the report page reads, so their spelling, "Szie" included, must
        // match the stored names exactly.
        Preferences.SetFloat("LiteGame_" + course + "_X", 2.5f);
        Preferences.SetFloat("LiteGame_" + course + "_Y", 0.2f);
        Preferences.SetFloat("LiteGame_Szie_" + course + "_X", 0.8f);
        Preferences.SetFloat("LiteGame_Szie_" + course + "_Y", 0.8f);
        // Recording the step as started and finished stands for having played it, so tapping its
        // tile below leads to the report.
        IV_RemoteDataController.Instance.StartStep(LiteGameVisit.Step(0));
        IV_RemoteDataController.Instance.FinishStep(LiteGameVisit.Step(0));

        var page = run.OpenLessons();
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, LiteGameVisit.Category));
        var steps = run.Open<InteractVideoCourseStepMenu>(LessonMenuRun.CourseTile(courses, LiteGameVisit.PaintingCourse));
        Shot(run.Host, 20, "steps");
        run.Finger.Tap(LessonMenuRun.StepTile(steps, 1));
        Assert.True(run.Host.StepUntil(() => run.SubMenu is InteractVideoReport { IsAppear: true }, 300), "the report did not open");
        Shot(run.Host, 60, "report");
        // ActiveInHierarchy asks for the image's parents to be active too, so a painting inside a
        // hidden frame would fail here.
        Assert.True(run.SubMenu!.GetComponent<LiteGamePaintingReport>()!.PaintingImage!.GameObject.ActiveInHierarchy);
    }
}
