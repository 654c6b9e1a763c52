using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The look of a drag hint: a finger, a dashed line and the ends of the path.</summary>
public class HintDragVisual : Behaviour
{
    [SerializeField] private GameObject? _finger;
    [SerializeField] private DashedLine? _dashedLine;
    [SerializeField] private Transform? _directionStart;
    [SerializeField] private Transform? _directionEnd;

    public GameObject? Finger { get => _finger; set => _finger = value; }

    public DashedLine? DashedLine { get => _dashedLine; set => _dashedLine = value; }

    public Transform? DirectionStart { get => _directionStart; set => _directionStart = value; }

    public Transform? DirectionEnd { get => _directionEnd; set => _directionEnd = value; }
}
