using BravikWorld.Core;

namespace BravikWorld.InputSound.SoundInternal;

/// <summary>Hands out every item once, in random order, before any item comes again.</summary>
public sealed class RandomList<T> : DrawList<T>
{
    public RandomList(List<T> source) : base(source) { }

    protected override bool DropsSeamItem => false;
}
