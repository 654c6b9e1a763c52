using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class ColourWorldWindowTests
{
    [SkippableFact]
    public void The_window_shows_two_islands_and_an_animal_card_on_a_visit_from_the_menu_and_back()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-colour-world-").FullName;
        ShellTestState.Reset();
        var backend = new RaylibBackend();
        try
        {
            using var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 });
            new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
            ColorWorldSession.DestroySingleton();
            ColorWorldSaveDataController.DestroySingleton();
            ColorWorldUnlockAnimalManager.DestroySingleton();
            Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
            MenuSession.Press = (screen, down) => backend.SimulatedPointer = (new Vector2(screen.X * 1280f / 1920f, (Screen.Height - screen.Y) * 1280f / 1920f), down);
            void Step(int frames)
            {
                for (int i = 0; i < frames; i++) host.Loop.RunFrame(1.0 / 60.0);
            }
            var visit = new ColourWorldVisit(Step)
            {
                BackKey = down =>
                {
                    if (down) backend.SimulatedKeys.Add(KeyCode.Escape);
                    else backend.SimulatedKeys.Remove(KeyCode.Escape);
                },
            };

            visit.EnterFromMenu();
            Shoot(host, "colour-world-rainforest.png");
            visit.SwipeToNextIsland();
            Shoot(host, "colour-world-city.png");
            visit.OpenCardOfAnAnimal();
            var card = Shoot(host, "colour-world-card.png");
            // The card's cream page fills the middle of the screen.
            var pixels = card.GetPixels32();
            Assert.True(pixels.Count(static p => p.R > 245 && p.G > 235 && p.B is > 215 and < 240) > pixels.Length / 6, "no card");
            MenuSession.Tap(Step, ColourWorldVisit.MapUI!.AnimalCard!.SwitchAnimalIconButton!);
            Step(20);
            Shoot(host, "colour-world-card-photo.png");

            visit.PressBack();
            visit.PressBack();
            visit.PressBack();
            Assert.True(MenuSession.StepUntil(Step, static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName, 10), "the back key did not lead back to the menu");
            ColourWorldState.Reset();
        }
        finally
        {
            MenuSession.Close();
            StackStateMachine.DestroySingleton();
            ShellTestState.Reset();
            Directory.Delete(dir, recursive: true);
        }
    }

    internal static Texture2D Shoot(EngineHost host, string fileName)
    {
        host.Loop.RunFrame(1.0 / 60.0);
        var frame = host.Backend.Device.CaptureFrame() ?? throw new InvalidOperationException("The window device cannot capture a frame.");
        string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllBytes(kept, frame.EncodeToPNG());
        Console.WriteLine("Screenshot: " + kept);
        return frame;
    }
}
