using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Colouring.LiteGame;

/// <summary>
/// A painting course in the running App, by taps: the lite game over the lesson menu, painted by strokes, finished
/// in the progress record with its gift, and its painting and sticker kept for the report page across a restart.
/// </summary>
[Collection("Engine")]
public sealed class LitePaintingCourseTests : IDisposable
{
    private readonly string _data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-lite-game-").FullName);

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private static string SavedPainting(string course) => Path.Combine(DataPaths.PersistentDataPath, "LiteGame", course + ".png");

    [Fact]
    public void A_child_paints_the_course_picture_finishes_the_step_gets_the_gift_and_finds_the_painting_after_a_restart()
    {
        Color32 ink;
        string course;
        int painted;
        Vector3 stickerPlace;
        using (var visit = new LiteGameVisit(_data))
        {
            var courses = visit.OpenPaintingCourse();
            var controller = LiteGameVisit.Controller;
            var level = LiteGameVisit.Level!;
            course = controller.Course!.AssetName;
            Assert.False(controller.MenuObject!.ActiveSelf);
            Assert.Equal(1, level.Step);
            // The canvas starts blank: 900 x 450 pixels of clear white.
            var blank = level.Painter!.Target!;
            Assert.Equal((LiteGameInteractVideoLevelColors.CanvasWidth, LiteGameInteractVideoLevelColors.CanvasHeight), (blank.Width, blank.Height));
            Assert.All(blank.Colors32.Where((_, i) => i % 997 == 0), static p => Assert.Equal(new Color32(255, 255, 255, 0), p));
            Assert.Equal(8, level.Pens!.SelectedSquids.Count);
            Assert.False(LiteGameVisit.Button("NextButton").IsShowing);

            // A pen other than the first is tapped, then a stroke across the middle paints in its colour.
            var pen = level.Pens.SelectedSquids.First(s => s != level.SelectedSquid && s.ColorId != BravikWorld.Painting.ColorId.White);
            Assert.True(visit.Host.StepUntil(() => level.Pens.SelectedSquids.All(s => s == level.SelectedSquid || s.IsClickable), 600), "the pens never popped out");
            visit.TapWorld(pen.Transform);
            Assert.True(visit.Host.StepUntil(() => level.SelectedSquid == pen, 60), "the tapped pen was not taken");
            ink = new Color32((byte)MathF.Round(pen.Color.R * 255f), (byte)MathF.Round(pen.Color.G * 255f), (byte)MathF.Round(pen.Color.B * 255f), 255);
            visit.Stroke((0.2f, 0.5f), (0.8f, 0.5f), (0.8f, 0.3f));
            painted = LiteGameVisit.PixelsOf(level.Painter.GetTexture()!.GetPixels32(), ink);
            Assert.True(painted > 1000, $"the stroke painted {painted} pixels");
            Assert.True(LiteGameVisit.Button("NextButton").IsShowing, "painting did not show the next button");

            // The sticker is dragged to a new place, then the next button presents the picture.
            var sticker = level.Sticker!;
            var start = sticker.Drag!.Transform.Position;
            visit.Drag(start, start + new Vector3(-2f, -1f, 0f));
            stickerPlace = sticker.GetPosition();
            Assert.True(Vector3.Distance(stickerPlace, start - level.Transform.Position) > 1f, "the sticker did not move: " + stickerPlace);
            visit.TapWorld(LiteGameVisit.Button("NextButton").Transform);
            Assert.True(visit.Host.StepUntil(() => level.Step == 2, 30), "the next button did not present the picture");
            Assert.True(File.Exists(SavedPainting(course)), "no painting at " + SavedPainting(course));
            // Some gifts of the house's reward table name no reward; this draw lands on one that does.
            Engine.Random.InitState(2);

            // The mascot's voice presents it; after two pauses the game closes and the step is finished with a gift.
            Assert.True(visit.Host.StepUntil(() => !controller.PlayingLiteGame || controller.RewardUI != null, 2400), "the lite game never closed");
            Assert.True(visit.Host.StepUntil(() => controller.RewardUI?.RewardPopup?.Block?.ActiveInHierarchy == true, 120), "no gift after the painting: " + (controller.RewardUI == null) + string.Join("\n", visit.Log.TakeLast(6)));
            Assert.True(InteractVideoUtility.IsFinishedStep(LiteGameVisit.Step(0)), "the step was not finished");
            Assert.True(controller.MenuObject.ActiveSelf);
            var block = controller.RewardUI!.RewardPopup!.Block!;
            for (int tap = 0; tap < 10 && block.ActiveInHierarchy; tap++)
            {
                visit.Host.Step(30);
                visit.Run.Finger.Tap(block.GetComponent<Image>()!);
            }
            Assert.True(visit.Host.StepUntil(() => controller.RewardUI == null, 300), "the gift never closed");
            Assert.Equal(LiteGameVisit.Step(1), IV_RemoteDataController.Instance.GetEntryAfterBackToStepIndex());
            Assert.Equal(stickerPlace.X, Preferences.GetFloat("LiteGame_" + course + "_X"), 3);
            Assert.Equal(0.8f, Preferences.GetFloat("LiteGame_Szie_" + course + "_X"), 3);
        }

        // A restart: the painting and the sticker come back on the course's report page.
        using var again = new LiteGameVisit(_data);
        Assert.True(InteractVideoUtility.IsFinishedStep(LiteGameVisit.Step(0)));
        var page = again.Run.OpenLessons();
        var menu = again.Run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, LiteGameVisit.Category));
        var steps = again.Run.Open<InteractVideoCourseStepMenu>(LessonMenuRun.CourseTile(menu, LiteGameVisit.PaintingCourse));
        again.Run.Finger.Tap(LessonMenuRun.StepTile(steps, 1));
        Assert.True(again.Host.StepUntil(() => again.Run.SubMenu is InteractVideoReport { IsAppear: true }, 300), "the report did not open");
        var report = again.Run.SubMenu!.GetComponent<LiteGamePaintingReport>()!;
        Assert.True(report.PaintingImage!.GameObject.ActiveSelf);
        Assert.InRange(LiteGameVisit.PixelsOf(report.PaintingImage.Texture!.GetPixels32(), ink), painted * 9 / 10, painted * 11 / 10 + 10);
        Assert.NotNull(report.Item!.Picture);
        Assert.Equal(0.8f, report.Item.Transform.LocalScale.X, 3);
        Assert.Equal((stickerPlace.X - LiteGameTemplates.GameCanvasCentre.X) * report.UiPixelsPerUnit, report.Item.Transform.LocalPosition.X, 1);
    }
}
