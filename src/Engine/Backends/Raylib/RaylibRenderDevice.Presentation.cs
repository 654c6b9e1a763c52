using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace BravikWorld.Engine;

/// <summary>
/// Where the window can be given rectangles of its back buffer (Mesa's sub-buffer copy), the back buffer is never
/// swapped: it keeps the last picture, a frame draws only what changed into it and hands the window just those
/// rectangles, and an unchanged frame hands it nothing. Elsewhere frames are swapped and a copy is held aside.
/// Once a second, and when the window's state changes, the whole picture is handed again, for a window that was
/// covered and uncovered meanwhile.
/// </summary>
internal sealed unsafe partial class RaylibRenderDevice
{
    private const double WholePresentSeconds = 1.0;

    private IntPtr _glxDisplay;
    private IntPtr _glxDrawable;
    private delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> _copySubBuffer;
    private double _lastWholePresent;
    private (bool Focused, bool Minimized) _windowState;

    internal FramePacer Pacer { get; } = new();

    private const int GlxWidth = 0x801D;
    private const int GlxHeight = 0x801E;

    [DllImport(GlLibrary)] private static extern void glFlush();

    [DllImport(GlLibrary)] private static extern void glXQueryDrawable(IntPtr display, IntPtr drawable, int attribute, out uint value);

    /// <summary>Off leaves the frame's draws to the first sub-buffer copy after the pacer's wait (for comparisons).</summary>
    internal bool HandsFrameBeforeWait { get; set; } = true;

    /// <summary>Whether frames reach the window as rectangles of a back buffer that keeps its picture.</summary>
    internal bool PresentsSubBuffers => _copySubBuffer != null && _glxDrawable != IntPtr.Zero;

    /// <summary>Finds the sub-buffer copy of the window's GL context, if it has one.</summary>
    private void FindSubBufferCopy()
    {
        if (!NativeLibrary.TryLoad(GlLibrary, out var gl)) return;
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var display)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var drawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress)) return;
        var dpy = ((delegate* unmanaged<IntPtr>)display)();
        var window = ((delegate* unmanaged<IntPtr>)drawable)();
        // No GLX context (an EGL window, say): frames are swapped.
        if (dpy == IntPtr.Zero || window == IntPtr.Zero) return;
        // The window is on the display's first screen: raylib opens one window on the default display.
        var names = Marshal.PtrToStringAnsi(((delegate* unmanaged<IntPtr, int, IntPtr>)extensions)(dpy, 0)) ?? "";
        if (!names.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return;
        var name = Marshal.StringToHGlobalAnsi("glXCopySubBufferMESA");
        try
        {
            var copy = ((delegate* unmanaged<IntPtr, IntPtr>)procAddress)(name);
            if (copy == IntPtr.Zero) return;
            _copySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy;
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
        _glxDisplay = dpy;
        _glxDrawable = window;
    }

    /// <summary>Ends a drawn frame in the window: the whole picture, or only <paramref name="areas"/> of it where the back buffer keeps its picture.</summary>
    private void Present(TextureDirtyArea? areas)
    {
        if (ReadWindowAtFrameEnd) LastWindowFrame = ReadWindow();
        if (!PresentsSubBuffers)
        {
            Pacer.EndFrame();
            RL.EndDrawing();
            return;
        }
        DrawQueued();
        // The renderer shades the frame while the pacer waits, instead of after it.
        if (HandsFrameBeforeWait) glFlush();
        Pacer.EndFrame();
        if (!BufferFitsWindow())
        {
            // A window resized under the frame: swapped whole, and drawn whole again next.
            _heldValid = false;
            RL.EndDrawing();
            return;
        }
        if (areas == null || WholePresentDue()) PresentWhole();
        else foreach (var a in areas.Rectangles) PresentArea(a);
        RL.PollInputEvents();
    }

    /// <summary>
    /// Whether the window is still the size raylib last saw, which its back buffer has: a rectangle beyond the
    /// buffer of a window the window manager resized meanwhile would be refused by the display and end the program.
    /// </summary>
    private bool BufferFitsWindow()
    {
        glXQueryDrawable(_glxDisplay, _glxDrawable, GlxWidth, out uint width);
        glXQueryDrawable(_glxDisplay, _glxDrawable, GlxHeight, out uint height);
        return width == RL.GetRenderWidth() && height == RL.GetRenderHeight();
    }

    /// <summary>Ends a frame that changed nothing: the window keeps its picture, handed again only when that is due.</summary>
    private void PresentUnchanged()
    {
        if (ReadWindowAtFrameEnd) LastWindowFrame = ReadWindow();
        Pacer.EndFrame();
        if (!BufferFitsWindow()) _heldValid = false;
        else if (WholePresentDue()) PresentWhole();
        RL.PollInputEvents();
    }

    private bool WholePresentDue()
    {
        var state = (RL.IsWindowFocused(), RL.IsWindowMinimized());
        bool changed = state != _windowState;
        _windowState = state;
        return changed || RL.GetTime() - _lastWholePresent >= WholePresentSeconds;
    }

    private void PresentWhole()
    {
        _lastWholePresent = RL.GetTime();
        _copySubBuffer(_glxDisplay, _glxDrawable, 0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
    }

    private void PresentArea(RectInt area)
    {
        if (WindowRows(area, out int x0, out int y0, out int x1, out int y1)) _copySubBuffer(_glxDisplay, _glxDrawable, x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>An area of the logical screen in window pixels, rows counted from the bottom as GL counts them; false when empty.</summary>
    private bool WindowRows(RectInt a, out int x0, out int y0, out int x1, out int y1)
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        float sx = width / (float)RL.GetScreenWidth(), sy = height / (float)RL.GetScreenHeight();
        x0 = Math.Clamp((int)MathF.Floor((a.XMin * _scale + _offsetX) * sx), 0, width);
        x1 = Math.Clamp((int)MathF.Ceiling((a.XMax * _scale + _offsetX) * sx), 0, width);
        int top = Math.Clamp((int)MathF.Floor((a.YMin * _scale + _offsetY) * sy), 0, height);
        int bottom = Math.Clamp((int)MathF.Ceiling((a.YMax * _scale + _offsetY) * sy), 0, height);
        (y0, y1) = (height - bottom, height - top);
        return x1 > x0 && y1 > y0;
    }
}
