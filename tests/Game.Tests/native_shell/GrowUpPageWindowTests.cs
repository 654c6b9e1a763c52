/*
 * Plays the level page over the real menu in a window: stars flying in, a level-up from 4 to 7,
 * then a tap beside the page that closes it. It takes screenshots on the way and is skipped when
 * no display is set. The level model arrives through a callback, so frames must be stepped before
 * the page can be given a tube.
 */
using BravikWorld.Engine;
using BravikWorld.NativeShell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.NativeShell;

/// <summary>The level page over the menu in the window: the tube of the child's level fills as stars fly in.</summary>
[Collection("Engine")]
public sealed class GrowUpPageWindowTests
{
    [SkippableFact]
    public void The_level_page_shows_its_tube_filling_over_the_stopped_menu()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        try
        {
            MenuSession.Open(session.Step);
            GrowUpLevelModel? model = null;
            GrowUpDataManager.LoadLevelModel(m => model = m);
            Assert.True(session.StepUntil(() => model != null, 5), "the level model never loaded");
            var page = Resources.Load<Template>(GrowUpPage.TemplatePath)!.Instantiate().GetComponent<GrowUpPage>()!;
            session.Step(2);

            page.Show(4, 0.3f, model!.TubeOf(4));
            page.AddExperience(0.75f, 5);
            // At sixty frames a second this is about 0.67 s, before the quickest star lands at
            // 0.75 s, so stars are still there to capture.
            session.Step(40);
            Assert.Equal(0f, Time.TimeScale);
            Assert.NotEmpty(page.Stars);
            session.Screenshot("grow-up-page-stars.png");

            page.LevelUp(7, 0.25f, model.TubeOf(7));
            Assert.True(session.StepUntil(() => !page.IsLevelingUp, 10), "the level-up never ended");
            session.Step(120);
            Assert.Same(model.TubeOf(7), page.Tube);
            session.Screenshot("grow-up-page-level-7.png");

            // A tap on the dimmed game beside the page puts it away and lets the game run again.
            var beside = new Vector2(Screen.Width * 0.04f, Screen.Height * 0.5f);
            // Starting released makes the next call a fresh press; a frame is stepped after each
            // change so that the input is seen.
            MenuSession.Press(beside, false);
            session.Step(1);
            MenuSession.Press(beside, true);
            session.Step(1);
            MenuSession.Press(beside, false);
            session.Step(2);
            Assert.False(page.IsShowing, "a tap beside the page left it showing");
            Assert.Equal(1f, Time.TimeScale);
        }
        finally
        {
            // A failure before the closing tap would otherwise leave the scale at 0 for the tests
            // that follow.
            Time.TimeScale = 1f;
        }
    }
}
