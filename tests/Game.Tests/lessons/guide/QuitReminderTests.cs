/*
 * Checks the quit reminder from the menu scene, without loading a lesson. InFirstStep writes the
 * state of a child in the first step and creates a new manager, and AskToLeave sends the message
 * that asks to leave. Heard records the messages that follow, so the tests see what the reminder
 * requests, not what a video does with it. InFirstStep has to come first, as it creates the
 * manager that answers.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Lessons.Guide;

/// <summary>
/// The quit reminder of the first lesson in the running App: leaving the first course's unfinished step asks once
/// whether to skip instead; its buttons skip or leave, a touch elsewhere closes it and the video plays on.
/// </summary>
[Collection("Engine")]
public sealed class QuitReminderTests
{
    private sealed class Heard : IDisposable
    {
        public readonly List<string> Skips = new();
        public readonly List<ActiveState> Video = new();
        /// <summary>
        /// Counts the test's own request as well: AskToLeave brings it to 1, so only a count above
        /// 1 shows that the quit button asked to leave again.
        /// </summary>
        public int GotoMenu;

        public Heard()
        {
            MessageCenter.Instance.AddEventListener<string>(MessageID.Menu_Skip_Step, Skips.Add);
            MessageCenter.Instance.AddEventListener<ActiveState>(MessageID.Menu_Switch_Video_State, Video.Add);
            MessageCenter.Instance.AddEventListener(MessageID.Common_GotoMenu, OnGotoMenu);
        }

        private void OnGotoMenu() => GotoMenu++;

        public void Dispose()
        {
            // This builds a new delegate, but it equals the one added because list and method are
            // the same. Replacing a list in between would leave the old handler registered.
            MessageCenter.Instance.RemoveEventListener<string>(MessageID.Menu_Skip_Step, Skips.Add);
            MessageCenter.Instance.RemoveEventListener<ActiveState>(MessageID.Menu_Switch_Video_State, Video.Add);
            MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, OnGotoMenu);
        }
    }

    /// <summary>The child is in the first step of the first course, come from the lesson page.</summary>
    private static SkipStepManager InFirstStep()
    {
        IV_RemoteDataController.Instance.SetLastEntryData(new IV_ContentIndex(0, 0, 0, 0));
        GameSession.LastCategoryEntered = GameMenuCategoryType.InteractVideos;
        // Drops what an earlier manager remembered, and reading Instance then creates a new one.
        // The stored preference survives this, which is how the first test shows that the question
        // is not repeated.
        SkipStepManager.DestroySingleton();
        return SkipStepManager.Instance;
    }

    private static ZunGenericPopupUI AskToLeave(LessonMenuRun run, SkipStepManager reminder)
    {
        // The reminder is raised within this call, as the check runs before any frame does. The
        // five frames afterwards let the popup come up before its texts are read or its buttons
        // tapped.
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu);
        Assert.True(reminder.IsShowingReminder, "no reminder");
        run.Host.Step(5);
        return reminder.Popup!;
    }

    [Fact]
    public void The_skip_button_skips_the_step_and_the_reminder_never_shows_again()
    {
        using var run = new LessonMenuRun();
        using var heard = new Heard();
        var reminder = InFirstStep();
        Assert.False(SkipStepManager.CanGoBackMenu);

        var popup = AskToLeave(run, reminder);
        Assert.Equal("确认要退出吗？\n 你也可以选择跳过，继续体验后续内容哦", popup.MessageText!.Text);
        Assert.Equal("跳过", popup.RightButtonText!.Text);
        Assert.Equal("退出", popup.LeftButtonText!.Text);
        // Exactly one Hide: the video was told to stop, and nothing has told it to return yet.
        Assert.Equal([ActiveState.Hide], heard.Video);

        run.Finger.Tap(popup.RightButton!);
        Assert.True(run.Host.StepUntil(() => heard.Skips.Count > 0, 60), "the skip button sent nothing");
        Assert.Equal(["PopUp"], heard.Skips);
        Assert.False(reminder.IsShowingReminder);
        run.Host.Step(60);
        Assert.Equal(1, Preferences.GetInt(SkipStepManager.CanShowPopupKey, 0));

        // Back in the first step another time, leaving asks nothing.
        reminder = InFirstStep();
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu);
        Assert.False(reminder.IsShowingReminder);
        SkipStepManager.DestroySingleton();
    }

    [Fact]
    public void The_quit_button_leaves_for_the_menu_and_a_touch_elsewhere_closes_the_reminder_once_it_stood_half_a_second()
    {
        using var run = new LessonMenuRun();
        using var heard = new Heard();
        var reminder = InFirstStep();
        var popup = AskToLeave(run, reminder);
        run.Finger.Tap(popup.LeftButton!);
        Assert.True(run.Host.StepUntil(() => heard.GotoMenu > 1, 60), "the quit button did not leave");
        Assert.Empty(heard.Skips);
        SkipStepManager.DestroySingleton();

        // The first half used up the question and left the preference at 1; without this reset the
        // second AskToLeave would find no reminder.
        Preferences.SetInt(SkipStepManager.CanShowPopupKey, 0);
        reminder = InFirstStep();
        AskToLeave(run, reminder);
        // Forgets the Hide messages sent when the reminders opened, so that the check below sees
        // only the Show sent on closing.
        heard.Video.Clear();
        Assert.True(run.Host.StepUntil(() => reminder.CanClosePopup, 120), "the reminder never took a touch");
        run.Finger.Tap(new Vector2(40f, 40f));
        Assert.True(run.Host.StepUntil(() => !reminder.IsShowingReminder, 60), "a touch did not close the reminder");
        Assert.Equal([ActiveState.Show], heard.Video);
        SkipStepManager.DestroySingleton();
    }

    [Fact]
    public void A_finished_first_step_or_another_course_lets_the_child_leave_without_a_question()
    {
        using var run = new LessonMenuRun();
        // Finished before the manager exists, so the place is the one that would ask and only the
        // progress differs.
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
        var reminder = InFirstStep();
        Assert.True(SkipStepManager.CanGoBackMenu);
        SkipStepManager.DestroySingleton();

        // Sets the place by hand, since InFirstStep would write the first course back. No step of
        // category 1 is finished here, so it is the place, not the progress, that lets the child
        // leave.
        IV_RemoteDataController.Instance.SetLastEntryData(new IV_ContentIndex(1, 0, 0, 0));
        GameSession.LastCategoryEntered = GameMenuCategoryType.InteractVideos;
        reminder = SkipStepManager.Instance;
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu);
        Assert.False(reminder.IsShowingReminder);
        SkipStepManager.DestroySingleton();
    }
}
