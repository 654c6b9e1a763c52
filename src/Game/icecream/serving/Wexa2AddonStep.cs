/*
 * Runs the decoration step. Initialize wires the holders and the finish button and shuffles the
 * unlocked add-ons; OnStepReady takes the cone and the role from the scene hold and fills the
 * holders. Ending a drag moves the item to the drop parent and refills its holder at once, and the
 * landing callback shows the finish button. _createdItems tracks items that are waiting, dragged
 * or falling: it keeps their configs out of the next draw and tells DestroyItems what to remove.
 * Before the step finishes, role and cone go back into the hold for a later step.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.IceCream;

/// <summary>
/// The child drags add-ons from their holders onto the ice cream; each sticks to the first ball it touches and the
/// holder fills again. A finish button shows once one has landed; a cone without balls skips the step.
/// </summary>
public sealed class Wexa2AddonStep : IceCreamStepBase
{
    public KezDrag2D?[] _itemParents = Array.Empty<KezDrag2D?>();
    public Transform? _dropItemParent;
    /// <summary>
    /// Matched to _itemParents by index; it may be shorter, and a holder without an entry fills
    /// without a timeline.
    /// </summary>
    public PlayableDirector?[] _appearTimelines = Array.Empty<PlayableDirector?>();
    public Transform? _roleParent;
    public Transform? _coneParent;
    public KezRaycastReceiver? _finishButton;
    public KezPlane? _dragPlane;

    /// <summary>
    /// Exists between Initialize and Uninitialize; while it is null, GetNextConfig returns nothing.
    /// </summary>
    private ListInTurn<IceCreamAddonConfig>? _unlockConfigList;
    private readonly List<Wexa2AddonItem> _createdItems = new();
    private IceCreamRole? _customRole;
    private IceCreamBallCone? _cone;

    public override IceCreamStepType IceCreamStep => IceCreamStepType.Decoration_Step;

    public IReadOnlyList<Wexa2AddonItem> CreatedItems => _createdItems;

    public IceCreamBallCone? Cone => _cone;

    public override void Initialize()
    {
        base.Initialize();
        if (_finishButton != null)
        {
            _finishButton.OnTouch += HandleFinishStepButtonClick;
            // Stays hidden until HandleItemLanding reports the first add-on on a ball.
            _finishButton.GameObject.SetActive(false);
        }
        foreach (var holder in _itemParents)
        {
            if (holder == null) continue;
            holder.dragAreaController.fallbackPlane = _dragPlane;
            holder.dragAreaController.dragOnPlane = true;
            holder.OnDragStart += HandleItemDragStart;
            holder.OnDragEnd += HandleItemDragEnd;
        }
        InitRandomList();
    }

    public override void Uninitialize()
    {
        // Cleared first, so a holder can no longer be refilled while the step is being taken down.
        _unlockConfigList = null;
        if (_finishButton != null) _finishButton.OnTouch -= HandleFinishStepButtonClick;
        foreach (var holder in _itemParents)
        {
            if (holder == null) continue;
            holder.OnDragStart -= HandleItemDragStart;
            holder.OnDragEnd -= HandleItemDragEnd;
        }
        DestroyItems();
        base.Uninitialize();
    }

    public override void OnStepReady()
    {
        base.OnStepReady();
        // The cone comes before the role because HandleRoleArrived asks _cone for its ball count.
        GetCone();
        GetRole();
        CreateItems();
    }

    public override void OnBeforeStepFinish()
    {
        HoldRole();
        HoldCone();
    }

    /// <summary>
    /// Collects the add-ons that are free or already unlocked and shuffles them. Without a
    /// configuration the list is simply empty and the holders stay empty.
    /// </summary>
    public void InitRandomList()
    {
        var available = new List<IceCreamAddonConfig>();
        var configs = Wexa.Configuration?.AddonConfigs ?? Array.Empty<IceCreamAddonConfig>();
        // The position in the catalogue is the key for the unlock lookup: the config at index 3 is
        // asked for as reward 3. The loop therefore has to run over the whole, unfiltered list.
        for (int i = 0; i < configs.Count; i++)
            if (!configs[i].IsNeedUnlock || Wexa2RewardSaveData.Instance.IsRewardUnlocked(IceCreamRewardType.Addon, i)) available.Add(configs[i]);
        _unlockConfigList = new ListInTurn<IceCreamAddonConfig>(available.RandomSortList());
    }

    public void DestroyItems()
    {
        // Walks a copy, because destroying an item leads to HandleOnItemDestroy, which removes it
        // from _createdItems; changing a list while it is being enumerated throws.
        foreach (var item in _createdItems.ToList())
        {
            if (!EngineObject.IsAlive(item)) continue;
            item.Uninitialize();
            Destroy(item.GameObject);
        }
        _createdItems.Clear();
    }

    public void CreateItems()
    {
        foreach (var holder in _itemParents)
            if (holder != null) CreateItemInParent(holder);
    }

    public void CreateItemInParent(KezDrag2D holder)
    {
        var config = GetNextConfig(out bool isNew);
        // With nothing in play the holder stays empty.
        if (config?.ItemTemplate == null) return;
        var go = config.ItemTemplate.Instantiate(holder.Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        var item = go.GetComponent<Wexa2AddonItem>();
        if (item == null)
        {
            EngineLog.Error(go.Name + ": the add-on template carries no add-on item.");
            // Removed again so that an object which cannot be dragged as an add-on does not sit in
            // the holder.
            Destroy(go);
            return;
        }
        item.Initialize(HandleItemLanding, HandleOnItemDestroy);
        // Has to be set before the next holder is filled, since GetNextConfig reads it to avoid
        // offering the same add-on twice.
        item.SetConfig(config);
        item.SetNewSignVisible(isNew);
        _createdItems.Add(item);
        // A holder that is not in the array gives -1 and plays no timeline.
        int index = Array.IndexOf(_itemParents, holder);
        if (index >= 0 && index < _appearTimelines.Length) _appearTimelines[index]?.Play();
    }

    /// <summary>An add-on earned since the last visit comes first; otherwise the next one not already waiting.</summary>
    public IceCreamAddonConfig? GetNextConfig(out bool isNewReward)
    {
        isNewReward = false;
        if (_unlockConfigList == null) return null;
        var earned = Wexa2RewardSaveData.Instance.PopNewRewardDataByData(IceCreamRewardType.Addon);
        // An earned index that leads to no config gives null, and the choice falls through to the
        // shuffled list.
        var earnedConfig = earned != null ? Wexa.Configuration?.GetAddonConfigByIndex(earned.ConfigIndex) : null;
        if (earnedConfig != null)
        {
            // Taken out of the current round, so the shuffled list does not offer the same add-on
            // again right after it.
            _unlockConfigList.RemoveFromRemaining(earnedConfig);
            isNewReward = true;
            return earnedConfig;
        }
        // Strikes out what is still in play. With A, B and C left in the round and A and B in
        // holders, only C can be drawn for the third holder.
        foreach (var item in _createdItems)
        {
            var config = item.GetConfig();
            if (config != null) _unlockConfigList.RemoveFromRemaining(config);
        }
        return _unlockConfigList.GetSource().Count == 0 ? null : _unlockConfigList.GetNext();
    }

    public void GetCone()
    {
        // A cone already taken is kept; asking the hold again would replace the reference.
        if (_cone != null) return;
        var go = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_CONE_ID, _coneParent, true);
        _cone = go?.GetComponent<IceCreamBallCone>();
        if (_cone == null) return;
        _cone.SetBallsGravityEnable(false);
        _cone.BackToParent(0.5f, HandleConeArrivePosition);
    }

    /// <summary>
    /// Resets the role's local pose under its parent and plays its step change; the end of that
    /// animation decides in HandleRoleArrived whether the step is skipped.
    /// </summary>
    public void GetRole()
    {
        var go = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_ROLE_ID, _roleParent, false);
        _customRole = go?.GetComponent<IceCreamRole>();
        if (_customRole == null) return;
        _customRole.Transform.LocalPosition = Vector3.Zero;
        _customRole.Transform.LocalRotation = Quaternion.Identity;
        _customRole.Transform.LocalScale = Vector3.One;
        _customRole.PlayChangeStep(HandleRoleArrived);
    }

    /// <summary>
    /// The position is read before Enqueue and written back after SetParent, so the role ends up
    /// under this step, active and in the same place, whatever Enqueue does to it. Clearing the
    /// field makes a second call do nothing.
    /// </summary>
    public void HoldRole()
    {
        if (_customRole == null || !EngineObject.IsAlive(_customRole)) return;
        var go = _customRole.GameObject;
        var position = go.Transform.Position;
        BravikWorld.Jobs.ItemCollector.Instance.Enqueue(Wexa.ICECREAM_HOLD_ROLE_ID, go);
        go.Transform.SetParent(Transform, true);
        go.Transform.Position = position;
        go.SetActive(true);
        _customRole = null;
    }

    public void HoldCone()
    {
        if (_cone != null && EngineObject.IsAlive(_cone)) HoldSceneObjectAndKeepPosition(Wexa.ICECREAM_HOLD_CONE_ID, _cone.GameObject);
    }

    private void HandleItemDragStart(KezDrag drag)
    {
        // The holder is what the child drags; the add-on is its child and travels with it.
        foreach (var item in drag.GameObject.GetComponentsInChildren<Wexa2AddonItem>()) item.OnStartDrag();
    }

    private void HandleItemDragEnd(KezDrag drag)
    {
        var items = drag.GameObject.GetComponentsInChildren<Wexa2AddonItem>();
        // Dragging an empty holder does not refill it.
        if (items.Length == 0) return;
        foreach (var item in items)
        {
            // OnEndDrag has to come before SetParent: it stops the local move tween, whose target
            // is only right under the holder. The item must also leave the holder before the
            // refill, or the next drag would find both items among its children.
            item.OnEndDrag();
            item.Transform.SetParent(_dropItemParent, true);
        }
        if (drag is KezDrag2D holder) CreateItemInParent(holder);
    }

    private void HandleFinishStepButtonClick(KezRaycastHit hit)
    {
        if (_isFinished) return;
        _finishButton?.GameObject.SetActive(false);
        FinishStep();
    }

    private void HandleItemLanding(Wexa2AddonItem item)
    {
        _finishButton?.GameObject.SetActive(true);
        // From here the item belongs to the ball. Off the list, it is spared by DestroyItems, and
        // its config no longer blocks the draw.
        _createdItems.Remove(item);
    }

    private void HandleOnItemDestroy(Wexa2AddonItem item) => _createdItems.Remove(item);

    /// <summary>
    /// Sets the exact resting pose once the move has ended; the cone may be gone by then, hence the
    /// check.
    /// </summary>
    private void HandleConeArrivePosition()
    {
        if (_cone == null) return;
        _cone.Transform.LocalPosition = Vector3.Zero;
        _cone.Transform.LocalRotation = Quaternion.Identity;
    }

    private void HandleRoleArrived()
    {
        // Skips the step only when there is a cone and it holds 0 balls, since an add-on would
        // have nothing to stick to. With one ball or more, or without a cone, the step goes on.
        if (_cone != null && _cone.GetBallCount() == 0 && !_isFinished) FinishStep();
    }
}
