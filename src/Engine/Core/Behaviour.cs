using System.Collections;

namespace BravikWorld.Engine;

/// <summary>
/// A component with an enabled flag and the life-cycle hooks. Creation and enable hooks run inside
/// AddComponent / SetActive; Start is deferred to just before the first per-frame step.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    internal readonly HookSet Hooks;

    protected Behaviour()
    {
        Hooks = HookSet.For(GetType());
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            EngineRuntime.Objects.OnBehaviourEnabledChanged(this);
        }
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    // The engine calls the hooks through these, so subclasses override them with plain "protected".
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    /// <summary>Starts a routine; its first step runs now. Gives null (and logs) on an inactive object.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => EngineRuntime.Routines.Start(this, routine);

    /// <summary>
    /// A routine made ahead (at set-up, say) whose start then makes nothing: nothing of it runs until
    /// <see cref="StartCoroutine(Coroutine)"/>. The iterator's body first runs there, so it reads its state then.
    /// </summary>
    public Coroutine PrepareCoroutine(IEnumerator routine) => EngineRuntime.Routines.Prepare(this, routine);

    /// <summary>
    /// Starts a routine made with <see cref="PrepareCoroutine"/> on this behaviour, as <see cref="StartCoroutine(IEnumerator)"/>
    /// would start it now. A handle starts once: one started or stopped before gives null and logs; on an inactive
    /// object it gives null, logs, and stays prepared.
    /// </summary>
    public Coroutine? StartCoroutine(Coroutine prepared) => EngineRuntime.Routines.Start(this, prepared);

    public void StopCoroutine(Coroutine? routine) => EngineRuntime.Routines.Stop(routine);

    public void StopCoroutine(IEnumerator? routine) => EngineRuntime.Routines.Stop(this, routine);

    public void StopAllCoroutines() => EngineRuntime.Routines.StopAll(this);
}
