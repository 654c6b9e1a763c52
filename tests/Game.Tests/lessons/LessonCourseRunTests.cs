using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons;

/// <summary>A whole shipped course started step by step through the lesson flow, and its progress after a restart.</summary>
public sealed class LessonCourseRunTests
{
    private static readonly IV_ContentIndex Course = new(0, 0, 0, 0);

    [Fact]
    public void A_course_plays_step_to_step_through_the_flow_and_a_new_run_reads_its_progress_back()
    {
        string saved;
        int questions;
        using (var scene = new FrameScene())
        {
            InteractVideoDatabaseSingleton.Instance.LoadNow();
            var opened = new List<MenuEntry>();
            MessageCenter.Instance.AddEventListener<MenuEntry>(MessageID.Menu_GetInSubMenu, opened.Add);

            // The video step opens the mini-game scene with the step's address; its scene ends it through the
            // frame's video hook, as the lesson video does at the clip's trimmed end.
            var index = Course;
            InteractVideoUtility.StartStep(index, false);
            Assert.True(scene.StepUntil(() => scene.InPlayables && PlayablesController.Instance != null), string.Join("\n", scene.Lines.TakeLast(15)));
            Assert.Equal(MinigameType.InteractVideo, GameSession.LastMiniGamePlayed!.Type);
            Assert.Equal(index, InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);
            PlayablesController.Instance!.OnFinishVideo();
            // The popup to the next step comes up; the back key declines it and the child is back in the menu.
            Assert.True(scene.StepUntil(() => IV_NextStepConfirmPopup.Instance?.IsCountingDown == true), string.Join("\n", scene.Lines.TakeLast(15)));
            InputSimulator.PressKey(KeyCode.Escape);
            scene.Step();
            InputSimulator.ReleaseKey(KeyCode.Escape);
            Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading), string.Join("\n", scene.Lines.TakeLast(15)));
            Assert.True(InteractVideoUtility.IsFinishedStep(index));

            // The game step: its mini-game is played level by level and its end is recorded by the frame.
            var next = InteractVideoUtility.GetNextStepEntry(index)!;
            Assert.Equal(InteractVideoTransitionTypeEnum.Game, next.TransitionType);
            index = next.ContentIndex;
            Assert.True(InteractVideoUtility.IsCurrentStep(index));
            InteractVideoUtility.StartStep(index, false);
            Assert.True(scene.StepUntil(() => scene.InPlayables && MinigameController.Instance?.CurrentLevel != null), string.Join("\n", scene.Lines.TakeLast(15)));
            Assert.Equal(((MinigameEntry)next.Entry!).Type, GameSession.LastMiniGamePlayed!.Type);
            int levels = MinigameController.Instance!.LevelsToPlay;
            for (int level = 0; level < levels; level++)
            {
                Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Count(n => n == "start") > LevelEventJournal.Names.Count(n => n == "goal reached")));
                LevelGoalTracker.Instance!.IncreaseScore();
            }
            Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading), string.Join("\n", scene.Lines.TakeLast(15)));
            Assert.True(InteractVideoUtility.IsFinishedStep(index));

            // The question page opens in the menu; answering it records the answers and the step, as the page does.
            next = InteractVideoUtility.GetNextStepEntry(index)!;
            Assert.Equal(InteractVideoTransitionTypeEnum.SubMenu, next.TransitionType);
            index = next.ContentIndex;
            InteractVideoUtility.StartStep(index, true);
            var qa = Assert.IsType<InteractVideoQAEntry>(opened[^1]);
            Assert.Equal(index, qa.ContentIndex);
            questions = qa.QAConfig!.Steps.Length;
            IV_RemoteDataController.Instance.RecordCourseQATimes(index, questions);
            Assert.False(IV_RemoteDataController.Instance.FinishStep(index));

            // The gift step runs the adventure with the step's own games; its end completes the course.
            next = InteractVideoUtility.GetNextStepEntry(index)!;
            Assert.Equal(InteractVideoTransitionTypeEnum.Adventure, next.TransitionType);
            index = next.ContentIndex;
            Assert.True(InteractVideoUtility.IsGiftStep(index));
            Assert.False(InteractVideoUtility.IsCourseFinish(index));
            Assert.True(IV_RemoteDataController.Instance.FinishStep(index));
            Assert.True(InteractVideoUtility.IsCourseFinish(index));

            // The report step opens its page in the menu.
            next = InteractVideoUtility.GetNextStepEntry(index)!;
            Assert.Equal(InteractVideoTransitionTypeEnum.SubMenu, next.TransitionType);
            index = next.ContentIndex;
            Assert.True(InteractVideoUtility.IsReportStep(index));
            InteractVideoUtility.StartStep(index, true);
            var report = Assert.IsType<InteractVideoReportEntry>(opened[^1]);
            Assert.Equal(SubMenuTypeEnum.InteractVideoReport, report.SubMenuType);
            IV_RemoteDataController.Instance.FinishStep(index);
            Assert.Null(InteractVideoUtility.GetNextStepEntry(index));

            Preferences.Save();
            saved = File.ReadAllText(Preferences.FilePath);
        }

        // A new run on a new engine, with the stored preferences of the last one.
        using var state = new ShellTestState();
        File.WriteAllText(Preferences.FilePath, saved);
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        var record = IV_RemoteDataController.Instance.GetCourseRecordData(Course)!;
        Assert.Equal(4, record.CI.F3);
        Assert.Equal(1, record.GTs);
        Assert.Equal(questions, record.QATs);
        Assert.NotEqual(0u, record.STS);
        Assert.True(InteractVideoUtility.IsCourseFinish(Course));
        Assert.True(InteractVideoUtility.IsFinishedStep(new IV_ContentIndex(0, 0, 4, 0)));
        Assert.False(InteractVideoUtility.IsFinishedStep(new IV_ContentIndex(0, 1, 0, 0)));
        Assert.True(InteractVideoUtility.IsCourseStepOpen(new IV_ContentIndex(0, 1, 0, 0)));
    }
}
