/*
 * Describes one move of an object, started on request. The fields are filled in directly or by
 * Setup; Play turns them into a tween, and TotalLength gives the delay plus the move time for a
 * caller that has to wait. Play and Setup log negative times as errors and carry on without them.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A move a job sequence plays in a batch and measures.</summary>
public class TweenMove
{
    public Transform? _movedTransform;
    public float _delay;
    public float _moveTime = 1f;
    public Transform? _destination;
    public bool _resetMovedTransformAfterPlayed;
    public Vector3 _destinationPosition;

    public Tween? Play()
    {
        var moved = _movedTransform;
        if (moved == null) return null;
        moved.GameObject.SetActive(true);
        float duration = _moveTime;
        if (duration < 0f)
        {
            EngineLog.Error("trying to play with a negative moveTime. reset to 0");
            duration = 0f;
        }
        // An assigned destination object wins over the stored position, and its position is read
        // once, when the move starts.
        var target = _destination != null ? _destination.Position : _destinationPosition;
        var tween = moved.TweenMove(target, duration);
        if (_delay >= 0f) tween.SetDelay(_delay);
        else EngineLog.Error("trying to play negative delay time. ignored");
        // Makes the record good for one play: the next Play returns null until an object is set
        // again. The tween just started keeps running.
        if (_resetMovedTransformAfterPlayed) _movedTransform = null;
        return tween;
    }

    /// <summary>
    /// Treats negative times as 0, in line with Play: a delay of -1 with a move time of 2 gives 2.
    /// </summary>
    public float TotalLength() => Math.Max(_delay, 0f) + (_moveTime > 0f ? _moveTime : 0f);

    /// <summary>Sets the record up for one play; the start point is not used.</summary>
    public void Setup(Vector3 start, Vector3 end, float delay, float moveTime, Transform moving)
    {
        _movedTransform = moving;
        _resetMovedTransformAfterPlayed = true;
        // Moves the destination object itself to the end point when there is one, since Play would
        // otherwise ignore the new end.
        if (_destination != null) _destination.Position = end;
        else _destinationPosition = end;
        if (delay < 0f)
        {
            EngineLog.Error("trying to set with a negative delay. reset to 0");
            delay = 0f;
        }
        if (moveTime < 0f)
        {
            EngineLog.Error("trying to set with a negative moveTime. reset to 0");
            moveTime = 0f;
        }
        _delay = delay;
        _moveTime = moveTime;
    }
}
