/*
 * Runs a PlayableDirector and reports two endings through callbacks. Play stores the callbacks and
 * subscribes to Stopped; HandleStopped reports the first ending, then CheckAllFinish reports the
 * second once neither the director nor a listed sound is playing. While something still plays,
 * _needCheckAllFinish makes Update repeat the check each frame. Stop cancels both callbacks.
 */
using BravikWorld.Engine;

namespace BravikWorld.EngineExtend;

/// <summary>Plays one timeline and reports when it has stopped and when it and the sounds it started have all finished.</summary>
public sealed class TimelinePlayer : Behaviour
{
    [SerializeField] private PlayableDirector? _timeline;
    // The sources of the sound actions the timeline starts; the player waits for them before it reports all finished.
    [SerializeField] private List<AudioSource> _invokeSounds = new();

    private Action? _onTimelineFinish;
    private Action? _onAllFinish;
    private bool _needCheckAllFinish;
    private bool _isPlaying;
    private bool _subscribed;

    /// <summary>
    /// Replace the director before Play or after Stop, because Unsubscribe removes the handler from
    /// whichever one is set at that time.
    /// </summary>
    public PlayableDirector? Timeline { get => _timeline; set => _timeline = value; }

    public List<AudioSource> InvokeSounds => _invokeSounds;

    public bool IsPlaying => _isPlaying;

    public void Play(Action? timelineFinish, Action? allFinish)
    {
        _onTimelineFinish = timelineFinish;
        _onAllFinish = allFinish;
        _isPlaying = true;
        if (!EngineObject.IsAlive(_timeline)) return;
        // Drops the subscription of an earlier Play, so a replay does not run HandleStopped twice.
        Unsubscribe();
        _timeline!.Stopped += HandleStopped;
        _subscribed = true;
        _timeline.Play();
    }

    public void Stop()
    {
        _onTimelineFinish = null;
        _onAllFinish = null;
        _needCheckAllFinish = false;
        if (!EngineObject.IsAlive(_timeline)) return;
        // Done before the director is stopped, so a deliberate stop never reaches HandleStopped.
        Unsubscribe();
        if (!_isPlaying) return;
        _isPlaying = false;
        _timeline!.Stop();
    }

    public double GetDuration() => EngineObject.IsAlive(_timeline) ? _timeline!.Duration : 0;

    protected override void Update()
    {
        if (_needCheckAllFinish) CheckAllFinish();
    }

    protected override void OnDestroy() => Stop();

    private void HandleStopped(PlayableDirector director)
    {
        var finish = _onTimelineFinish;
        // Cleared before the call, so a callback that starts Play again keeps the new callbacks it
        // sets.
        _onTimelineFinish = null;
        finish?.Invoke();
        CheckAllFinish();
    }

    private void CheckAllFinish()
    {
        // The director is checked again because the finish callback may have restarted it.
        bool timelinePlaying = EngineObject.IsAlive(_timeline) && _timeline!.State == PlayState.Playing;
        if (timelinePlaying || _invokeSounds.Any(static s => EngineObject.IsAlive(s) && s.IsPlaying))
        {
            _needCheckAllFinish = true;
            return;
        }
        var all = _onAllFinish;
        _onAllFinish = null;
        // All state is reset before the callback runs, so it can call Play without having its new
        // state overwritten.
        _isPlaying = false;
        _needCheckAllFinish = false;
        all?.Invoke();
    }

    private void Unsubscribe()
    {
        if (!_subscribed || !EngineObject.IsAlive(_timeline)) return;
        _timeline!.Stopped -= HandleStopped;
        _subscribed = false;
    }
}
