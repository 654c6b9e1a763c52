/*
 * Runs a state machine per controller layer and writes the resulting clip values to the animator's
 * object. AnimationSystem calls the animation step, which goes through Update to StepLayer for
 * each layer: advance time, fire events, progress or finish a fade, test transitions, update
 * behaviours, then sample. Play and the cross-fade methods change the same LayerPlayback records
 * between steps, and the parameters are shared by the layers. Public calls that need this data
 * first go through EnsureInitialised, which builds it lazily from the controller. A layer's
 * starting state is entered later, by EnsureEntered, so that a mere query triggers no behaviour.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: per layer one state (two while cross-fading), moved
/// by transitions on parameters and exit times, sampling the states' clips onto the object each animation step.
/// </summary>
public sealed class Animator : Behaviour, IAnimationStep
{
    public AnimatorController? Controller;
    public float Speed = 1f;
    public AnimatorUpdateMode UpdateMode = AnimatorUpdateMode.Normal;

    /// <summary>
    /// Keyed by name hash. Each type is stored as a float: booleans and triggers as 1 or 0,
    /// integers as rounded values, which a float holds exactly up to 16,777,216 either side of
    /// zero.
    /// </summary>
    private readonly Dictionary<int, (AnimatorControllerParameter Definition, float Value)> _parameters = new();
    private LayerPlayback[] _layers = Array.Empty<LayerPlayback>();
    /// <summary>
    /// Compared by reference, so swapping the controller rebuilds everything, while parameters or
    /// layers added to the same controller afterwards are not picked up.
    /// </summary>
    private AnimatorController? _initialisedFor;

    /// <summary>
    /// Next is non-null exactly while a fade runs; the fade fields mean nothing otherwise. Both
    /// times are in seconds and are not wrapped, so on a looping 2 s clip a time of 5 is the middle
    /// of the third lap.
    /// </summary>
    private sealed class LayerPlayback
    {
        public required AnimatorControllerLayer Layer;
        public AnimatorState? Current;
        public float Time;
        public AnimatorState? Next;
        public float NextTime;
        public float FadeElapsed;
        public float FadeDuration;
        /// <summary>
        /// Set once the starting state's enter calls have been made, or there was no state to
        /// enter.
        /// </summary>
        public bool Entered;
    }

    /// <summary>A stable hash of a name (state, tag or parameter), the same on every run.</summary>
    public static int StringToHash(string name)
    {
        // The multiplication is meant to overflow and wrap, even in a build that checks
        // arithmetic. string.GetHashCode would not do here, as .NET seeds it anew for each
        // process.
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name)
            {
                hash ^= c;
                hash *= 16777619;
            }
            return (int)hash;
        }
    }

    public int LayerCount => EnsureInitialised() ? _layers.Length : 0;

    protected override void OnEnable() => AnimationSystem.Add(this);

    protected override void OnDisable() => AnimationSystem.Remove(this);

    // ----- parameters -----

    /// <summary>Binds the controller's clips and its states' clips to this object now, writing nothing: for set-up, so no state's first play binds.</summary>
    public void BindClips()
    {
        if (Controller == null) return;
        foreach (var clip in Controller.Clips) clip.BindTargets(GameObject);
        // States may hold a clip directly that the controller's list lacks; the Contains test
        // keeps listed clips from being bound twice.
        foreach (var layer in Controller.Layers)
            foreach (var state in layer.States)
                if (state.Clip is { } clip && !Controller.Clips.Contains(clip)) clip.BindTargets(GameObject);
    }

    public void SetFloat(string name, float value) => Set(StringToHash(name), name, value, AnimatorControllerParameterType.Float);
    public void SetFloat(int hash, float value) => Set(hash, null, value, AnimatorControllerParameterType.Float);
    public void SetInteger(string name, int value) => Set(StringToHash(name), name, value, AnimatorControllerParameterType.Int);
    public void SetInteger(int hash, int value) => Set(hash, null, value, AnimatorControllerParameterType.Int);
    public void SetBool(string name, bool value) => Set(StringToHash(name), name, value ? 1f : 0f, AnimatorControllerParameterType.Bool);
    public void SetBool(int hash, bool value) => Set(hash, null, value ? 1f : 0f, AnimatorControllerParameterType.Bool);
    public void SetTrigger(string name) => Set(StringToHash(name), name, 1f, AnimatorControllerParameterType.Trigger);
    public void SetTrigger(int hash) => Set(hash, null, 1f, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(string name) => Set(StringToHash(name), name, 0f, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(int hash) => Set(hash, null, 0f, AnimatorControllerParameterType.Trigger);

    public float GetFloat(string name) => Get(StringToHash(name), name);
    public float GetFloat(int hash) => Get(hash, null);
    /// <summary>
    /// The cast drops the fraction: a Float parameter holding 2.9 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(StringToHash(name), name);
    public int GetInteger(int hash) => (int)Get(hash, null);
    public bool GetBool(string name) => Get(StringToHash(name), name) > 0.5f;
    public bool GetBool(int hash) => Get(hash, null) > 0.5f;

    public bool HasParameter(string name) => EnsureInitialised() && _parameters.ContainsKey(StringToHash(name));

    private void Set(int hash, string? name, float value, AnimatorControllerParameterType type)
    {
        if (!EnsureInitialised() || !_parameters.TryGetValue(hash, out var entry))
        {
            EngineLog.Warning($"Animator on '{Name}': parameter '{name ?? hash.ToString()}' does not exist.", this);
            return;
        }
        // The declared type decides, not the setter used: SetFloat with 2.6 on an Int parameter
        // stores 3. Halves round to the even neighbour, so 2.5 stores 2.
        if (entry.Definition.Type == AnimatorControllerParameterType.Int) value = MathF.Round(value);
        _parameters[hash] = (entry.Definition, value);
    }

    private float Get(int hash, string? name)
    {
        // Without a controller the look-up fails in the same way as for an unknown name: a warning
        // and 0, which GetBool reports as false.
        if (EnsureInitialised() && _parameters.TryGetValue(hash, out var entry)) return entry.Value;
        EngineLog.Warning($"Animator on '{Name}': parameter '{name ?? hash.ToString()}' does not exist.", this);
        return 0f;
    }

    // ----- states -----

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        // A layer out of range gives a default info without a warning.
        if (!EnsureInitialised() || layer < 0 || layer >= _layers.Length) return default;
        var l = _layers[layer];
        return Info(l.Current, l.Time);
    }

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        if (!EnsureInitialised() || layer < 0 || layer >= _layers.Length) return default;
        var l = _layers[layer];
        return l.Next == null ? default : Info(l.Next, l.NextTime);
    }

    public bool IsInTransition(int layer) => EnsureInitialised() && layer >= 0 && layer < _layers.Length && _layers[layer].Next != null;

    public int GetLayerIndex(string layerName)
        => EnsureInitialised() ? Array.FindIndex(_layers, l => l.Layer.Name == layerName) : -1;

    public bool HasState(int layer, int stateHash)
        => EnsureInitialised() && layer >= 0 && layer < _layers.Length && _layers[layer].Layer.FindState(stateHash) != null;

    /// <summary>Switches to a state now, at a normalised time (keeps the current time when negative infinity).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Play(stateHash, layer, normalizedTime, null);

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (!EnsureInitialised()) return;
        var (playback, state) = FindState(hash, layer, name);
        if (playback == null || state == null) return;
        // The starting state must have had its enter call before the code below can send it an
        // exit.
        EnsureEntered(playback);
        float keep = playback.Current == null ? 0f : Normalised(playback.Current, playback.Time);
        // With no time given, only the state already playing keeps its place: at 1.5 s of 2 s,
        // 0.75 is kept and becomes 1.5 s again. Any other state starts at 0.
        float norm = float.IsNegativeInfinity(normalizedTime) ? (playback.Current == state ? keep : 0f) : normalizedTime;
        // A running fade is dropped. Its destination was entered when the fade began, so it is
        // owed an exit, even when it is the state now asked for, which is then entered afresh.
        if (playback.Next != null) Exit(playback, playback.Next, playback.NextTime);
        playback.Next = null;
        if (playback.Current != null && playback.Current != state) Exit(playback, playback.Current, playback.Time);
        // Replaying the current state only moves its time; its behaviours get neither exit nor
        // enter.
        bool entering = playback.Current != state;
        playback.Current = state;
        playback.Time = norm * StateLength(state);
        if (entering) Enter(playback, state, playback.Time);
        // Shows the new pose at once instead of at the next animation step.
        Sample(playback);
    }

    /// <summary>Cross-fades to a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float duration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (!EnsureInitialised()) return;
        var (playback, state) = FindState(StringToHash(stateName), layer, stateName);
        if (playback == null || state == null) return;
        EnsureEntered(playback);
        StartTransition(playback, state, duration, normalizedTimeOffset);
    }

    /// <summary>Cross-fades over <paramref name="normalizedDuration"/> of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (!EnsureInitialised()) return;
        // With no layer given, the length comes from layer 0. A normalised duration of 0.25 on a 2
        // s state makes a 0.5 s fade; a layer without a state counts as 1 s.
        int index = layer < 0 ? 0 : layer;
        float length = index < _layers.Length && _layers[index].Current != null ? StateLength(_layers[index].Current!) : 1f;
        CrossFadeInFixedTime(stateName, normalizedDuration * length, layer, normalizedTimeOffset);
    }

    /// <summary>Moves the animator by <paramref name="deltaTime"/> seconds now (the animation step calls it with the frame time).</summary>
    public void Update(float deltaTime)
    {
        if (!EnsureInitialised()) return;
        // The layers write to the same object in order, so where two animate the same member the
        // later layer's value stays.
        for (int i = 0; i < _layers.Length; i++) StepLayer(i, _layers[i], deltaTime * Speed);
    }

    void IAnimationStep.AnimationStep()
    {
        // AnimationSystem steps a copy of its list, so an animator disabled earlier in the same
        // step is still called here.
        if (!IsActiveAndEnabled) return;
        Update(UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    private void StepLayer(int index, LayerPlayback l, float dt)
    {
        EnsureEntered(l);
        if (l.Current == null) return;
        // A paused layer does nothing once its time is past 0. At time 0 it goes on, so a first
        // step without elapsed time still writes the opening pose and tests transitions.
        if (dt <= 0f && l.Entered && l.Time > 0f) return;
        float previous = l.Time;
        l.Time += dt * l.Current.Speed;
        // FireEvents leaves out the start of the span, so the last argument lets events at time 0
        // through when the state sets off from there. A state running backwards fires none.
        ClipOf(l.Current)?.FireEvents(GameObject, previous, l.Time, previous == 0f);
        if (l.Next != null)
        {
            float nextPrevious = l.NextTime;
            l.NextTime += dt * l.Next.Speed;
            ClipOf(l.Next)?.FireEvents(GameObject, nextPrevious, l.NextTime);
            // The fade runs on the animator's speed but not the states' speeds: at Speed 2, a 0.5
            // s fade is over in 0.25 s.
            l.FadeElapsed += dt;
            if (l.FadeElapsed >= l.FadeDuration) FinishTransition(l);
        }
        // Transitions wait while a fade runs, so only Play or a cross-fade call can cut one short.
        if (l.Next == null) CheckTransitions(l, previous);
        // Comes after the transition test, so a state entered in this step also gets its first
        // update in it, and during a fade both states are updated.
        UpdateBehaviours(l.Current, l.Time, index);
        if (l.Next != null) UpdateBehaviours(l.Next, l.NextTime, index);
        Sample(l);
    }

    private void UpdateBehaviours(AnimatorState state, float time, int index)
    {
        foreach (var b in state.Behaviours)
        {
            // Caught per behaviour, so one that throws stops neither the others nor the sampling
            // that follows.
            try { b.OnStateUpdate(this, Info(state, time), index); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    private void CheckTransitions(LayerPlayback l, float previousTime)
    {
        var current = l.Current!;
        float before = Normalised(current, previousTime), now = Normalised(current, l.Time);
        // Any-state transitions go before the state's own, each list in order, and the first one
        // taken ends the search. A transition whose destination is not on this layer is skipped
        // silently.
        foreach (var t in l.Layer.AnyStateTransitions)
        {
            var destination = l.Layer.FindState(t.DestinationState);
            if (destination == null || (!t.CanTransitionToSelf && destination == current)) continue;
            if (TryTake(l, t, destination, before, now)) return;
        }
        foreach (var t in current.Transitions)
        {
            var destination = l.Layer.FindState(t.DestinationState);
            if (destination == null) continue;
            if (TryTake(l, t, destination, before, now)) return;
        }
    }

    private bool TryTake(LayerPlayback l, AnimatorStateTransition t, AnimatorState destination, float before, float now)
    {
        if (t.HasExitTime && !ExitTimeReached(l.Current!, t.ExitTime, before, now)) return false;
        // With neither an exit time nor a condition there is nothing to wait for, and such a
        // transition is never taken. With an exit time alone, time decides.
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        // Every condition is tested before any trigger is reset, so a transition that fails leaves
        // its triggers set for the next one.
        foreach (var c in t.Conditions)
            if (!Holds(c)) return false;
        // The transition consumes the triggers it tested.
        foreach (var c in t.Conditions)
        {
            // Layers share the parameters, so a trigger used here is already off for the layers
            // stepped after this one.
            int hash = StringToHash(c.Parameter);
            if (_parameters.TryGetValue(hash, out var p) && p.Definition.Type == AnimatorControllerParameterType.Trigger)
                _parameters[hash] = (p.Definition, 0f);
        }
        StartTransition(l, destination, t.Duration, t.Offset);
        return true;
    }

    private bool ExitTimeReached(AnimatorState state, float exitTime, float before, float now)
    {
        // Here the test stays true once the time is reached, so a condition that comes to hold
        // later can still take the transition. On a looping state, an exit time of 2 means after
        // two laps.
        if (exitTime >= 1f || !(ClipLooping(state))) return now >= exitTime;
        // Below 1 on a looping state: each time the loop passes that fraction.
        return MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime) || (before == 0f && now >= exitTime && exitTime == 0f);
    }

    private bool Holds(AnimatorCondition c)
    {
        // An unknown parameter blocks its transition and warns each time the condition is tested.
        if (!_parameters.TryGetValue(StringToHash(c.Parameter), out var p))
        {
            EngineLog.Warning($"Animator on '{Name}': parameter '{c.Parameter}' does not exist.", this);
            return false;
        }
        // Equals and NotEqual compare floats exactly, which suits Int parameters because Set
        // rounds them. Triggers are stored as 1 or 0, so If and IfNot work on them as on booleans.
        return c.Mode switch
        {
            AnimatorConditionMode.If => p.Value > 0.5f,
            AnimatorConditionMode.IfNot => p.Value <= 0.5f,
            AnimatorConditionMode.Greater => p.Value > c.Threshold,
            AnimatorConditionMode.Less => p.Value < c.Threshold,
            AnimatorConditionMode.Equals => p.Value == c.Threshold,
            AnimatorConditionMode.NotEqual => p.Value != c.Threshold,
            _ => false,
        };
    }

    private void StartTransition(LayerPlayback l, AnimatorState destination, float duration, float offset)
    {
        // A layer holds two states at most, so a fade still running is completed first: its
        // destination becomes the current state and the new fade starts from that.
        if (l.Next != null) FinishTransition(l);
        // The offset is a fraction of the destination's length: 0.5 on a 2 s state starts at 1 s.
        float start = offset * StateLength(destination);
        // An instant switch never sets Next, which keeps Sample from dividing by a zero fade
        // duration. The old state exits before the new one enters.
        if (duration <= 0f)
        {
            Exit(l, l.Current!, l.Time);
            l.Current = destination;
            l.Time = start;
            Enter(l, destination, start);
            return;
        }
        l.Next = destination;
        l.NextTime = start;
        l.FadeElapsed = 0f;
        l.FadeDuration = duration;
        // In a fade the destination is entered at the start, but the source exits only in
        // FinishTransition, so both count as entered in between.
        Enter(l, destination, start);
    }

    private void FinishTransition(LayerPlayback l)
    {
        if (l.Next == null) return;
        Exit(l, l.Current!, l.Time);
        l.Current = l.Next;
        // The destination carries on from the time it reached during the fade and is not entered a
        // second time.
        l.Time = l.NextTime;
        l.Next = null;
    }

    private void EnsureEntered(LayerPlayback l)
    {
        if (l.Entered) return;
        // Set before the enter calls, so a behaviour that calls Play from its enter method does
        // not cause a second round of them.
        l.Entered = true;
        if (l.Current != null) Enter(l, l.Current, l.Time);
    }

    private void Enter(LayerPlayback l, AnimatorState state, float time)
    {
        if (state.Behaviours.Count == 0) return;
        // Behaviours are told the layer's index, which the playback record does not store; the
        // early return spares states without behaviours the search.
        int index = Array.IndexOf(_layers, l);
        foreach (var b in state.Behaviours)
        {
            try { b.OnStateEnter(this, Info(state, time), index); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    private void Exit(LayerPlayback l, AnimatorState state, float time)
    {
        if (state.Behaviours.Count == 0) return;
        int index = Array.IndexOf(_layers, l);
        foreach (var b in state.Behaviours)
        {
            try { b.OnStateExit(this, Info(state, time), index); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    private void Sample(LayerPlayback l)
    {
        if (l.Current == null) return;
        var clip = ClipOf(l.Current);
        if (l.Next == null)
        {
            // A state without a clip writes nothing, so the object keeps the values it last had.
            clip?.SampleAnimation(GameObject, l.Time);
            return;
        }
        // Cross-fade: the destination's values blend in by the fade's progress.
        float weight = Mathf.Clamp01(l.FadeElapsed / l.FadeDuration);
        var next = ClipOf(l.Next);
        // With a clip on one side only, nothing is blended: the source counts up to half of the
        // fade and the destination after it. While the side without a clip counts, nothing is
        // written.
        if (clip == null || next == null)
        {
            (weight < 0.5f ? clip : next)?.SampleAnimation(GameObject, weight < 0.5f ? l.Time : l.NextTime);
            return;
        }
        // Each clip wraps its own time, so a looping clip can fade into one that plays once.
        float a = clip.WrapTime(l.Time), b = next.WrapTime(l.NextTime);
        var clipTargets = clip.TargetsOn(GameObject);
        var nextTargets = next.TargetsOn(GameObject);
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            var c = clip.Curves[i];
            var other = SameMember(next.Curves, c);
            // A member in both clips is blended: 2 in the source and 6 in the destination give 3
            // at weight 0.25. A member only in the source keeps its full value throughout the
            // fade.
            float value = other == null ? c.Curve.Evaluate(a) : Mathf.LerpUnclamped(c.Curve.Evaluate(a), other.Curve.Evaluate(b), weight);
            clip.WriteCurve(GameObject, clipTargets, i, value);
        }
        // Members only the destination animates are written at full value from the fade's first
        // sample, not eased in.
        for (int i = 0; i < next.Curves.Count; i++)
            if (SameMember(clip.Curves, next.Curves[i]) == null)
                next.WriteCurve(GameObject, nextTargets, i, next.Curves[i].Curve.Evaluate(b));
        // Object values cannot be mixed, so they switch from source to destination at half of the
        // fade.
        var shown = weight < 0.5f ? clip : next;
        var shownTargets = weight < 0.5f ? clipTargets : nextTargets;
        for (int i = 0; i < shown.ObjectCurves.Count; i++)
            shown.WriteObjectCurve(GameObject, shownTargets, i, shown.ObjectCurves[i].Evaluate(weight < 0.5f ? a : b));
    }

    /// <summary>
    /// A plain search, run for each curve of both clips at every fading sample, so its cost grows
    /// with the product of their curve counts. All three strings must match exactly, case included.
    /// </summary>
    private static AnimationCurveBinding? SameMember(List<AnimationCurveBinding> curves, AnimationCurveBinding c)
    {
        foreach (var o in curves)
            if (o.Path == c.Path && o.ComponentType == c.ComponentType && o.Property == c.Property) return o;
        return null;
    }

    private (LayerPlayback?, AnimatorState?) FindState(int hash, int layer, string? name)
    {
        for (int i = 0; i < _layers.Length; i++)
        {
            // A negative layer searches them all, and the first that has the state wins. A layer
            // out of range matches none and ends in the warning below.
            if (layer >= 0 && i != layer) continue;
            var state = _layers[i].Layer.FindState(hash);
            if (state != null) return (_layers[i], state);
        }
        EngineLog.Warning($"Animator on '{Name}': state '{name ?? hash.ToString()}' does not exist.", this);
        return (null, null);
    }

    /// <summary>
    /// A clip set on the state wins over a clip name. Null means an empty state, which callers must
    /// allow for.
    /// </summary>
    private AnimationClip? ClipOf(AnimatorState state)
        => state.Clip ?? (string.IsNullOrEmpty(state.ClipName) ? null : Controller?.FindClip(state.ClipName));

    private bool ClipLooping(AnimatorState state) => ClipOf(state)?.IsLooping ?? false;

    private float StateLength(AnimatorState state)
    {
        // The result is always above 0, so Normalised can divide by it and exit times work on
        // empty states too: 0.5 is reached after half a second at speed 1.
        float length = ClipOf(state)?.EffectiveLength ?? 0f;
        return length > 0f ? length : 1f; // an empty state lasts a second
    }

    private float Normalised(AnimatorState state, float time) => time / StateLength(state);

    private AnimatorStateInfo Info(AnimatorState? state, float time)
    {
        if (state == null) return default;
        var clip = ClipOf(state);
        return new AnimatorStateInfo(state.Name, state.Tag, Normalised(state, time), StateLength(state), clip?.IsLooping ?? false, state.Speed);
    }

    private bool EnsureInitialised()
    {
        if (Controller == null) return false;
        // Setting Controller to null and back to the same one lands here, so parameters and
        // playback go on where they were.
        if (ReferenceEquals(_initialisedFor, Controller)) return true;
        _initialisedFor = Controller;
        _parameters.Clear();
        foreach (var p in Controller.Parameters)
        {
            float value = p.Type switch
            {
                AnimatorControllerParameterType.Float => p.DefaultFloat,
                AnimatorControllerParameterType.Int => p.DefaultInt,
                AnimatorControllerParameterType.Bool => p.DefaultBool ? 1f : 0f,
                _ => 0f,
            };
            // If two parameters share a name hash, the later one replaces the earlier. Triggers
            // start at 0.
            _parameters[p.NameHash] = (p, value);
        }
        foreach (var layer in Controller.Layers)
            foreach (var state in layer.States)
                CreateBehaviours(state);
        // A default state that is not found falls back to the layer's first. A layer without
        // states has a null Current, and StepLayer leaves it alone.
        _layers = Controller.Layers.Select(layer => new LayerPlayback
        {
            Layer = layer,
            Current = layer.FindState(layer.DefaultState) ?? layer.States.FirstOrDefault(),
        }).ToArray();
        return true;
    }

    private void CreateBehaviours(AnimatorState state)
    {
        foreach (var typeName in state.BehaviourTypes)
        {
            // Instances are kept on the controller's state, not on the animator, so animators
            // sharing a controller share them, fields included. This test keeps the second
            // animator from adding each type again.
            if (state.Behaviours.Any(b => b.GetType().FullName == typeName || b.GetType().Name == typeName)) continue;
            var behaviour = BehaviourTypes.Create<StateMachineBehaviour>(typeName, $"Animator controller '{Controller?.Name}', state '{state.Name}'");
            if (behaviour != null) state.Behaviours.Add(behaviour);
        }
    }
}
