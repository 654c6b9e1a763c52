using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// What the draw lists share: a source (the owner's own list, or a copy of an array) and the items still to be
/// drawn in the current pass. Drawing from an empty pass is an out-of-range error.
/// </summary>
public abstract class DrawList<T>
{
    protected readonly List<T> list;
    protected readonly List<T> source;

    /// <summary>When set, every draw and every refill is written to the engine log.</summary>
    public bool debug;

    protected DrawList(List<T> _source)
    {
        source = _source;
        list = new List<T>(_source);
    }

    protected DrawList(T[] _sourceArray) : this(new List<T>(_sourceArray)) { }

    public int Count => list.Count;

    /// <summary>Starts a new full pass; the item drawn last may come first.</summary>
    public void Reset()
    {
        list.Clear();
        list.AddRange(source);
    }

    public List<T> GetSource() => new(source);

    public List<T> GetRemaining() => new(list);

    public void AddToRemaining(T option) => list.Add(option);

    public virtual void RemoveFromRemaining(T option) => list.Remove(option);

    /// <summary>A random remaining item; when it ends the pass, the next pass starts at once.</summary>
    public virtual T GetAny() => Draw(Mathf2Index());

    /// <summary>Whether a new pass leaves out the item that ended the previous one.</summary>
    protected abstract bool DropsSeamItem { get; }

    protected T Draw(int index)
    {
        T item = list[index];
        list.RemoveAt(index);
        if (debug) EngineLog.Info("randomlist ret " + item);
        if (list.Count > 0) return item;
        if (debug) EngineLog.Info("randomlist reset");
        Reset();
        if (DropsSeamItem && list.Count >= 2) list.Remove(item);
        return item;
    }

    private int Mathf2Index() => KezCommon.Mathf2.BetterRandomInt(0, list.Count - 1);
}
