using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Removes every germ that enters its trigger once finding has started, and ends its task when none are left.</summary>
public class FindBacteria : Behaviour, ITriggerHandler2D
{
    public const string TAG_MOB = "Mob";
    public const float DELAY_DESTROY = 1f;
    public const string DEATH_TRIGGER = "Death";

    public Transform? _bacteriaRoot;
    public JobTask? _findBacteriaTask;

    private bool _startFinding;
    private readonly List<string> _destroyBacteriaList = new();
    private readonly List<Tween> cacheTweeners = new();
    private readonly List<GameObject> _dyingGerms = new();

    public void StartFinding() => _startFinding = true;

    public void OnTriggerEnter2D(Collider2D other) => Remove(other);

    public void OnTriggerStay2D(Collider2D other) => Remove(other);

    private void Remove(Collider2D other)
    {
        if (!_startFinding) return;
        var germ = other.GameObject;
        if (_destroyBacteriaList.Contains(germ.Name) || !germ.CompareTag(TAG_MOB)) return;
        germ.Transform.SetParent(null, true);
        germ.GetComponent<Animator>()?.SetTrigger(DEATH_TRIGGER);
        var state = germ.GetComponent<ActiveSateChange>();
        // One clock for both: a germ destroyed on scaled time would be gone before its trigger at any other speed.
        _dyingGerms.Add(germ);
        cacheTweeners.Add(Tween.DelayedCall(DELAY_DESTROY, () =>
        {
            if (state != null && EngineObject.IsAlive(state)) state.OnSpecialTrigger();
            _dyingGerms.Remove(germ);
            Destroy(germ);
        }, ignoreTimeScale: true));
        if (_bacteriaRoot != null && _bacteriaRoot.ChildCount == 0)
        {
            _findBacteriaTask?.EndTask();
            _startFinding = false;
        }
        _destroyBacteriaList.Add(germ.Name);
    }

    protected override void OnDestroy()
    {
        foreach (var tween in cacheTweeners) tween.Kill();
        cacheTweeners.Clear();
        // Detached from the block, the germs still dying go with it.
        foreach (var germ in _dyingGerms) Destroy(germ);
        _dyingGerms.Clear();
    }
}
