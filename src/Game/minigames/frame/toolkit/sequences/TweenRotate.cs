/*
 * Turns an object to the destination's angles at an even speed, after an optional delay, and
 * reports delay plus rotation time as its length. Play returns null unless both transforms are
 * set.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A rotation a job sequence plays in a batch and measures.</summary>
public class TweenRotate
{
    public Transform? _rotatedTransform;
    public float _delay;
    public float _rotateTime = 1f;
    public Transform? _destination;

    public Tween? Play()
    {
        if (_rotatedTransform == null || _destination == null) return null;
        float duration = _rotateTime;
        if (duration < 0f)
        {
            EngineLog.Error("trying to play with a negative rotateTime. reset to 0");
            duration = 0f;
        }
        // The angles are first brought into [0, 360), so -90 degrees is passed on as 270.
        var tween = _rotatedTransform.TweenRotate(TweenSequences.PositiveEuler(_destination), duration).SetEase(Ease.Linear);
        if (_delay >= 0f) tween.SetDelay(_delay);
        else EngineLog.Error("trying to play with a negative delay time. ignored.");
        return tween;
    }

    /// <summary>
    /// Negative parts count as 0, as they do in Play.
    /// </summary>
    public float TotalLength() => Math.Max(_delay, 0f) + (_rotateTime > 0f ? _rotateTime : 0f);
}
