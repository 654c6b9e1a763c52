/*
 * Marks a lip sync binding while authoring; the inherited Awake destroys its GameObject.
 */
namespace BravikWorld.Timeline.Binding;

public sealed class BindingHelperLipSync : BindingHelperBase
{
}
