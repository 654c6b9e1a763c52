using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Scales a node by a curve of scale over seconds from the moment it is invoked, until the curve's last key.</summary>
public class CurveScaleInvokable : Invokable
{
    [SerializeField] private Transform? _tragetNode;
    [SerializeField] private AnimationCurve _curve = new();
    [SerializeField] private bool _inLateUpdate;
    private float _startTime;
    private bool _isInPlay;

    public Transform? TargetNode { get => _tragetNode; set => _tragetNode = value; }

    public AnimationCurve Curve { get => _curve; set => _curve = value ?? new AnimationCurve(); }

    public bool InLateUpdate { get => _inLateUpdate; set => _inLateUpdate = value; }

    public bool IsInPlay => _isInPlay;

    public override void InvokeAction()
    {
        _startTime = Time.TimeSinceStart;
        _isInPlay = true;
    }

    /// <summary>Ends a play where it is: the node keeps its scale and no later frame moves it.</summary>
    public void Stop() => _isInPlay = false;

    protected override void Update()
    {
        if (!_inLateUpdate) Step();
    }

    protected override void LateUpdate()
    {
        if (_inLateUpdate) Step();
    }

    private void Step()
    {
        if (!_isInPlay || _tragetNode == null) return;
        float t = Time.TimeSinceStart - _startTime;
        float end = _curve.Length == 0 ? 0f : _curve[_curve.Length - 1].Time;
        if (t > end)
        {
            t = end;
            _isInPlay = false;
        }
        float v = _curve.Evaluate(t);
        _tragetNode.LocalScale = new Vector3(v, v, v);
    }
}
