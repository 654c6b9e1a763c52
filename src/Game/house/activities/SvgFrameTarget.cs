using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Shows a frame animator's pictures on the object's picture renderer, which is hidden while no picture is given.</summary>
public class SvgFrameTarget : Behaviour, IFrameTarget
{
    public void SetFrame(object? frame)
    {
        var renderer = GetComponent<SvgRenderer>();
        if (renderer == null) return;
        renderer.Picture = frame as SvgPicture;
        renderer.Enabled = frame is SvgPicture;
    }
}
