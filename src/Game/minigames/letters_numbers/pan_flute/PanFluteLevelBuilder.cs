using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PanFlute;

/// <summary>
/// A pan flute generator holds exactly one level: its worms and their order. Variety comes from several
/// generators; one already played this session gives nothing.
/// </summary>
public sealed class PanFluteLevelBuilder : LevelGenerator
{
    public new const string AssetName = "PanFlute";
    public static new readonly string CLASS_NAME = nameof(PanFluteLevelBuilder);

    [SerializeField] private PanFluteParameters _parameters = new();

    public PanFluteParameters Parameters { get => _parameters; set => _parameters = value ?? new PanFluteParameters(); }

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        if (played.MinigameParameters.OfType<PanFluteParameters>().Any(p => p.Equals(_parameters)))
        {
            KezLogger.LogError(CLASS_NAME, "DUPLICATED pan flute configuration on the same session!!");
            return null;
        }
        return _parameters;
    }

    /// <summary>The worms left to right once solved: the list as given, or sorted by name descending.</summary>
    public static ItemData[] WormOrder(PanFluteParameters parameters)
        => parameters.LevelOrder == Order.Descending
            ? parameters.Items.OrderByDescending(static i => i.Name, StringComparer.Ordinal).ToArray()
            : parameters.Items.ToArray();

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var set = parameters as PanFluteParameters ?? _parameters;
        var positioner = cache.GetComponentInChildren<SlotPositioner>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(SlotPositioner)}.");
        var handler = positioner.GetComponent<OrderedItemHandler>()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(OrderedItemHandler)} beside its slots.");
        positioner.Initialize(set.Items);
        handler.PreloadItem(WormOrder(set));
        handler.ApplyOrderConfig(set.LevelOrder);
    }
}
