/*
 * Advances a timeline's clock and turns it into effects on the bound objects: clips are entered,
 * processed and left, markers invoked, mixers run. Play builds a graph, the state of one play with
 * its own copies of the asset's behaviours; AnimationStep then moves Time and calls Evaluate until
 * Stop takes the graph down. Templates live on the asset and are shared, while bindings, graph and
 * one reused frame belong to the director. Behaviours and event handlers may call Play or Stop
 * from inside a walk, which is why Build and LeaveActive check before reusing a graph or list.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Plays a <see cref="TimelineAsset"/>: each animation step it moves its time and evaluates every track with the
/// objects bound to them. At the end it loops, holds the last frame, or (wrap none) stops and raises <see cref="Stopped"/>.
/// </summary>
public sealed class PlayableDirector : Behaviour, IAnimationStep
{
    public TimelineAsset? Asset;
    public TimelineWrapMode WrapMode = TimelineWrapMode.None;
    public bool PlayOnAwake;
    public bool IgnoreTimeScale;

    private readonly Dictionary<TrackAsset, object?> _bindings = new();
    private Graph? _graph;
    /// <summary>
    /// One instance serves all callbacks and is overwritten between them, so a behaviour that needs
    /// its values later must copy them.
    /// </summary>
    private readonly TimelineFrame _frame = new();
    // A stopped play's graph, reused by the next play unless an evaluation still walks it.
    private Graph? _spareGraph;
    /// <summary>
    /// Depth of nested Evaluate calls; above zero, Build makes a new graph, because an outer walk
    /// may still be reading the spare one's input lists.
    /// </summary>
    private int _evaluating;
    private List<TimelineClip>? _leaving;

    private sealed class Graph
    {
        public readonly Dictionary<TimelineClip, PlayableBehaviour> Behaviours;
        public readonly Dictionary<TrackAsset, TrackMixer> Mixers;
        public readonly HashSet<TimelineClip> Active;
        /// <summary>Each track's mixer inputs, refilled at each evaluation.</summary>
        public readonly Dictionary<TrackAsset, List<TimelineInput>> Inputs;

        public Graph(int tracks = 0, int clips = 0)
        {
            Behaviours = new Dictionary<TimelineClip, PlayableBehaviour>(clips);
            Mixers = new Dictionary<TrackAsset, TrackMixer>(tracks);
            Active = new HashSet<TimelineClip>(clips);
            Inputs = new Dictionary<TrackAsset, List<TimelineInput>>(tracks);
        }
        public bool AudioFinishedRaised;
        /// <summary>
        /// Exclusive lower bound for markers: at -1, a first evaluation at time 0 still fires a
        /// marker placed at 0.
        /// </summary>
        public double LastTime = -1;
        public TimelineAsset? BuiltFor;

        public void Clear(TimelineAsset asset)
        {
            Behaviours.Clear();
            Mixers.Clear();
            Active.Clear();
            // The mixer input lists are refilled at each evaluation; they stay for the same asset's tracks.
            if (!ReferenceEquals(BuiltFor, asset)) Inputs.Clear();
            AudioFinishedRaised = false;
            LastTime = -1;
        }
    }

    public event Action<PlayableDirector>? Played;
    public event Action<PlayableDirector>? Paused;
    public event Action<PlayableDirector>? Stopped;
    /// <summary>Raised once a play when the last sound of the audio tracks has finished (apart from the timeline's end).</summary>
    public event Action<PlayableDirector>? AudioFinished;

    /// <summary>
    /// Seconds from the timeline's start. Setting it applies nothing until the next evaluation, and
    /// Play starts from whatever value it holds.
    /// </summary>
    public double Time { get; set; }

    public double Duration => Asset?.Duration ?? 0;

    public PlayState State { get; private set; }

    /// <summary>Whether any audio track has an output bound.</summary>
    public bool HasAudioOutput => Asset != null && Asset.Tracks.Any(t => t.Kind == TrackKind.Audio && !t.Muted && GetGenericBinding(t) is ITimelineAudioOutput);

    /// <summary>
    /// True with no asset or no unmuted audio track. Otherwise the time must have reached the
    /// latest audio track's end, unless stopped, and no bound output may still be sounding: with
    /// tracks ending at 5 and 8, time 6 gives false, and time 8 gives true once the outputs are
    /// quiet.
    /// </summary>
    public bool IsAudioFinished
    {
        get
        {
            if (Asset == null) return true;
            bool any = false;
            double end = double.NegativeInfinity;
            foreach (var t in Asset.Tracks)
                if (t.Kind == TrackKind.Audio && !t.Muted)
                {
                    any = true;
                    end = Math.Max(end, t.End);
                }
            if (!any) return true;
            if (Time < end && State != PlayState.Stopped) return false;
            foreach (var t in Asset.Tracks)
                if (t.Kind == TrackKind.Audio && !t.Muted && GetGenericBinding(t) is ITimelineAudioOutput { IsPlaying: true }) return false;
            return true;
        }
    }

    /// <summary>
    /// Bindings are looked up at each evaluation, so a new one counts from the next; a clip already
    /// entered is not entered again for it.
    /// </summary>
    public void SetGenericBinding(TrackAsset track, object? binding) => _bindings[track] = binding;

    public object? GetGenericBinding(TrackAsset track) => _bindings.TryGetValue(track, out var value) ? value : null;

    /// <summary>Binds every track now bound to a component of <paramref name="componentType"/> to <paramref name="replacement"/> instead; returns how many.</summary>
    public int Rebind(Type componentType, object replacement)
    {
        int count = 0;
        foreach (var track in _bindings.Keys.ToArray())
        {
            if (_bindings[track] is not { } bound || !componentType.IsInstanceOfType(bound)) continue;
            _bindings[track] = replacement;
            count++;
        }
        return count;
    }

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnEnable() => AnimationSystem.Add(this);

    /// <summary>
    /// Only the stepping ends here: state, time and graph stay, so a director enabled again carries
    /// on where it was.
    /// </summary>
    protected override void OnDisable() => AnimationSystem.Remove(this);

    protected override void OnDestroy()
    {
        Stop();
        AnimationSystem.Remove(this);
    }

    /// <summary>
    /// Makes the tables of a play and the asset's behaviour templates ahead of the first play, for a director kept in
    /// a pool or one that plays in the middle of a scene: nothing plays, is applied or called back, and the first play
    /// then allocates only its behaviours' copies.
    /// </summary>
    public void Prepare()
    {
        if (Asset == null || _graph != null || _spareGraph != null) return;
        int clips = 0;
        foreach (var track in Asset.Tracks) clips += track.Clips.Count;
        var graph = new Graph(Asset.Tracks.Count, clips) { BuiltFor = Asset };
        foreach (var track in Asset.Tracks)
            if (track.Kind != TrackKind.Signal) graph.Inputs[track] = new List<TimelineInput>(track.Clips.Count);
        _spareGraph = graph;
        MakeTemplates(Asset);
    }

    // The asset's behaviour templates, made once for every director that plays it.
    private static void MakeTemplates(TimelineAsset asset)
    {
        foreach (var track in asset.Tracks)
        {
            if (track.MixerTemplate == null && track.MixerType.Length > 0) track.MixerTemplate = BehaviourTypes.Create<TrackMixer>(track.MixerType, Owner(asset, track));
            foreach (var clip in track.Clips)
                if (clip.Template == null && clip.TemplateType.Length > 0) clip.Template = BehaviourTypes.Create<PlayableBehaviour>(clip.TemplateType, Owner(asset, track));
        }
    }

    /// <summary>
    /// From Stopped it builds a graph; from Paused it goes on with the current one. Played is
    /// raised before the evaluation, so handlers run before the clips at the current time are
    /// applied.
    /// </summary>
    public void Play()
    {
        if (Asset == null) return;
        if (State == PlayState.Playing) return;
        if (State == PlayState.Stopped) Build();
        State = PlayState.Playing;
        // Stepped while enabled only: a play started while disabled (or in a destroy's clean-up) waits for OnEnable.
        if (EnabledCalled) AnimationSystem.Add(this);
        Raise(Played);
        Evaluate();
    }

    public void Play(TimelineAsset asset)
    {
        // Stop needs the old Asset still in place, to find the tracks whose sounds it must end.
        if (!ReferenceEquals(asset, Asset)) Stop();
        Asset = asset;
        Play();
    }

    public void Pause()
    {
        if (State != PlayState.Playing) return;
        State = PlayState.Paused;
        Raise(Paused);
    }

    public void Resume()
    {
        if (State != PlayState.Paused) return;
        State = PlayState.Playing;
        Raise(Played);
    }

    /// <summary>Ends the play: clips pause, the graph stops and is destroyed, time returns to 0, <see cref="Stopped"/> is raised.</summary>
    public void Stop()
    {
        if (State == PlayState.Stopped || _graph == null) return;
        var graph = _graph;
        // Clips must leave while _graph is still set, since Leave returns early without it.
        LeaveActive(graph);
        // All behaviours and mixers hear the stop before the first is destroyed, so OnGraphStop
        // never meets a destroyed partner.
        foreach (var b in graph.Behaviours.Values) GraphStop(b);
        foreach (var b in graph.Mixers.Values) GraphStop(b);
        foreach (var b in graph.Behaviours.Values) PlayableDestroy(b);
        foreach (var b in graph.Mixers.Values) PlayableDestroy(b);
        _graph = null;
        _spareGraph = graph;
        State = PlayState.Stopped;
        Time = 0;
        // Raised last, with the state already reset, so a handler may call Play and get a new
        // build.
        Raise(Stopped);
    }

    void IAnimationStep.AnimationStep()
    {
        if (State != PlayState.Playing || !IsActiveAndEnabled || Asset == null) return;
        float dt = IgnoreTimeScale ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        if (dt <= 0f) return;
        _frame.DeltaTime = dt;
        double duration = Duration;
        Time += dt;
        if (Time < duration) { Evaluate(); return; }
        switch (WrapMode)
        {
            case TimelineWrapMode.Loop when duration > 0:
                // The overshoot carries over: duration 5 and time 5.02 give 0.02. Resetting
                // LastTime lets early markers fire again, and leaving the active clips makes them
                // enter anew on the next pass.
                Time %= duration;
                _graph!.LastTime = -1;
                LeaveActive(_graph);
                Evaluate();
                break;
            case TimelineWrapMode.Hold:
                // The state stays Playing, so each later step clamps and evaluates here again;
                // markers do not repeat, as LastTime already equals the duration.
                Time = duration;
                Evaluate();
                break;
            default:
                // The end is applied before Stop, which sets Time back to 0. A loop with zero
                // duration also lands here.
                Time = duration;
                Evaluate();
                Stop();
                break;
        }
    }

    /// <summary>Applies every track at the current time.</summary>
    public void Evaluate()
    {
        if (Asset == null) return;
        if (_graph == null) Build();
        _evaluating++;
        try { EvaluateGraph(Asset); }
        finally { _evaluating--; }
    }

    private void EvaluateGraph(TimelineAsset asset)
    {
        var graph = _graph!;
        double time = Time;
        _frame.Time = time;
        _frame.Director = this;
        foreach (var track in asset.Tracks)
        {
            if (track.Muted) continue;
            var binding = GetGenericBinding(track);
            if (track.Kind == TrackKind.Signal)
            {
                FireMarkers(track, binding, graph.LastTime, time);
                continue;
            }
            if (!graph.Inputs.TryGetValue(track, out var inputs)) graph.Inputs[track] = inputs = new List<TimelineInput>(track.Clips.Count);
            inputs.Clear();
            foreach (var clip in track.Clips)
            {
                float weight = clip.WeightAt(time);
                // The end is exclusive, except at the timeline's end, where the last clip must
                // hold its final frame. With clips 0 to 2 and 2 to 4 and a duration of 4, time 2
                // is inside the second only, and time 4 is still inside it.
                bool inside = time >= clip.Start && (time < clip.End || (time == clip.End && time >= Duration));
                graph.Behaviours.TryGetValue(clip, out var behaviour);
                // Clips outside the play head are listed too, so a mixer sees the whole track;
                // WeightAt can still be above 0 exactly at a clip's end, hence the explicit 0.
                inputs.Add(new TimelineInput(clip, behaviour, inside ? weight : 0f, clip.ProgressAt(time)));
                // Add returns true only on the first evaluation inside, so a clip enters once and
                // hears OnBehaviourPlay before its first ProcessFrame.
                if (inside && graph.Active.Add(clip)) EnterClip(clip, track, binding);
                else if (!inside && graph.Active.Contains(clip)) Leave(clip, track);
                if (inside) ProcessClip(clip, track, binding, behaviour, weight, time);
            }
            if (track.Kind == TrackKind.Activation && binding is GameObject target)
                target.SetActive(AnyActive(graph, track));
            // The mixer runs after its track's clips, with progress over the whole timeline: time
            // 3 of 12 gives 0.25. Inputs are emptied afterwards so that clip callbacks do not see
            // them.
            if (graph.Mixers.TryGetValue(track, out var mixer))
            {
                _frame.Inputs = inputs;
                _frame.Weight = 1f;
                _frame.Progress = Duration <= 0 ? 1f : (float)(time / Duration);
                try { mixer.ProcessFrame(_frame, binding); }
                catch (Exception e) { EngineLog.Exception(e); }
                _frame.Inputs = Array.Empty<TimelineInput>();
            }
        }
        graph.LastTime = time;
        // IsAudioFinished is also true without audio tracks, so their presence is tested first.
        // The flag is set before raising, which keeps a handler that evaluates from raising the
        // event again; looping does not reset it.
        if (!graph.AudioFinishedRaised && HasAudioTrack(Asset!) && IsAudioFinished)
        {
            graph.AudioFinishedRaised = true;
            Raise(AudioFinished);
        }
    }

    private void Build()
    {
        var asset = Asset!;
        var graph = _spareGraph != null && _evaluating == 0 ? _spareGraph : new Graph();
        _spareGraph = null;
        graph.Clear(asset);
        graph.BuiltFor = asset;
        _graph = graph;
        MakeTemplates(asset);
        foreach (var track in asset.Tracks)
        {
            foreach (var clip in track.Clips)
                if (clip.Template != null) graph.Behaviours[clip] = clip.Template.Clone();
            if (track.MixerTemplate != null) graph.Mixers[track] = (TrackMixer)track.MixerTemplate.Clone();
        }
        // Started only when all copies are made and _graph is set; clip behaviours go before
        // mixers.
        foreach (var b in graph.Behaviours.Values) GraphStart(b);
        foreach (var b in graph.Mixers.Values) GraphStart(b);
    }

    private static string Owner(TimelineAsset asset, TrackAsset track) => $"Timeline '{asset.Name}', track '{track.Name}'";

    // Leaving a clip runs its behaviour, which may stop or loop the play again: each walk takes its own list.
    private void LeaveActive(Graph graph)
    {
        var leaving = _leaving ?? new List<TimelineClip>();
        _leaving = null;
        // Copied first because Leave removes clips from Active during the walk.
        leaving.AddRange(graph.Active);
        foreach (var clip in leaving) Leave(clip, FindTrack(clip));
        leaving.Clear();
        _leaving = leaving;
    }

    private void GraphStart(PlayableBehaviour b)
    {
        try { b.OnGraphStart(this); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    private void GraphStop(PlayableBehaviour b)
    {
        try { b.OnGraphStop(this); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    private void PlayableDestroy(PlayableBehaviour b)
    {
        try { b.OnPlayableDestroy(this); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    private void EnterClip(TimelineClip clip, TrackAsset track, object? binding)
    {
        if (track.Kind == TrackKind.Animation && clip.StateName.Length > 0) AnimatorOf(binding)?.Play(clip.StateName, -1, 0f);
        // A late entry starts the sound part-way: entered at 2.3 with Start 2 and ClipIn 0.5, the
        // offset is 0.8.
        if (track.Kind == TrackKind.Audio && binding is ITimelineAudioOutput output)
            output.PlayClip(clip.AudioClip, Math.Max(0, Time - clip.Start) + clip.ClipIn);
        if (_graph!.Behaviours.TryGetValue(clip, out var behaviour))
        {
            SetClipFrame(clip, Time);
            try { behaviour.OnBehaviourPlay(_frame); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    private void Leave(TimelineClip clip, TrackAsset? track)
    {
        // Remove doubles as the guard: a clip already left, perhaps by a callback during the same
        // walk, gets no second stop or pause.
        if (_graph == null || !_graph.Active.Remove(clip)) return;
        if (track?.Kind == TrackKind.Audio && GetGenericBinding(track) is ITimelineAudioOutput output) output.StopClip(clip.AudioClip);
        if (_graph.Behaviours.TryGetValue(clip, out var behaviour))
        {
            SetClipFrame(clip, Time);
            try { behaviour.OnBehaviourPause(_frame); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    private void ProcessClip(TimelineClip clip, TrackAsset track, object? binding, PlayableBehaviour? behaviour, float weight, double time)
    {
        // The weight plays no part in sampling, which runs in source time: at 3 with Start 2 and
        // ClipIn 0.5 it samples 1.5.
        if (track.Kind == TrackKind.Animation && clip.AnimationClip != null && ObjectOf(binding) is { } go)
            clip.AnimationClip.SampleAnimation(go, (float)(time - clip.Start + clip.ClipIn));
        if (behaviour == null) return;
        SetClipFrame(clip, time);
        _frame.Weight = weight;
        try { behaviour.ProcessFrame(_frame, binding); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    private static bool AnyActive(Graph graph, TrackAsset track)
    {
        foreach (var clip in track.Clips)
            if (graph.Active.Contains(clip)) return true;
        return false;
    }

    private static bool HasAudioTrack(TimelineAsset asset)
    {
        foreach (var t in asset.Tracks)
            if (t.Kind == TrackKind.Audio && !t.Muted) return true;
        return false;
    }

    private void SetClipFrame(TimelineClip clip, double time)
    {
        _frame.Time = time;
        _frame.Weight = clip.WeightAt(time);
        _frame.Progress = clip.ProgressAt(time);
        _frame.Director = this;
    }

    /// <summary>
    /// Fires the markers after the from time, up to and including the to time, in list order: a
    /// step from 1.00 to 1.02 fires one at 1.02, and the next step does not. When time has moved
    /// back, none fire.
    /// </summary>
    private void FireMarkers(TrackAsset track, object? binding, double from, double to)
    {
        if (ObjectOf(binding) is not { } go) return;
        foreach (var marker in track.Markers)
            if (marker.Time > from && marker.Time <= to)
                AnimationBinder.Invoke(go, new AnimationEvent { FunctionName = marker.Method, StringParameter = marker.Parameter, Time = (float)marker.Time });
    }

    /// <summary>
    /// Active holds clips without their tracks, so LeaveActive searches the current asset; a null
    /// result makes Leave skip the audio stop yet still pause the behaviour.
    /// </summary>
    private TrackAsset? FindTrack(TimelineClip clip)
    {
        if (Asset == null) return null;
        foreach (var track in Asset.Tracks)
            if (track.Clips.Contains(clip)) return track;
        return null;
    }

    private static GameObject? ObjectOf(object? binding) => binding switch
    {
        GameObject go => go,
        Component c => c.GameObject,
        _ => null,
    };

    private static Animator? AnimatorOf(object? binding) => binding as Animator ?? ObjectOf(binding)?.GetComponent<Animator>();

    /// <summary>
    /// Logs a handler's exception instead of passing it on, so Play, Stop and the evaluation run to
    /// their end.
    /// </summary>
    private void Raise(Action<PlayableDirector>? handler)
    {
        if (handler == null) return;
        try { handler(this); }
        catch (Exception e) { EngineLog.Exception(e, this); }
    }

}
