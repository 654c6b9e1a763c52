using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The named flip-books of a multiple-sequence animator.</summary>
public class SequencialAnimationLibrary : DataAsset
{
    [SerializeField] private SequentialAnimationConfiguration[] _sequentialConfiguration = Array.Empty<SequentialAnimationConfiguration>();

    public SequentialAnimationConfiguration[] SequentialConfiguration
    {
        get => (SequentialAnimationConfiguration[])_sequentialConfiguration.Clone();
        set => _sequentialConfiguration = value ?? Array.Empty<SequentialAnimationConfiguration>();
    }

    /// <summary>The flip-book of that name, or null; looked up without copying the list.</summary>
    public SequentialAnimationConfiguration? Find(string animationName)
    {
        foreach (var c in _sequentialConfiguration)
            if (c != null && string.Equals(c.AnimationName, animationName, StringComparison.Ordinal)) return c;
        return null;
    }
}
