namespace BravikWorld.InputSound;

/// <summary>Sound events made in advance; makes more on demand and keeps at most its size on return.</summary>
public sealed class SoundEventPool
{
    private readonly List<SoundEvent> pool;
    private readonly int size;

    public SoundEventPool(int size)
    {
        this.size = size;
        pool = new List<SoundEvent>(Math.Max(size, 0));
        for (int i = 0; i < size; i++) pool.Add(new SoundEvent());
    }

    public int Count => pool.Count;

    public SoundEvent GetInstance()
    {
        if (pool.Count == 0) return new SoundEvent();
        var soundEvent = pool[0];
        pool.RemoveAt(0);
        return soundEvent;
    }

    public void Recycle(SoundEvent soundEvent)
    {
        if (pool.Count < size) pool.Add(soundEvent);
    }
}
