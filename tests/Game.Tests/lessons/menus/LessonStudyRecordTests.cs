using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Lessons;
using BravikWorld.NativeShell;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Lessons.Menus;

/// <summary>With the native shell's menus in use and nobody signed in, a course a child starts from the lesson menus is kept and handed to the shell.</summary>
[Collection("Engine")]
public sealed class LessonStudyRecordTests : IDisposable
{
    public void Dispose()
    {
        BravikWorld.Menu.MenuShell.NativeShellPresent = false;
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => RuntimeBuildInformation.Platform();
        EngineMsgHandler.ResetForTests();
    }

    // The shell's series list pairs each course with its episode's section id (offline the courses have none).
    private static void UseShellMenus()
    {
        var animals = InteractVideoDatabaseSingleton.Loaded!.Get(0)!.GetCourses();
        for (int j = 0; j < animals.Count; j++) animals[j].SetSectionId("animals-" + j);
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Huawei";
        BravikWorld.Menu.MenuShell.NativeShellPresent = true;
        RemoteGameStateManager.Instance.UseNativeUI = true;
        EngineMsgHandler.ClearCalls();
    }

    private static List<string> HandedToShell() => EngineMsgHandler.Calls.Where(static c => c.Method == "sendLocalGameRecord").Select(static c => (string)c.Arguments[0]!).ToList();

    // A course not begun starts from its course tile; a begun one from a step tile of its step menu.
    [Theory]
    [InlineData(1, -1)]
    [InlineData(0, 1)]
    public void A_course_started_from_the_lesson_menus_is_kept_and_handed_to_the_shell(int course, int step)
    {
        using var run = new LessonMenuRun();
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(run.OpenLessons(), 0));
        UseShellMenus();

        var tile = LessonMenuRun.CourseTile(courses, course);
        if (step < 0) run.Finger.Tap(tile);
        else run.Finger.Tap(LessonMenuRun.StepTile(run.Open<InteractVideoCourseStepMenu>(tile), step));
        Assert.True(run.Host.StepUntil(() => GameSession.SessionStarted, 120), "the step did not start");

        var database = InteractVideoDatabaseSingleton.Loaded!;
        var index = new IV_ContentIndex(0, course, 0, 0);
        var record = Assert.Single(JsonNode.Parse(Assert.Single(HandedToShell()))!.AsArray())!;
        Assert.Equal((database.GetCategory(index)!.VideoIndex, database.GetCourse(index)!.SectionId, course + 1, NativeGameRecord.VideoResourceType),
            ((string)record["resourceId"]!, (string)record["sectionId"]!, (int)record["chapterIndex"]!, (int)record["resourceType"]!));
        Assert.Null(record["isFinish"]);
        // Kept for the upload at the next sign-in.
        Assert.Equal(HandedToShell()[0], Preferences.GetString(NativeGameRecord.NativeGameRecordKey));
    }
}
