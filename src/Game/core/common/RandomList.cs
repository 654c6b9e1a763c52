namespace BravikWorld.Core.KezCommon;

/// <summary>Hands out the source at random one pass at a time; the item that ends a pass may open the next.</summary>
public sealed class RandomList<T> : DrawList<T>
{
    public RandomList(List<T> _source) : base(_source) { }

    protected override bool DropsSeamItem => false;
}
