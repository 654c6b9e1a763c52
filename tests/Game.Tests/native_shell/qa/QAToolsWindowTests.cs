/*
 * Opens the testers' menu over the main menu in a window, taps from its toggle through to the A/B
 * page, takes a screenshot at each stage and checks that the menu page and the A/B items are
 * active.
 */
using BravikWorld.NativeShell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.NativeShell.Qa;

/// <summary>The testers' menu and A/B page drawn over the menu in a window.</summary>
[Collection("Engine")]
public sealed class QAToolsWindowTests
{
    [SkippableFact]
    public void The_qa_menu_and_the_ab_page_fit_over_the_menu()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        try
        {
            QATools.ResetForTests();
            // The hook is static and is set before Create, so the tools are built with test mode
            // already on.
            QATools.TestModeEnabled = static () => true;
            var tools = QAToolsTemplates.Create()!;
            tools.TryShow();
            session.Step(10);
            session.Screenshot("qa-button.png");
            MenuSession.Tap(session.Step, tools.ToggleTool!);
            session.Step(10);
            session.Screenshot("qa-menu.png");
            Assert.True(tools.MenuPage!.GameObject.ActiveSelf);
            MenuSession.Tap(session.Step, tools.MenuPage.ABTestButton!);
            MenuSession.Tap(session.Step, tools.MenuPage.ABTestPage!.ToggleABTools!);
            session.Step(10);
            session.Screenshot("qa-ab-page.png");
            Assert.All(tools.MenuPage.ABTestPage.Items, static i => Assert.True(i.GameObject.ActiveSelf));
        }
        finally
        {
            // This state is static and would outlive the test. The finally block clears it on
            // failure too, while the window session is still open.
            QATools.ResetForTests();
            QAHelper.SetUseQAValue(false);
        }
    }
}
