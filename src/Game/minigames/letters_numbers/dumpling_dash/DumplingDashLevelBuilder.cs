using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>
/// The dumpling dash generator: draws one of its value sets not yet played this session, writes the sum on the
/// counting slot and its card, numbers the plates, picks the food and leads the hint to the plate of the sum.
/// </summary>
public sealed class DumplingDashLevelBuilder : LevelGenerator
{
    public new const string AssetName = "DumplingDash";
    public static new readonly string CLASS_NAME = nameof(DumplingDashLevelBuilder);

    [SerializeField] private SpriteLibrary? _foodLibrary;
    [SerializeField] private List<DumpDashValues> _possiblesValues = new();
    // The level's own hint system, made as the level is set up so the hint can be registered then.
    [SerializeField] private HintSystem.Hint? _hint;

    public SpriteLibrary? FoodLibrary { get => _foodLibrary; set => _foodLibrary = value; }

    public List<DumpDashValues> PossiblesValues { get => _possiblesValues; set => _possiblesValues = value ?? new List<DumpDashValues>(); }

    public override int ConfigurationCount => _possiblesValues.Count;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        var context = MinigameCommands.Context;
        if (context.MinigameType == MinigameType.GameDumplingDash && _possiblesValues.Count > 0)
        {
            var debug = context.LevelGeneratorDebugContext as DumplingDashLGDC ?? new DumplingDashLGDC();
            context.LevelGeneratorDebugContext = debug;
            int index = Math.Clamp(debug.CurrentIndex, 0, _possiblesValues.Count - 1);
            debug.CurrentIndex = index + 1;
            if (debug.CurrentIndex >= _possiblesValues.Count)
            {
                KezLogger.LogWarning(CLASS_NAME, "DumplingDash value wrapped to head");
                debug.CurrentIndex = 0;
            }
            return new DumplingDashParameters(_possiblesValues[index]);
        }
        var fresh = new List<DumpDashValues>(_possiblesValues);
        fresh.Shuffle();
        // Each set played removes one equal entry, so a level listed twice can come twice.
        foreach (var used in played.MinigameParameters.OfType<DumplingDashParameters>())
        {
            int at = fresh.FindIndex(v => v.Equals(used.DashValues));
            if (at >= 0) fresh.RemoveAt(at);
        }
        if (fresh.Count == 0)
        {
            KezLogger.LogError(CLASS_NAME, "DUPLICATED Dumpling Dash configuration on the same session!!");
            return null;
        }
        return new DumplingDashParameters(fresh[0]);
    }

    /// <summary>The addends as the card shows them: 2 and 3 give "2+3".</summary>
    public static string AddendsText(IEnumerable<int> addends)
        => string.Join("+", addends.Select(static v => v.ToString(CultureInfo.InvariantCulture)));

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var updater = cache.CountUpdater
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(CountUpdater)}.");
        var values = (parameters as DumplingDashParameters)?.DashValues
            ?? (_possiblesValues.Count > 0 ? _possiblesValues.RandomEntry() : new DumpDashValues());
        updater.CheckDisabled();
        string text = AddendsText(values.SlotValues);
        var slot = updater.Slots.FirstOrDefault()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no counting slot.");
        slot.Name = text;
        slot.GetComponent<BcSlotCalculate>()?.CacheSlotValues(values.SlotValues);
        slot.GetComponentInChildren<NumberPanel>(true)?.SetupPanel(text);
        var plates = SetUpPlates(updater, values.PlateValues);
        foreach (var child in cache.GetComponentsInChildren<ChildUpdater>())
            if (child.GameObject.ActiveInHierarchy) child.InvokeAction();
        var food = _foodLibrary?.Library;
        var sprite = cache.GetComponentInChildren<SpriteUpdater>(true);
        if (sprite != null && food is { Length: > 0 })
        {
            // The updater draws from the same library, so the key drawn here always has its picture.
            sprite.ResetLibrary(_foodLibrary);
            sprite.SwapSprites(food[Engine.Random.Range(0, food.Length)].KeyName);
        }
        var hints = _hint != null ? HintSystemHelper.InstantiateHint(cache.Transform, _hint) : HintSystem.Instance;
        AddHint(hints, plates, values.SlotValues.Sum(), slot.Transform);
        // The drag hint's finger and line are readied with the level, not at the first showing, and its finger's tween
        // waits beside the ones the card's bounce at the start takes.
        if (_hint != null && hints?.DragVisual is { } visual)
        {
            visual.Ready();
            int bounce = cache.GetComponentInChildren<CardNumberBounce>(true)?.BounceTweens ?? 0;
            TweenSettings.ReserveRecycled<Vector3>(bounce + 1);
        }
    }

    private static List<GameObject> SetUpPlates(CountUpdater updater, int[] values)
    {
        var objects = updater.Objects;
        if (updater.RandomOrder) objects.Shuffle();
        var order = new List<GameObject>();
        for (int i = 0; i < objects.Length; i++)
        {
            var plate = objects[i];
            if (plate == null) continue;
            bool used = i < values.Length;
            if (used) plate.Name = values[i].ToString(CultureInfo.InvariantCulture);
            plate.SetActive(used);
            order.Add(plate);
        }
        return order;
    }

    private static void AddHint(HintSystem? hints, List<GameObject> plates, int sum, Transform slot)
    {
        string name = sum.ToString(CultureInfo.InvariantCulture);
        var plate = plates.FirstOrDefault(p => p.ActiveSelf && p.Name == name);
        if (plate == null || hints == null || !EngineObject.IsAlive(hints)) return;
        hints.AddHintDrag(slot, plate.GetComponent<Collider2D>(), 0f);
    }
}
