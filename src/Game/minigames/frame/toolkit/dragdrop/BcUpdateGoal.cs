using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// Ties an item or a slot to the level goal: while enabled it declares one unit at each goal set-up, and it scores
/// one point when its item is attached, tapped or collected or its slot receives an item.
/// </summary>
public class BcUpdateGoal : Behaviour
{
    private bool _registered;

    /// <summary>Whether this goal updater still declares its unit at the next goal set-up.</summary>
    public bool IsRegistered => _registered;

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    // Each updater holds at most one registration, so scoring and then being switched off never takes another's away.
    private void Register()
    {
        var controller = MinigameController.Instance;
        if (_registered || controller == null) return;
        controller.OnSetupLevelGoalsAction += LevelControllerOnSetupLevelGoals;
        _registered = true;
    }

    private void Unregister()
    {
        if (!_registered) return;
        _registered = false;
        var controller = MinigameController.Instance;
        if (controller != null) controller.OnSetupLevelGoalsAction -= LevelControllerOnSetupLevelGoals;
    }

    public static void LevelControllerOnSetupLevelGoals() => LevelGoalTracker.Instance?.IncreaseGoal();

    public static void IncreaseTheScore() => LevelGoalTracker.Instance?.IncreaseScore();

    /// <summary>Its item started attaching to a slot.</summary>
    public void OnDraggableAttachedToSlot()
    {
        IncreaseTheScore();
        Unregister();
    }

    /// <summary>A slot received an object; only an object of this updater's own name scores.</summary>
    public void OnSlotReceiveObject(GameObject receivedObject)
    {
        if (!string.Equals(receivedObject.Name, GameObject.Name, StringComparison.Ordinal)) return;
        IncreaseTheScore();
        Unregister();
    }

    public void OnReceiveTap()
    {
        Unregister();
        IncreaseTheScore();
    }

    public void OnCollectItem()
    {
        Unregister();
        IncreaseTheScore();
        Destroy(GameObject);
    }
}
