using BravikWorld.Core;
using BravikWorld.House;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tracing;

/// <summary>The tracing games' generator: the paths of the trace level templates a session draws from.</summary>
public sealed class TracingLevelBuilder : LevelGenerator
{
    public new const string AssetName = "TracingLevel";

    [Engine.SerializeField] private bool _useLevelsInSequence = default;
    [Engine.SerializeField] private string[] _traceLevels = Array.Empty<string>();
    [Engine.SerializeField] private HintSystem.Hint? _hint;

    /// <summary>The stored order when asked for or while a developer debugs a tracing game, else a fresh shuffle on every read.</summary>
    public string[] TraceLevels
    {
        get
        {
            if (_useLevelsInSequence || MinigameCommands.IsTracingLevels()) return _traceLevels;
            var copy = (string[])_traceLevels.Clone();
            copy.Shuffle();
            return copy;
        }
    }

    public override int ConfigurationCount => _traceLevels.Length;

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var sequence = cache.GetComponentInChildren<TracesSequence>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no trace sequence.");
        // Beside the level, made before the first trace level registers its hint.
        if (_hint != null)
        {
            var hints = HintSystemHelper.InstantiateHint(cache.Transform.Parent ?? cache.Transform, _hint);
            // The finger's picture rasterised under the loader's cover, not at the first hint.
            FirstUseWarmUp.Figure(hints.TraceVisual?.GameObject);
        }
        sequence.InjectLevelList(TraceLevels);
        sequence.LoadNextTrace();
    }
}
