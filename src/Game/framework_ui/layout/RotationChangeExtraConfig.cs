namespace BravikWorld.FrameworkUI;

/// <summary>Optional settings of one orientation change: delays around the turn and how strict the target is.</summary>
public sealed class RotationChangeExtraConfig
{
    public RotationChangeExtraConfig()
    {
    }

    public RotationChangeExtraConfig(float preRotateDelay, float postRotateDelay)
    {
        PreRotateDelay = preRotateDelay;
        PostRotateDelay = postRotateDelay;
    }

    public RotationChangeExtraConfig(float preRotateDelay, float postRotateDelay, bool tryKeepCurrentDirection)
        : this(preRotateDelay, postRotateDelay)
    {
        TryKeepCurrentDirection = tryKeepCurrentDirection;
    }

    public RotationChangeExtraConfig(bool tryKeepCurrentDirection) => TryKeepCurrentDirection = tryKeepCurrentDirection;

    /// <summary>Seconds of game time before turning.</summary>
    public float PreRotateDelay { get; set; }

    /// <summary>Seconds of game time after turning, before the completion.</summary>
    public float PostRotateDelay { get; set; }

    /// <summary>An orientation of the same kind (landscape left for right, portrait for upside down) counts as reached.</summary>
    public bool TryKeepCurrentDirection { get; set; } = true;

    /// <summary>Turn even where run-time change is not supported (never in the editor).</summary>
    public bool IgnoreRotationRestrictions { get; set; }
}
