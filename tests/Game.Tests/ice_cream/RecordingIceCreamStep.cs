/*
 * Lets a test watch how objects travel from one ice-cream step to the next. Initialize collects
 * taken and newly made objects in _held; OnBeforeStepFinish hands them on, either through the
 * ItemCollector queue or as held scene objects. Journal and RestartAt are static and shared by all
 * instances, so their content outlives a step and a test that uses them has to start from cleared
 * ones.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.InputSound;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.IceCream;

/// <summary>
/// A test step: takes, makes, queues and holds shared objects by id as the real steps do, writes what it got into
/// a journal, and finishes on a tap on its bell (ending the work flow when its type is in <see cref="RestartAt"/>).
/// </summary>
public sealed class RecordingIceCreamStep : IceCreamStepBase
{
    public static readonly List<string> Journal = new();
    public static readonly HashSet<IceCreamStepType> RestartAt = new();

    public IceCreamStepType _stepType;
    public int[] _takeIds = Array.Empty<int>();
    public int[] _makeIds = Array.Empty<int>();
    public int[] _passIds = Array.Empty<int>();
    public int[] _holdIds = Array.Empty<int>();
    public KezRaycastReceiver? _bell;

    private readonly Dictionary<int, GameObject> _held = new();

    public override IceCreamStepType IceCreamStep => _stepType;

    public bool IsReady { get; private set; }

    public IReadOnlyDictionary<int, GameObject> Held => _held;

    public override void Initialize()
    {
        base.Initialize();
        foreach (int id in _takeIds)
        {
            // Cone and coin keep their place in the world when attached; other objects keep their
            // local placement under this step.
            bool keepWorld = id is Wexa.ICECREAM_HOLD_CONE_ID or Wexa.ICECREAM_HOLD_COIN_ID;
            var taken = TakeSceneObjectAndAttach(id, Transform, keepWorld);
            // A missing object is noted as none and not held, so a later pass or hold of its id
            // does nothing.
            Journal.Add(_stepType + " took " + id + ":" + (taken?.Name ?? "none"));
            if (taken != null) _held[id] = taken;
        }
        foreach (int id in _makeIds)
        {
            var made = new GameObject("Item" + id);
            made.Transform.SetParent(Transform, false);
            // Making comes after taking, so an id in both lists ends up as the new object.
            _held[id] = made;
        }
        if (_bell != null) _bell.OnTouch += OnBell;
    }

    public override void Uninitialize()
    {
        if (_bell != null) _bell.OnTouch -= OnBell;
        base.Uninitialize();
    }

    public override void OnStepReady()
    {
        base.OnStepReady();
        IsReady = true;
    }

    public override void OnBeforeStepFinish()
    {
        foreach (int id in _passIds)
            if (_held.TryGetValue(id, out var item)) ItemCollector.Instance.Enqueue(id, item);
        foreach (int id in _holdIds)
            if (_held.TryGetValue(id, out var item)) HoldSceneObjectAndKeepPosition(id, item);
    }

    private void OnBell(KezRaycastHit hit)
    {
        // A second tap on the bell must not finish a step that is already finished.
        if (_isFinished) return;
        if (RestartAt.Contains(_stepType)) FinishStepAndReStart();
        else FinishStep();
    }
}
