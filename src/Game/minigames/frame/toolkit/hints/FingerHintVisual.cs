using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The look of a finger hint: a finger whose own animation shows the gesture.</summary>
public abstract class FingerHintVisual : Behaviour
{
    [SerializeField] private GameObject? _finger;

    public GameObject? Finger { get => _finger; set => _finger = value; }
}
