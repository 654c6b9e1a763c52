namespace BravikWorld.Core;

/// <summary>
/// Hands out the source one pass at a time, at random or in source order; a new pass never opens with the item
/// that ended the previous one.
/// </summary>
public sealed class ListInTurn<T> : DrawList<T>
{
    public ListInTurn(List<T> _source) : base(_source) { }

    public ListInTurn(T[] _sourceArray) : base(_sourceArray) { }

    protected override bool DropsSeamItem => true;

    /// <summary>The first remaining item in source order.</summary>
    public T GetNext()
    {
        if (list.Count == 0) Reset();
        return GetItemByIndex(0);
    }

    /// <summary>Draws the item at a position of the remaining list.</summary>
    public T GetItemByIndex(int index) => Draw(index);

    /// <summary>Takes the item out of the pass; when that empties it, a new pass starts without the item.</summary>
    public override void RemoveFromRemaining(T option)
    {
        list.Remove(option);
        if (list.Count > 0) return;
        Reset();
        if (list.Count >= 2) list.Remove(option);
    }

    public T? GetSourceItemByIndex(int index) => index >= 0 && index < source.Count ? source[index] : default;

    /// <summary>The position of the item in the source, or 0 when it is not there.</summary>
    public int GetSourceItemIndex(T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (int i = 0; i < source.Count; i++)
            if (comparer.Equals(source[i], item)) return i;
        return 0;
    }
}
