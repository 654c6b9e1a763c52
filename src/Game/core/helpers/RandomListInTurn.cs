namespace BravikWorld.Core;

/// <summary>Hands out the source at random one pass at a time; a new pass never opens with the item that ended the last.</summary>
public sealed class RandomListInTurn<T> : DrawList<T>
{
    public RandomListInTurn(List<T> _source) : base(_source) { }

    public RandomListInTurn(T[] _sourceArray) : base(_sourceArray) { }

    protected override bool DropsSeamItem => true;
}
