using System.Runtime.InteropServices;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// A window that cannot be opened after an earlier one closed (the X server refuses the connection, as a virtual
/// screen does while it resets) is an exception the caller sees, not a crash of the process; the next window opens.
/// </summary>
public class WindowOpenFailureTests
{
    [SkippableFact]
    public void A_window_refused_by_the_display_after_one_closed_throws_and_the_next_window_opens()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(string.IsNullOrEmpty(display), "needs an X display (./test.sh provides one)");
        var options = new EngineOptions { DataDirectory = Directory.CreateTempSubdirectory("bw-window-open-").FullName, TargetFrameRate = 0 };
        var context = SynchronizationContext.Current;
        try
        {
            using (var first = EngineHost.Start(new RaylibBackend(), options)) first.Step();

            // The window library reads the process environment itself, so the display is changed there.
            SetNativeEnvironment("DISPLAY", ":32000");
            var refused = Assert.Throws<InvalidOperationException>(() => EngineHost.Start(new RaylibBackend(), options));
            Assert.Contains("window could not be opened", refused.Message);
            SetNativeEnvironment("DISPLAY", display!);

            using var next = EngineHost.Start(new RaylibBackend(), options);
            next.Step();
            Assert.NotNull(next.Backend.Device);
        }
        finally
        {
            SetNativeEnvironment("DISPLAY", display!);
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int NativeSetEnvironment(string name, string value, int overwrite);

    private static void SetNativeEnvironment(string name, string value) => Assert.Equal(0, NativeSetEnvironment(name, value, 1));
}
