/*
 * Starts a real window, holds Escape through the backend's simulated keys and checks the key flags
 * and the back key frame by frame. It is skipped where no X display is available.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.InputDevices;

/// <summary>The window backend holds a simulated key as a real one: down while held, up once on release.</summary>
public class WindowKeyTests
{
    [SkippableFact]
    public void A_simulated_escape_in_the_window_is_the_back_key_pressed_and_released()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var data = Directory.CreateTempSubdirectory("bw-keys-").FullName;
        var backend = new RaylibBackend();
        using var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = data, WindowWidth = 640, WindowHeight = 360, TargetFrameRate = 0 });

        // Membership in this collection means the key is held; it stays down across steps until it
        // is removed.
        backend.SimulatedKeys.Add(KeyCode.Escape);
        host.Step();
        // Read before the next step, because the down flag lasts a single frame.
        bool down = Input.GetKeyDown(KeyCode.Escape), held = Input.GetKey(KeyCode.Escape);
        host.Step();
        bool heldLater = Input.GetKey(KeyCode.Escape), backWhileHeld = Input.BackPressed;
        backend.SimulatedKeys.Remove(KeyCode.Escape);
        host.Step();

        Assert.Equal((true, true, true, false), (down, held, heldLater, backWhileHeld));
        Assert.True(Input.BackPressed, "released, it is the back key");
        // One more frame without input must clear the flag, so that one release gives one back
        // press.
        host.Step();
        Assert.False(Input.BackPressed);
    }
}
