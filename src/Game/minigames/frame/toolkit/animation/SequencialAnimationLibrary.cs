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
}
