/*
 * Opens a real window and, through a second connection to the X server, injects key events that
 * travel the same way as a keyboard's. The server delivers them in its own time, so the test steps
 * the engine until a key shows up or a limit of frames is reached. It is skipped without a display
 * or the X library.
 */
using System.Runtime.InteropServices;

namespace BravikWorld.Engine.Tests.InputDevices;

/// <summary>Real key events sent to the window through the X server's test extension reach the engine's keys.</summary>
public class WindowKeyboardTests
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern byte XKeysymToKeycode(IntPtr display, IntPtr keysym);
    /// <summary>
    /// A C# bool is passed here as a four-byte integer, which is what the C function's Bool
    /// expects, and ulong matches C's unsigned long on 64-bit Linux.
    /// </summary>
    [DllImport(XTest)] private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool isPress, ulong delay);
    [DllImport(XTest)] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    /// <summary>
    /// Keysyms name keys independently of the keyboard. The fake events need keycodes, which depend
    /// on the server's mapping and are therefore looked up at run time.
    /// </summary>
    private const int KeysymA = 0x61, KeysymShiftL = 0xffe1;

    [SkippableFact]
    public void Keys_pressed_and_released_in_the_window_are_held_and_let_go_on_the_next_frames()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var data = Directory.CreateTempSubdirectory("bw-keys-").FullName;
        var backend = new RaylibBackend();
        using var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = data, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 0 });
        IntPtr display;
        // A missing library and a display that cannot be opened both end as a zero handle, so one
        // check below covers the two.
        try { display = XOpenDisplay(IntPtr.Zero); }
        catch (DllNotFoundException) { display = IntPtr.Zero; }
        Skip.If(display == IntPtr.Zero, "needs the X test extension");
        try
        {
            // Key events go to the window under the pointer when no window manager sets the focus.
            XTestFakeMotionEvent(display, -1, 960, 540, 0);
            // Xlib buffers requests; without a flush the events could wait in this process while
            // the engine steps.
            XFlush(display);
            host.Step(3);
            uint a = XKeysymToKeycode(display, KeysymA), shift = XKeysymToKeycode(display, KeysymShiftL);

            // Returns as soon as the key is seen, or false after the given number of frames, so a
            // slow server does not fail the test at once.
            bool Held(KeyCode key, int frames)
            {
                for (int i = 0; i < frames; i++)
                {
                    host.Step();
                    if (Input.GetKey(key)) return true;
                }
                return false;
            }

            // Shift goes first. Events arrive in the order sent, so once A is held, Shift must be
            // held too and needs no wait of its own.
            XTestFakeKeyEvent(display, shift, true, 0);
            XTestFakeKeyEvent(display, a, true, 0);
            XFlush(display);
            Assert.True(Held(KeyCode.A, 20));
            Assert.True(Input.GetKey(KeyCode.LeftShift));
            host.Step(3);
            Assert.True(Input.GetKey(KeyCode.A)); // still held: asked again each frame

            XTestFakeKeyEvent(display, a, false, 0);
            XFlush(display);
            for (int i = 0; i < 20 && Input.GetKey(KeyCode.A); i++) host.Step();
            Assert.False(Input.GetKey(KeyCode.A));
            // Letting go of A must leave the other key untouched.
            Assert.True(Input.GetKey(KeyCode.LeftShift));
            XTestFakeKeyEvent(display, shift, false, 0);
            XFlush(display);
            for (int i = 0; i < 20 && Input.GetKey(KeyCode.LeftShift); i++) host.Step();
            // Checks both that Shift was let go within the 20 frames and that no other key is left
            // stuck.
            Assert.False(Input.AnyKey);
        }
        finally
        {
            // The connection is closed even when an assertion throws; it is known to be open, as
            // the skip above comes before the try.
            XCloseDisplay(display);
        }
    }
}
