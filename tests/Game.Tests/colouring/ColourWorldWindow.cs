using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Colouring;

/// <summary>
/// A 1280x720 window on a fresh data folder, every animal area open and the menu's taps going to the window's
/// pointer; the body gets the host and a frame stepper, and what the visit left is closed afterwards.
/// </summary>
internal static class ColourWorldWindow
{
    public static void Run(string folderPrefix, Action<EngineHost, Action<int>> body)
    {
        var dir = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        ShellTestState.Reset();
        var backend = new RaylibBackend();
        try
        {
            using var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 });
            new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
            ColourWorldState.Reset();
            Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
            MenuSession.Press = (screen, down) => backend.SimulatedPointer = (new Vector2(screen.X * 1280f / 1920f, (Screen.Height - screen.Y) * 1280f / 1920f), down);
            body(host, frames =>
            {
                for (int i = 0; i < frames; i++) host.Loop.RunFrame(1.0 / 60.0);
            });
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
}
