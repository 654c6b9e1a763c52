namespace BravikWorld.Engine;

/// <summary>
/// Where the event system reads pointers from each frame. The default reads the mouse as pointer -1; a touch
/// source lists its fingers. A pointer missing from one frame's list has been lifted.
/// </summary>
public interface IPointerSource
{
    void GetPointers(List<PointerSample> pointers);
}
