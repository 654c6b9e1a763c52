namespace BravikWorld.Engine;

/// <summary>
/// A reference to one life of a tween. A recyclable tween's object is reused once it is dead; a handle taken
/// before then stays inactive and its <see cref="Kill"/> does nothing, so holding a handle is safe where holding
/// the tween is not.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _generation;

    public TweenHandle(Tween tween)
    {
        _tween = tween;
        _generation = tween.Generation;
    }

    /// <summary>The tween of this life, or null once its object was reused.</summary>
    public Tween? Tween => _tween != null && _tween.Generation == _generation ? _tween : null;

    public bool IsActive => Tween is { IsActive: true };

    /// <summary>Kills the tween of this life; nothing when it is dead or its object was reused.</summary>
    public void Kill(bool complete = false) => Tween?.Kill(complete);
}
