namespace BravikWorld.Painting;

/// <summary>A stack of change rectangles to take and give back instead of making new ones.</summary>
public sealed class PaintingModificationDataPool
{
    private readonly Stack<PaintingModificationData> _modificationDatas = new();

    public PaintingModificationDataPool(int poolCount)
    {
        for (int i = 0; i < poolCount; i++) _modificationDatas.Push(new PaintingModificationData());
    }

    public int Count => _modificationDatas.Count;

    /// <summary>One rectangle, or null when every one is taken.</summary>
    public PaintingModificationData? GetModificationData() => _modificationDatas.TryPop(out var data) ? data : null;

    public void Recycle(PaintingModificationData data) => _modificationDatas.Push(data);
}
