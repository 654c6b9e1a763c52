namespace BravikWorld.Painting;

/// <summary>Told how a colouring picture goes: done or undone, a wrong colour, a stroke ended, a colour finished.</summary>
public interface ICanvasListener
{
    void DoCanvasPainted(ICanvas canvas, bool painted);

    void DoWrongColorPainted();

    void DoColoringStopped();

    void DoSubCanvasWithSameColorPainted(SubCanvas[] regions);
}
