/*
 * Marks a transform tween binding while authoring; the inherited Awake destroys its GameObject.
 */
namespace BravikWorld.Timeline.Binding;

public sealed class BindingHelperTransformTween : BindingHelperBase
{
}
