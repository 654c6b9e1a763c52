/*
 * Starts the app in a Raylib window, goes from the menu into the house by tapping its tile, then
 * has the standing frame drawn both with every draw and with the hidden ones left out, and
 * compares the two window images. The taps go through MenuSession, whose shared Press hook is
 * pointed at this window's pointer for the run and put back at the end.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.HouseScene;

/// <summary>The house in the 1280x720 window, reached from the menu by its tile: the window shows the same pixels with the hidden sky left out.</summary>
[Collection("Engine")]
public class HiddenDrawsWindowTests
{
    [Fact]
    public void The_window_shows_the_house_the_same_with_the_hidden_sky_left_out()
    {
        var backend = new RaylibBackend();
        string data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-hidden-window-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = data, SceneName = "Menu", WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 0 }, backend, out _)!;
        var press = MenuSession.Press;
        // Press receives a screen point, while the simulated pointer wants a window pixel, so
        // WindowPoint converts it. The hook is static: without the finally below, later tests
        // would go on pressing in this window.
        MenuSession.Press = (screen, down) => backend.SimulatedPointer = (MenuWindowSession.WindowPoint(screen), down);
        try
        {
            Assert.True(HouseFromMenu.MenuTakesTaps(host, 1800), "the menu never took taps");
            host.Step(30);
            MenuSession.Tap(frames => host.Step(frames), EngineObject.FindFirstObjectByType<HouseTile>()!);
            Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true, 1800), "the house never opened");
            host.Step(120);
            // Culling must be on in normal play; otherwise equal pictures would say nothing about
            // the frames a player sees.
            Assert.True(RenderSystem.CullsHiddenDraws);
            WindowFrames.KeepWindowPixels(backend);
            SameWindow(backend, "house");
            Assert.True(HiddenDraws.LeftOutLastFrame > 0, "nothing was left out in the house");
        }
        finally { MenuSession.Press = press; }
        Application.Quit();
    }

    private static void SameWindow(IEngineBackend backend, string scene)
    {
        var (whole, culled) = HiddenDraws.DrawBothWays(() => HiddenDraws.WindowFrame(backend));
        // Both pictures are written before the comparison, so a failing run still leaves them to
        // look at.
        Keep(whole, scene + "-drawn-whole.png");
        Keep(culled, scene + "-hidden-left-out.png");
        int differ = whole.GetPixels32().Zip(culled.GetPixels32()).Count(p => !p.First.Equals(p.Second));
        Assert.True(differ == 0, $"{differ} window pixels of the {scene} differ");
    }

    private static void Keep(Texture2D frame, string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "TestResults", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, frame.EncodeToPNG());
    }
}
