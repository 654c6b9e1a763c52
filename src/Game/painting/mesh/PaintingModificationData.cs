namespace BravikWorld.Painting;

/// <summary>The changed rectangle of one painting step, in pixel corners, and whether it holds changes.</summary>
public sealed class PaintingModificationData
{
    public int SmallX;
    public int SmallY;
    public int BigX;
    public int BigY;
    public bool HasChanges;
}
