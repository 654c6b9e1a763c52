/*
 * Marks an audio source binding while authoring; the inherited Awake destroys its GameObject.
 */
namespace BravikWorld.Timeline.Binding;

public sealed class BindingHelperAudioSource : BindingHelperBase
{
}
