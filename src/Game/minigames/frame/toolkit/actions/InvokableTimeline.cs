/*
 * Restarts the set timeline at each call and stops it when this component is destroyed; with no
 * director set it does nothing.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Plays a timeline again from its start.</summary>
public class InvokableTimeline : Invokable
{
    [SerializeField] private PlayableDirector? _playable;

    public PlayableDirector? Playable { get => _playable; set => _playable = value; }

    public override void InvokeAction()
    {
        if (_playable == null) return;
        // Stopped and rewound before playing, so a call in mid-play starts over instead of
        // carrying on.
        _playable.Stop();
        _playable.Time = 0;
        _playable.Play();
    }

    protected override void OnDestroy()
    {
        if (_playable != null && EngineObject.IsAlive(_playable)) _playable.Stop();
    }
}
