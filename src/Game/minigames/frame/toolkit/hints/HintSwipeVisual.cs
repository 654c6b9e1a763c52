using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The look of a swipe hint: a finger whose own animation swipes.</summary>
public class HintSwipeVisual : Behaviour
{
    [SerializeField] private GameObject? _finger;

    public GameObject? Finger { get => _finger; set => _finger = value; }
}
