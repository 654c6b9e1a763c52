/*
 * Fills a level with one randomly picked set of numbers. ApplyModifier has SetUpTarget write the
 * addends on the first slot and SetUpPlates number and show the plates; then the active
 * ChildUpdaters act and the first active SpriteUpdater gets a random food picture. The order
 * matters, because the updaters are chosen by the active states that the plates have just been
 * given.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.DumplingDash;

namespace BravikWorld.Playables;

/// <summary>Sets an adding level: the target's addends on the first slot, the plates' numbers, and a random food picture.</summary>
public class DumplingDashModifier : DifficultyModifier
{
    /// <summary>One possible level: the addends of the target and the numbers on the plates.</summary>
    [Serializable]
    public class DumpDashValues
    {
        public int[] SlotValue = Array.Empty<int>();
        public int[] PlateValues = Array.Empty<int>();
    }

    [SerializeField] private SpriteLibrary? _foodLibrary;
    [SerializeField] private DumpDashValues[] _possiblesValues = Array.Empty<DumpDashValues>();

    public SpriteLibrary? FoodLibrary { get => _foodLibrary; set => _foodLibrary = value; }

    public DumpDashValues[] PossiblesValues { get => _possiblesValues; set => _possiblesValues = value ?? Array.Empty<DumpDashValues>(); }

    public override void ApplyModifier(TemplateComponentsCache cache)
    {
        var updater = cache.CountUpdater;
        if (updater == null || _possiblesValues.Length == 0) return;
        // May shorten the Objects array, so it has to run before SetUpPlates hands out numbers by
        // index.
        updater.CheckDisabled();
        var values = _possiblesValues.RandomEntry();
        SetUpTarget(updater, values.SlotValue);
        SetUpPlates(updater, values.PlateValues);
        // Updaters on plates that were just switched off are skipped here.
        foreach (var child in cache.GetComponentsInChildren<ChildUpdater>())
            if (child.GameObject.ActiveInHierarchy) child.InvokeAction();
        var sprite = cache.GetComponentsInChildren<SpriteUpdater>().FirstOrDefault(static s => s.GameObject.ActiveInHierarchy);
        var food = _foodLibrary?.Library;
        // Without an active SpriteUpdater, or with a missing or empty library, the picture stays
        // as it is.
        if (sprite != null && food is { Length: > 0 }) sprite.SwapSprites(food.RandomEntry().KeyName);
    }

    private static void SetUpTarget(CountUpdater updater, int[] addends)
    {
        var slot = updater.Slots.FirstOrDefault();
        if (slot == null) return;
        // Addends 2 and 3 give "2+3", used both as the slot's name and as the panel's text. The
        // invariant culture keeps the numbers the same under any device language.
        string text = string.Join("+", addends.Select(static v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        slot.Name = text;
        var counting = slot.GetComponent<BcSlotCalculate>();
        // The slot's calculation gets the addends as numbers, so it need not read them back from
        // the name.
        if (counting != null) counting.CacheSlotValues(addends);
        var panel = slot.GetComponentInChildren<NumberPanel>(true);
        if (panel != null) panel.SetupPanel(text);
    }

    private static void SetUpPlates(CountUpdater updater, int[] plates)
    {
        var objects = updater.Objects;
        if (objects.Length == 0) return;
        // Shuffles the plates, not the values, so the same numbers land on different plates.
        if (updater.RandomOrder) objects.Shuffle();
        for (int i = 0; i < objects.Length; i++)
        {
            var plate = objects[i];
            if (plate == null) continue;
            // Plates beyond the list of values are hidden and keep their names: three values on
            // five plates hide indices 3 and 4. A null entry uses up its value, which then appears
            // on no plate.
            bool used = i < plates.Length;
            if (used) plate.Name = plates[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            plate.SetActive(used);
        }
    }
}
