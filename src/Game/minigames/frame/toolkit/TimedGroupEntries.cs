/*
 * Plain serializable data for timed group actions: moves, rotations, scalings, path tweens and
 * animator triggers, each with a delay. The types run nothing themselves; whoever plays a group
 * reads the delay, duration and target from them. PathData stores no timing of its own and takes
 * it from its path component.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>One object moved by a <see cref="GroupMove"/>; the animator flag is on while it moves.</summary>
[Serializable]
public class MoveData
{
    public Animator? Animator;
    public string AnimationName = "";
    public Transform? MoveTransform;
    public Vector3 TargetPosition;
    public float Delay;
    public float TweenTime;
    public Ease EaseUsed = Ease.Linear;
}

[Serializable]
public class RotateData
{
    public Transform? RotateTransform;
    public Vector3 FinalRotation;
    public float Delay;
    public float TweenTime;
    public Ease EaseUsed = Ease.Linear;
    public GameEvent? _onComplete;
}

/// <summary>
/// Tells how the object's own scale takes part in a scaling. The numbers are written out, so
/// reordering the names does not change their values.
/// </summary>
public enum ScaleOptions
{
    NOT_USE_ORIGINAL = 0,
    ORIGINAL_AS_START = 1,
    ORIGINAL_AS_FINAL = 2,
}

[Serializable]
public class ScaleData
{
    public Transform? _scaleTransform;
    public float _delay;
    public ScaleOptions _scaleOptions;
    public float _startScale;
    public float _finalScale;
    public float _tweenTime;
    public Ease _easeUsed = Ease.Linear;

    public Transform? ScaleTransform => _scaleTransform;
    public float Delay => _delay;
    public ScaleOptions ScaleOptions => _scaleOptions;
    public float StartScale => _startScale;
    public float FinalScale => _finalScale;
    public float TweenTime => _tweenTime;
    public Ease EaseUsed => _easeUsed;
}

[Serializable]
public class PathData
{
    public PathTweenComponent? Path;

    /// <summary>
    /// Read from the component at each access, so a later change there shows here; without a path
    /// both timings are 0.
    /// </summary>
    public float Delay => Path?.Delay ?? 0f;
    public float TweenTime => Path?.Duration ?? 0f;
}

[Serializable]
public class TriggerData
{
    public Animator? Animator;
    public string AnimationName = "";
    public float Delay;
}
