/*
 * Plays a new child's first visit in a real window and takes two pictures: the guide over the map,
 * then over the animal menu. The visit runs on a fresh data folder, with menu taps turned into the
 * window backend's simulated pointer. Each picture waits for a guide state first and then a
 * further 40 frames, so that the springing and popping animations have finished.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Colouring.Guide;

/// <summary>A new child's first visit to the colouring world in a 1280x720 window: the camera's flight to the marked animal and the mascot over the map, then over the animal menu.</summary>
[Collection("Engine")]
public sealed class ColourWorldGuideWindowTests
{
    [SkippableFact]
    public void The_window_shows_the_guide_over_the_map_and_pointing_at_the_animal_menus_painting_button()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-colour-guide-window-").FullName;
        ShellTestState.Reset();
        var backend = new RaylibBackend();
        try
        {
            using var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 });
            new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
            // These singletons may hold state from an earlier test; dropped here, they are built
            // anew on this host's data folder.
            ColorWorldSession.DestroySingleton();
            ColorWorldSaveDataController.DestroySingleton();
            ColorWorldUnlockAnimalManager.DestroySingleton();
            Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
            // Menu taps come in 1920-wide coordinates with y counted from the bottom, while the
            // pointer wants window pixels from the top. With a screen height of 1080, (960, 270)
            // becomes (640, 540).
            MenuSession.Press = (screen, down) => backend.SimulatedPointer = (new Vector2(screen.X * 1280f / 1920f, (Screen.Height - screen.Y) * 1280f / 1920f), down);
            void Step(int frames)
            {
                for (int i = 0; i < frames; i++) host.Loop.RunFrame(1.0 / 60.0);
            }
            var visit = new ColourWorldVisit(Step, guide: true);
            visit.EnterFromMenu();
            var flow = ColourWorldVisit.Mediator!.Guide!.Flow;
            Assert.NotNull(flow);
            // The camera flies to the marked animal, then the mascot springs up and speaks.
            Assert.True(MenuSession.StepUntil(Step, () => flow!.Director!.State == PlayState.Playing, 10), "the camera never reached the marked animal");
            Step(40);
            FrameworkUiWindow.WindowShots.Shoot(host, 10, "colour-world-guide-map");

            MenuSession.Tap(Step, flow!.CurrentCopy!);
            var menu = ColourWorldVisit.MapUI!.AnimalMenu!;
            Assert.True(MenuSession.StepUntil(Step, () => menu.IsShowing, 3), "the animal menu did not open");
            Assert.True(MenuSession.StepUntil(Step, () => flow!.CurrentCopy != null, 3), "the guide did not point at the painting button");
            Step(40);
            // The buttons have popped to full size, and the guide's copy with them.
            Assert.Equal(1f, menu.NormalPaintButton!.Transform.LocalScale.X, 2);
            // Dividing the world scales shows the copy drawn as large as the button, whatever
            // scale their parents have.
            Assert.Equal(1f, flow!.CurrentCopy!.Transform.LossyScale.X / menu.NormalPaintButton.Transform.LossyScale.X, 2);
            FrameworkUiWindow.WindowShots.Shoot(host, 10, "colour-world-guide-button");
            ColourWorldState.Reset();
        }
        finally
        {
            // Runs after the host is disposed, since its using scope ends with the try block.
            MenuSession.Close();
            StackStateMachine.DestroySingleton();
            NewUserGuideManager.DestroySingleton();
            ShellTestState.Reset();
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }
}
