namespace BravikWorld.Painting;

/// <summary>The changed rectangle of one stroke: lower corner inclusive, upper corner exclusive, and whether it holds changes.</summary>
public sealed class PaintingModificationData
{
    public int SmallX = int.MaxValue;
    public int SmallY = int.MaxValue;
    public int BigX;
    public int BigY;
    public bool HasChanges;

    public void Reset()
    {
        SmallX = int.MaxValue;
        SmallY = int.MaxValue;
        BigX = 0;
        BigY = 0;
        HasChanges = false;
    }
}
