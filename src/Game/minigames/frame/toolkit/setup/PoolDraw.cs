namespace BravikWorld.Playables;

/// <summary>Draws one entry of a pool at random and takes it out, so no entry is drawn twice.</summary>
internal static class PoolDraw
{
    public static T TakeRandom<T>(List<T> pool)
    {
        int index = Engine.Random.Range(0, pool.Count);
        var entry = pool[index];
        pool.RemoveAt(index);
        return entry;
    }
}
