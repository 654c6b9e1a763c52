/*
 * ApplyFilters draws one name from the pool and hands it to the objects, slots, sprites, children
 * and properties, so that they match. Enabling gathers the sprite updaters under the objects and
 * under the slots, and hooks AddGoals to the controller's level reset; disabling unhooks it. The
 * two library methods work on the gathered lists, so they have no effect until OnEnable has run.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// Gives a level's objects and slots one name drawn from a pool and dresses them with that name's pictures,
/// children and properties; at each level reset it can add a goal to every active slot or object.
/// </summary>
public class MatchUpdater : Behaviour
{
    public GameObject?[] Objects = Array.Empty<GameObject?>();
    public GameObject?[] Slots = Array.Empty<GameObject?>();
    public SpriteUpdater?[] Sprites = Array.Empty<SpriteUpdater?>();
    public ChildUpdater?[] ChildUpdaters = Array.Empty<ChildUpdater?>();
    public PropertyLoader?[] Properties = Array.Empty<PropertyLoader?>();
    public FilterPool? Filters;
    public bool AddGoalOnSlots;
    public bool AddGoalOnObjects;
    protected List<SpriteUpdater> _objectSpriteUpdater = new();
    protected List<SpriteUpdater> _slotSpriteUpdater = new();
    /// <summary>
    /// Remembered at subscription, so the handler is taken off the same controller even if
    /// MinigameController.Instance has changed since.
    /// </summary>
    private MinigameController? _listenedController;

    protected override void OnEnable()
    {
        _objectSpriteUpdater = UpdatersUnder(Objects);
        _slotSpriteUpdater = UpdatersUnder(Slots);
        var controller = MinigameController.Instance;
        if (controller == null) return;
        // A second enable without a disable between would otherwise subscribe twice and add two
        // goals to a target per reset.
        ClearListeners();
        controller.OnResetLevelAction += AddGoals;
        _listenedController = controller;
    }

    protected override void OnDisable() => ClearListeners();

    /// <summary>
    /// Distinct keeps an updater once when the listed roots are nested and both reach it.
    /// </summary>
    private static List<SpriteUpdater> UpdatersUnder(IEnumerable<GameObject?> roots)
        => roots.Where(static r => r != null).SelectMany(static r => r!.GetComponentsInChildren<SpriteUpdater>()).Distinct().ToList();

    public virtual void ApplyFilters()
    {
        if (Filters == null) return;
        // The draw removes the name from the pool, so the pool needs a name left for each updater
        // that calls this.
        string name = Filters.GetARandomFilter();
        foreach (var target in Objects.Concat(Slots))
            if (target != null) target.Name = name;
        foreach (var sprite in Sprites)
            if (sprite != null) sprite.SwapSprites(name);
        foreach (var child in ChildUpdaters)
            if (child != null) child.SwapChild(name);
        foreach (var property in Properties)
            if (property != null) property.Load(name);
    }

    public void ResetObjectSpriteLibrary(SpriteLibrary? lib)
    {
        foreach (var updater in _objectSpriteUpdater) updater.ResetLibrary(lib);
    }

    public void ResetSlotSpriteLibrary(SpriteLibrary? lib)
    {
        foreach (var updater in _slotSpriteUpdater) updater.ResetLibrary(lib);
    }

    public void ClearListeners()
    {
        if (_listenedController != null) _listenedController.OnResetLevelAction -= AddGoals;
        _listenedController = null;
    }

    private void AddGoals()
    {
        if (AddGoalOnSlots) AddGoalTo(Slots);
        if (AddGoalOnObjects) AddGoalTo(Objects);
    }

    private static void AddGoalTo(IEnumerable<GameObject?> targets)
    {
        // Activity is read at the reset itself, so a target hidden at that moment gets no goal.
        foreach (var target in targets)
            if (target != null && target.ActiveInHierarchy) target.AddComponent<BcUpdateGoal>();
    }
}
