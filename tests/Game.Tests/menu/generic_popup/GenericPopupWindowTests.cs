/*
 * Draws the generic popup in a real window, first with two buttons and then with one, and counts
 * pixels in the card's and buttons' colours to see that they were painted. Each popup is disposed
 * before the next step, and the test is skipped without a display.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Tests.FrameworkUiWindow;

namespace BravikWorld.Tests.Menu;

/// <summary>The game's generic popup in a real window (1280x720), in its one- and two-button forms.</summary>
[Collection("Engine")]
public sealed class GenericPopupWindowTests
{
    private static readonly Color32 Cream = new(255, 247, 230, 255);
    private static readonly Color32 Leaf = new(63, 163, 77, 255);
    private static readonly Color32 Tangerine = new(242, 140, 40, 255);

    [SkippableFact]
    public void The_window_shows_the_two_button_question_and_the_one_button_message()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-generic-popup-").FullName;
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = dir, TargetFrameRate = 0 }))
        {
            // Sets the backdrop apart from the card: its blue is about 153 where Cream has 230.
            RenderSystem.DefaultClearColor = new Color(0.99f, 0.91f, 0.6f, 1f);
            var popup = ZunGenericPopupUI.Load()!;
            popup.SetupPopupAndShow(new KezGenericPopupConfiguration("Do you want to leave the lesson?", "Leave", "Stay", HeaderIcons.Bravik_Confuse, "", false, false, -1));
            var shot = WindowShots.Shoot(host, 8, "generic-popup-two-buttons");
            // An eighth of the picture is 115200 pixels at 1280 by 720.
            Assert.True(WindowShots.Count(shot, Cream) > shot.Width * shot.Height / 8, "the card");
            Assert.True(WindowShots.Count(shot, Leaf) > 3000, "the right-hand button");
            Assert.True(WindowShots.Count(shot, Tangerine) > 3000, "the left-hand button and Bravik");
            // The first popup has to go, or its own green button could satisfy the count for the
            // second.
            popup.Dispose();

            var single = ZunGenericPopupUI.Load()!;
            single.SetupPopupAndShow(new KezGenericPopupConfiguration("Great job! You found every star.", "OK", HeaderIcons.Mobo_Happy, "", false, false, -1));
            shot = WindowShots.Shoot(host, 8, "generic-popup-one-button");
            Assert.True(WindowShots.Count(shot, Leaf) > 3000, "the only button");
            single.Dispose();
        }
        // Deleted after the using block has shut down the host that was given this directory.
        Directory.Delete(dir, recursive: true);
    }
}
