using RL = Raylib_cs.Raylib;

namespace BravikWorld.Engine;

/// <summary>
/// Window tests on software GL may put only every Nth frame into the window: rasterising a frame is most of what a
/// window frame costs there. The frames between are recorded as usual (a capture shows the last of them, a draw
/// into a texture or a read of pixels still draws its frame), only not drawn; input is polled as a drawn frame
/// polls it, and the frame after them is drawn whole. Reading the window's own pixels draws every frame. A frame the
/// scene asks to keep the last picture in is left undrawn the same way.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    /// <summary>Every how many frames a window made from now on draws (1: all of them).</summary>
    internal static int WindowDrawInterval { get; set; } = 1;

    private readonly int _drawInterval = Math.Max(1, WindowDrawInterval);
    private long _framesBegun;
    // This frame is recorded but not drawn, unless something in it needs it drawn.
    private bool _skipping;

    /// <summary>Frames recorded but not drawn into the window.</summary>
    internal int FramesNotDrawn { get; private set; }

    private bool SkipsFrame() => (_framesBegun++ % _drawInterval != 0 || RenderSystem.KeepsLastPicture) && !ReadWindowAtFrameEnd;

    /// <summary>What starting a drawn frame does besides drawing: a capture is of this frame, at its logical size.</summary>
    private void BeginSkippedFrame()
    {
        if (Screen.Width != _width || Screen.Height != _height) Resize(Screen.Width, Screen.Height);
        _captureCurrent = false;
    }

    private void SkipFrame()
    {
        // The window keeps an older picture than the one held back for comparing.
        _heldValid = false;
        // The frames' calls are compared over the frame not drawn: what changed in it is not known.
        ForgetKeptLayers();
        _textureFrame++;
        FramesNotDrawn++;
        Pacer.EndFrame();
        RL.PollInputEvents();
    }
}
