namespace BravikWorld.Engine;

/// <summary>
/// A renderer's enclosing sorting groups, outermost first. The two nearest the outside are held in place, so the
/// usual chain of one or two makes nothing; a deeper one keeps its spill-over list from pass to pass.
/// </summary>
internal struct SortGroupChain
{
    private SortingGroup? _first;
    private SortingGroup? _second;
    private List<SortingGroup>? _more;

    public int Count { readonly get; private set; }

    public readonly SortingGroup this[int index] => index switch
    {
        0 => _first!,
        1 => _second!,
        _ => _more![index - 2],
    };

    public void Clear()
    {
        _first = _second = null;
        _more?.Clear();
        Count = 0;
    }

    public void Add(SortingGroup group)
    {
        switch (Count)
        {
            case 0: _first = group; break;
            case 1: _second = group; break;
            default: (_more ??= new List<SortingGroup>()).Add(group); break;
        }
        Count++;
    }

    /// <summary>Turns a chain gathered from the inside out into outermost first.</summary>
    public void Reverse()
    {
        for (int i = 0, j = Count - 1; i < j; i++, j--)
        {
            var a = this[i];
            Set(i, this[j]);
            Set(j, a);
        }
    }

    private void Set(int index, SortingGroup group)
    {
        switch (index)
        {
            case 0: _first = group; break;
            case 1: _second = group; break;
            default: _more![index - 2] = group; break;
        }
    }
}
