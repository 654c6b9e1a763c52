using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// Copies of a template source made in advance; never refuses, and keeps at most its size on return. A pool of no
/// set size (negative) makes one in advance and keeps every source returned, so repeated plays reuse them.
/// </summary>
public sealed class AudioSourcePool
{
    private readonly AudioSource? sourceTemplate;
    private readonly List<AudioSource> pool;
    private readonly int size;
    private readonly Transform parent;

    public AudioSourcePool(AudioSource? template, int size, Transform parent)
    {
        sourceTemplate = template;
        this.size = size;
        this.parent = parent;
        int made = size < 0 ? 1 : size;
        pool = new List<AudioSource>(made);
        for (int i = 0; i < made; i++) pool.Add(MakeCopy());
    }

    public int Size => size;

    /// <summary>Sources ready to be taken.</summary>
    public int ReadyCount => pool.Count;

    public AudioSource GetInstance()
    {
        pool.RemoveAll(static s => s.IsDestroyed);
        if (pool.Count == 0) return MakeCopy();
        var source = pool[0];
        pool.RemoveAt(0);
        return source;
    }

    public void Recycle(AudioSource? source)
    {
        if (source is null || source.IsDestroyed) return;
        if (size >= 0 && pool.Count >= size)
        {
            EngineObject.Destroy(source.GameObject);
            return;
        }
        pool.Add(source);
    }

    private AudioSource MakeCopy()
    {
        if (sourceTemplate is not null && !sourceTemplate.IsDestroyed)
        {
            var copy = EngineObject.Instantiate(sourceTemplate, parent);
            copy.GameObject.SetActive(true);
            return copy;
        }
        // No template set: a plain source that waits to be played.
        var holder = new GameObject("AudioSource");
        holder.Transform.SetParent(parent, false);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
