/*
 * Opens the parent centre in a real window and reads the label of the lesson report button. The
 * button is registered before the centre is loaded and shown; the test then taps the entry, solves
 * the parents' gate and waits for the overlay. Frames are stepped between taps, because each
 * control becomes ready only over time.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Lessons;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons;

/// <summary>
/// xUnit runs the tests of one collection one after another, so those sharing the "Engine" name do
/// not overlap.
/// </summary>
[Collection("Engine")]
public sealed class LessonReportButtonWindowTests
{
    [SkippableFact]
    public void The_parent_centre_shows_the_lesson_report_button_with_its_Chinese_label()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        // The language is set before the session starts, and is released after it, since using
        // variables are disposed in reverse order.
        using var language = ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN");
        using var session = new MenuWindowSession();
        KezBase.Initialize();
        KezBase.InitializeModules();
        session.Step(2);
        MenuSession.Open(session.Step);
        InteractVideoService.Instance.RegisterKezMyCenterButton();
        var centre = KezMyCenter.Instance;
        centre.LoadMyCenter();
        centre.ShowMyCenter();
        var ui = (KezMyCenterDefaultUI)centre.UI!;
        Assert.True(session.StepUntil(() => ui.EntryButton!.IsInteractable, 5));

        MenuSession.Tap(session.Step, ui.EntryButton!.Button!);
        session.Step(40);
        var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        // The gate poses a sum, so the test computes the answer and taps the key with that number.
        // First throws if no key matches.
        var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult());
        MenuSession.Tap(session.Step, key.GetComponent<Button>()!);
        Assert.True(session.StepUntil(() => ui.Overlay!.ActiveSelf, 5), "the gate did not open the overlay");
        session.Step(40);

        // Single fails both when the button is missing and when it was registered twice.
        var service = ui.SecondaryRow!.ServiceObjects.Single(s => s.ID == InteractVideoService.ServiceNameConst);
        var label = service.ObjectTransform.GetComponentsInChildren<UiText>(includeInactive: true).Single(t => t.GameObject.Name == "Label");
        Assert.Equal("学习报告", label.Text);
        session.Screenshot("lesson-report-button.png");
    }
}
