using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Sets objects to a start scale and grows or shrinks them to a final one.</summary>
public class GroupScale : InvokableGroup
{
    [SerializeField] private ScaleData[] _scaleEntries = Array.Empty<ScaleData>();

    public ScaleData[] ScaleEntries { get => _scaleEntries; set => _scaleEntries = value ?? Array.Empty<ScaleData>(); }

    // Each entry's scale reader and writer, made with the group; the entry's object is held while its tween runs.
    private Transform?[] _targets = Array.Empty<Transform?>();
    private Func<Vector3>[] _readScales = Array.Empty<Func<Vector3>>();
    private Action<Vector3>[] _writeScales = Array.Empty<Action<Vector3>>();

    protected override void Awake()
    {
        MakeAccessors();
        base.Awake();
    }

    private void MakeAccessors()
    {
        int count = _scaleEntries.Length;
        if (_readScales.Length == count) return;
        _targets = new Transform?[count];
        _readScales = new Func<Vector3>[count];
        _writeScales = new Action<Vector3>[count];
        for (int i = 0; i < count; i++)
        {
            int entry = i;
            _readScales[i] = () => _targets[entry]!.LocalScale;
            _writeScales[i] = v => _targets[entry]!.LocalScale = v;
        }
        ReserveRecycledRoom(count);
    }

    public override void InvokeAction()
    {
        KillAllCachedTweens();
        MakeAccessors();
        for (int i = 0; i < _scaleEntries.Length; i++)
        {
            var entry = _scaleEntries[i];
            if (!IsUsable(entry.ScaleTransform)) continue;
            var target = entry.ScaleTransform!;
            var current = target.LocalScale;
            var start = entry.ScaleOptions == ScaleOptions.ORIGINAL_AS_START ? current : Vector3.One * entry.StartScale;
            var final = entry.ScaleOptions == ScaleOptions.ORIGINAL_AS_FINAL ? current : Vector3.One * entry.FinalScale;
            target.LocalScale = start;
            _targets[i] = target;
            // A scale tween of the object, as its own scale tween would be, recycled once dead.
            AddRecycled(Tween.To(_readScales[i], _writeScales[i], final, entry.TweenTime).SetTarget(target).SetDelay(entry.Delay).SetEase(entry.EaseUsed));
        }
    }

    public override float GetInvokableTime()
        => _scaleEntries.Where(static e => IsUsable(e.ScaleTransform)).Select(static e => e.Delay + e.TweenTime).DefaultIfEmpty(0f).Max();
}
