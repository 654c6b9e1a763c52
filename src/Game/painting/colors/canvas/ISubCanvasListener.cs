namespace BravikWorld.Painting;

/// <summary>Told how one region of a picture goes.</summary>
public interface ISubCanvasListener
{
    void DoCanvasPaintedState(SubCanvas region, bool painted);

    void DoDrawWrongColor(SubCanvas region);

    void DoColorErased(SubCanvas region);

    void DoColoringStopped();
}
