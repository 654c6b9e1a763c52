/*
 * Checks the painting report page against damaged or absent saved data, its enlarging of the
 * painting, and leaving the lite game by the back key. Each test works in a data folder of its own
 * through a LiteGameVisit. The report tests first record the step as finished, and prepare files
 * or preferences where they need them, then call OpenReport, which taps its way from the lessons
 * page to the report. What the page could not load is checked through the visit's log as well as
 * on the page.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Colouring.LiteGame;

/// <summary>The painting course's saved painting when it goes wrong, and the back key in its lite game.</summary>
[Collection("Engine")]
public sealed class LitePaintingSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test finds the painting or progress of
    /// another.
    /// </summary>
    private readonly string _data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-lite-save-").FullName);

    public void Dispose()
    {
        // A folder that cannot be deleted, for example because a file in it is still open, must
        // not turn a passed test into a failed one.
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Callers finish step 0 and write their saved data beforehand, because the page shows what is
    /// stored when it opens. The wait ends once the report has appeared, not merely been created,
    /// so callers can look at its contents at once.
    /// </summary>
    private static InteractVideoReport OpenReport(LiteGameVisit visit)
    {
        var page = visit.Run.OpenLessons();
        var menu = visit.Run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, LiteGameVisit.Category));
        var steps = visit.Run.Open<InteractVideoCourseStepMenu>(LessonMenuRun.CourseTile(menu, LiteGameVisit.PaintingCourse));
        visit.Run.Finger.Tap(LessonMenuRun.StepTile(steps, 1));
        Assert.True(visit.Host.StepUntil(() => visit.Run.SubMenu is InteractVideoReport { IsAppear: true }, 300), "the report did not open");
        return (InteractVideoReport)visit.Run.SubMenu!;
    }

    [Fact]
    public void A_damaged_painting_file_hides_only_the_painting_keeps_the_sticker_and_is_said_in_the_log()
    {
        using var visit = new LiteGameVisit(_data);
        string course = InteractVideoDatabaseSingleton.Loaded!.GetCourse(LiteGameVisit.Step(0))!.AssetName;
        // The folder must exist before the write below, since File.WriteAllBytes does not create
        // one.
        Directory.CreateDirectory(LiteGameDataController.DataPath);
        string file = Path.Combine(DataPaths.PersistentDataPath, "LiteGame", course + ".png");
        // Seven bytes cannot be a picture: the PNG signature alone takes eight.
        File.WriteAllBytes(file, [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        Preferences.SetFloat("LiteGame_" + course + "_X", 4f);
        Preferences.SetFloat("LiteGame_" + course + "_Y", 1f);
        // Sizes too close to zero to see. The page is expected to raise them to 0.4 and keep the
        // sign, with zero counted as positive, so 0 gives 0.4 and -0.1 gives -0.4.
        Preferences.SetFloat("LiteGame_Szie_" + course + "_X", 0f);
        Preferences.SetFloat("LiteGame_Szie_" + course + "_Y", -0.1f);
        IV_RemoteDataController.Instance.FinishStep(LiteGameVisit.Step(0));

        var report = OpenReport(visit);
        var painting = report.GetComponent<LiteGamePaintingReport>()!;
        Assert.False(painting.PaintingImage!.GameObject.ActiveSelf);
        Assert.True(report.NameText!.GameObject.ActiveInHierarchy);
        Assert.Contains(visit.Log, l => l.Contains(course + ".png", StringComparison.Ordinal) && l.Contains("not a readable picture", StringComparison.Ordinal));
        Assert.True(File.Exists(file), "the damaged file was thrown away");
        Assert.Equal((0.4f, -0.4f), (painting.Item!.Transform.LocalScale.X, painting.Item.Transform.LocalScale.Y));
        // The stored place is in world units, so the page takes off the game canvas's centre and
        // scales the rest to its own pixels. The sticker is placed even though the painting failed
        // to load.
        Assert.Equal((4f - LiteGameTemplates.GameCanvasCentre.X) * painting.UiPixelsPerUnit, painting.Item.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void A_report_without_stored_sticker_keys_logs_them_missing_and_leaves_the_sticker_in_place()
    {
        using var visit = new LiteGameVisit(_data);
        IV_RemoteDataController.Instance.FinishStep(LiteGameVisit.Step(0));
        var report = OpenReport(visit);
        var painting = report.GetComponent<LiteGamePaintingReport>()!;
        Assert.False(painting.PaintingImage!.GameObject.ActiveSelf);
        // With no keys stored the page logs the lack and applies no place, which leaves the
        // sticker at its local origin.
        Assert.Contains(visit.Log, l => l.Contains("LiteGame_ missing == ", StringComparison.Ordinal));
        Assert.Equal(Vector3.Zero, painting.Item!.Transform.LocalPosition);
    }

    [Fact]
    public void The_back_key_in_a_painting_outside_the_first_course_leaves_for_the_menu_and_finishes_nothing()
    {
        using var visit = new LiteGameVisit(_data);
        visit.OpenPaintingCourse();
        var controller = LiteGameVisit.Controller;
        visit.Run.Finger.PressBack();
        // The flag and the game object are both awaited, so the checks below run after the game is
        // gone and not halfway through its closing.
        Assert.True(visit.Host.StepUntil(() => !controller.PlayingLiteGame && controller.LiteGame == null, 300), "the back key did not close the lite game");
        Assert.True(controller.MenuObject!.ActiveSelf);
        Assert.False(InteractVideoUtility.IsFinishedStep(LiteGameVisit.Step(0)));
        // Leaving early must bring neither progress nor a gift; the log line shows that the
        // painting was counted as aborted.
        Assert.Null(controller.RewardUI);
        Assert.Contains(visit.Log, l => l.Contains("Pelvo_BVW_Draw_Aborted", StringComparison.Ordinal));
        Assert.IsType<InteractVideoCourseMenu>(visit.Run.SubMenu);
    }

    [Fact]
    public void Tapping_the_painting_enlarges_it_once_tapping_again_puts_it_back_and_closing_the_page_enlarged_puts_it_back_too()
    {
        using var visit = new LiteGameVisit(_data);
        IV_RemoteDataController.Instance.FinishStep(LiteGameVisit.Step(0));
        var report = OpenReport(visit);
        var painting = report.GetComponent<LiteGamePaintingReport>()!;
        var full = painting.FullScreen!;
        // Single throws unless there is exactly one button under the content root, so adding
        // another there breaks this test.
        var frame = painting.ContentRoot!.GetComponentsInChildren<Button>().Single();
        var small = full.PaintingCanvas!.LocalScale;
        // Waits until no key holds the input any more, since a tap sent earlier could be lost.
        // Comparing with true lets a missing input manager pass as not held.
        Assert.True(visit.Host.StepUntil(static () => BravikWorld.Menu.ZunInputManager.Instance?.HeldKeys.Any() != true, 300), "the page kept its input held");

        visit.Run.Finger.Tap(frame);
        visit.Host.Step(40);
        Assert.True(full.IsShow);
        Assert.True(full.PaintingCanvas.LocalScale.X > small.X * 2f, "the painting did not grow: " + full.PaintingCanvas.LocalScale);
        // Asking for full screen while it is already shown must change nothing, so the zoom count
        // stays at 1.
        full.ShowFullScreen();
        Assert.Equal(1, full.ZoomCount);

        visit.Run.Finger.Tap(frame);
        visit.Host.Step(40);
        Assert.False(full.IsShow);
        Assert.Equal(small.X, full.PaintingCanvas.LocalScale.X, 3);

        // Enlarged a third time, so that the page is closed from the enlarged state; closing has
        // to undo it without another tap on the painting.
        visit.Run.Finger.Tap(frame);
        visit.Host.Step(40);
        Assert.True(full.IsShow);
        visit.Run.PressBack();
        Assert.True(visit.Host.StepUntil(() => !full.IsShow, 120), "closing the page left the painting enlarged");
    }
}
