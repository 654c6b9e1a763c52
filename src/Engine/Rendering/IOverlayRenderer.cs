namespace BravikWorld.Engine;

/// <summary>Drawn over every camera, in screen pixels (screen-space UI). Lower sort order first.</summary>
public interface IOverlayRenderer
{
    int OverlaySortOrder { get; }

    void DrawOverlay(IRenderDevice device);
}
