using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The look of a tap hint: a finger whose own animation taps.</summary>
public class HintTapVisual : Behaviour
{
    [SerializeField] private GameObject? _finger;

    public GameObject? Finger { get => _finger; set => _finger = value; }
}
