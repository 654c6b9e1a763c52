using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Jobs;

/// <summary>A sugar block's decorations: one drawing order for all, and each set's pictures in shuffled runs.</summary>
public sealed class SpawnContext
{
    public int SortingOrder;
    private int[] _svgIndices = Array.Empty<int>();
    private int _index;
    private SpawningStepConfig? _config;

    public SpawnContext(int sortingOrder) => SortingOrder = sortingOrder;

    public void SetupConfig(SpawningStepConfig config)
    {
        if (ReferenceEquals(config, _config)) return;
        _config = config;
        _svgIndices = Enumerable.Range(0, config.StepSvgs.Length).ToArray();
        BravikWorld.Core.ListExtensions.Shuffle(_svgIndices);
        _index = 0;
    }

    /// <summary>The next picture of the current set; each is used once in a run of as many decorations as it has pictures.</summary>
    public SvgPicture? GetNextSVG()
    {
        if (_config == null || _svgIndices.Length == 0) return null;
        var picture = _config.StepSvgs[_svgIndices[_index]];
        _index = (_index + 1) % _svgIndices.Length;
        return picture;
    }
}
