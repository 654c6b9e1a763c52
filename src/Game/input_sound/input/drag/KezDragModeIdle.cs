namespace BravikWorld.InputSound;

/// <summary>A drag that holds the finger but moves nothing.</summary>
public sealed class KezDragModeIdle : KezDragMode
{
    public KezDragModeIdle(KezDrag drag) : base(drag)
    {
    }
}
