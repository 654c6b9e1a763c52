using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>Plays a named sound of the first sound-by-name component under its parent.</summary>
public class PlayChildSoundInvokable : Invokable
{
    [SerializeField] private Transform? _parent;
    [SerializeField] private string _triggerSoundName = "";
    private SoundsTriggerByNames? _invokeSound;

    public override void InvokeAction()
    {
        if (_invokeSound == null && _parent != null) _invokeSound = _parent.GetComponentInChildren<SoundsTriggerByNames>();
        if (_invokeSound != null) _invokeSound.TryPlayEffect(_triggerSoundName);
    }
}
