/*
 * Feeds the window backend a simulated pointer in window pixels and checks the touch and mouse
 * position that come out in screen coordinates. Press, move and release each take one engine step,
 * and the resulting touch is read after it. The test is skipped without an X display.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.InputDevices;

/// <summary>The window backend maps a simulated pointer from window pixels to the logical screen, as the real one.</summary>
public class WindowPointerTests
{
    [SkippableFact]
    public void A_simulated_press_in_the_window_is_the_mouse_finger_at_the_mapped_screen_point()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var data = Directory.CreateTempSubdirectory("bw-pointer-").FullName;
        var backend = new RaylibBackend();
        using var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = data, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 0 });

        // The 1920 x 1080 screen fills the 1280 x 720 window: window (320, 180) is screen (480, 810).
        backend.SimulatedPointer = (new Vector2(320f, 180f), true);
        host.Step();
        var began = Input.GetTouch(0);
        // The window's centre must map to the screen's centre: 640 * 1.5 = 960 and 1080 - 360 *
        // 1.5 = 540.
        backend.SimulatedPointer = (new Vector2(640f, 360f), true);
        host.Step();
        var moved = Input.GetTouch(0);
        backend.SimulatedPointer = (new Vector2(640f, 360f), false);
        host.Step();

        Assert.Equal((Input.MouseFingerId, TouchPhase.Began), (began.FingerId, began.Phase));
        Assert.Equal(480f, began.Position.X, 1);
        Assert.Equal(810f, began.Position.Y, 1);
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // The pattern always matches; it only names the position so that both parts can be rounded
        // to whole pixels before the exact comparison.
        Assert.Equal(new Vector2(960f, 540f), Input.MousePosition is var m ? new Vector2(MathF.Round(m.X), MathF.Round(m.Y)) : default);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
    }
}
