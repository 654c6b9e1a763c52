using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Colouring.LiteGame;

/// <summary>
/// A child in the running App on a painting course: taps from the main menu to the course, strokes the lite game's
/// canvas and taps its buttons with a finger through the lite game's camera.
/// </summary>
public sealed class LiteGameVisit : IDisposable
{
    public const int Category = 0;
    public const int PaintingCourse = 2;
    private const int PaintFinger = 5;
    private readonly List<string> _log = new();

    public LiteGameVisit(string? dataDirectory = null, string? database = null)
    {
        EngineLog.MessageReceived += Record;
        Run = new LessonMenuRun(dataDirectory);
        if (database != null)
        {
            // The lesson pages read the courses when they open, so a database swapped in now is the one the child meets.
            InteractVideoDatabaseSingleton.DestroySingleton();
            InteractVideoDatabaseSingleton.Instance.LoadNow(database);
        }
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
        // The very first lesson was watched, so the course intro does not start it over the courses.
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
    }

    public LessonMenuRun Run { get; }
    public EngineHost Host => Run.Host;
    public IReadOnlyList<string> Log => _log;
    public static IV_ContentIndex Step(int step) => new(Category, PaintingCourse, step, 0);
    public static LiteGameController Controller => LiteGameController.Instance!;
    public static LiteGameInteractVideoLevelColors? Level
        => (Controller.LiteGame as LiteGamePainting)?.CurrentLevelObject?.GetComponent<LiteGameInteractVideoLevelColors>();

    private void Record(string message, string stack, LogType type) => _log.Add(type + ": " + message);

    /// <summary>From the main menu to the painting course; a course not begun starts its first step, the painting, at once.</summary>
    public InteractVideoCourseMenu OpenPaintingCourse()
    {
        var page = Run.OpenLessons();
        var courses = Run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, Category));
        Run.Finger.Tap(LessonMenuRun.CourseTile(courses, PaintingCourse));
        WaitForPainting();
        return courses;
    }

    /// <summary>Waits until the lite game shows its level with pens out and the loader gone.</summary>
    public void WaitForPainting()
    {
        Assert.True(Host.StepUntil(static () => LiteGameController.Instance is { PlayingLiteGame: true } && Level != null
            && !BravikWorld.Shell.SceneSwitcher.IsLoading, 600), "the lite game never showed");
        Host.Step(90);
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = Controller.UsedCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A point of the canvas, (0, 0) its bottom-left and (1, 1) its top-right corner, on the screen.</summary>
    public Vector2 CanvasPoint(float u, float v) => ScreenOf(Level!.Painter!.Transform.TransformPoint(new Vector3(u - 0.5f, v - 0.5f, 0f)));

    /// <summary>One stroke along the canvas points, a small move a frame.</summary>
    public void Stroke(params (float U, float V)[] points)
    {
        InputSimulator.SetTouch(PaintFinger, CanvasPoint(points[0].U, points[0].V));
        Host.Step(2);
        for (int i = 1; i < points.Length; i++)
            for (int m = 1; m <= 12; m++)
            {
                float t = m / 12f;
                InputSimulator.SetTouch(PaintFinger, CanvasPoint(points[i - 1].U + (points[i].U - points[i - 1].U) * t, points[i - 1].V + (points[i].V - points[i - 1].V) * t));
                Host.Step(1);
            }
        InputSimulator.LiftTouch(PaintFinger);
        Host.Step(3);
    }

    /// <summary>Drags from one world point to another, a small move a frame.</summary>
    public void Drag(Vector3 from, Vector3 to)
    {
        InputSimulator.SetTouch(PaintFinger, ScreenOf(from));
        Host.Step(3);
        for (int m = 1; m <= 20; m++)
        {
            InputSimulator.SetTouch(PaintFinger, ScreenOf(Vector3.Lerp(from, to, m / 20f)));
            Host.Step(1);
        }
        Host.Step(10);
        InputSimulator.LiftTouch(PaintFinger);
        Host.Step(5);
    }

    public void TapWorld(Transform target)
    {
        InputSimulator.SetTouch(PaintFinger, ScreenOf(target.Position));
        Host.Step(2);
        InputSimulator.LiftTouch(PaintFinger);
        Host.Step(3);
    }

    public static LiteGamePageButton Button(string name)
        => Controller.LiteGame!.GetComponentsInChildren<LiteGamePageButton>(true).Single(b => b.GameObject.Name == name);

    public static int PixelsOf(Color32[] pixels, Color32 colour)
        => pixels.Count(p => p.A > 200 && Math.Abs(p.R - colour.R) < 8 && Math.Abs(p.G - colour.G) < 8 && Math.Abs(p.B - colour.B) < 8);

    public void Dispose()
    {
        EngineLog.MessageReceived -= Record;
        Run.Dispose();
    }
}
