namespace BravikWorld.Painting;

/// <summary>Told when a colouring drawer's stroke ends.</summary>
public interface IDrawerListener
{
    void DoStoppedPainting();
}
