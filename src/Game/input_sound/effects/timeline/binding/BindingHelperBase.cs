using BravikWorld.Engine;

namespace BravikWorld.Timeline.Binding;

/// <summary>Stands for a binding kind while authoring; removes its own object as soon as it exists.</summary>
public abstract class BindingHelperBase : Behaviour
{
    protected override void Awake() => DestroyImmediate(GameObject);
}
