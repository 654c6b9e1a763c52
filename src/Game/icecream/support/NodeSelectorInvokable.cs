using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Selects a node of a selector: a set index, or a random one for -1.</summary>
public sealed class NodeSelectorInvokable : Invokable
{
    public GameObjSelector? _selector;
    public int _index = -1;

    public override void InvokeAction()
    {
        if (_selector == null) return;
        int index = _index == -1 ? Engine.Random.Range(0, _selector.GetCount()) : _index;
        _selector.SetIndex(index);
    }
}
