/*
 * Shows one closet piece and moves it during a drag. Awake records the resting scale, position,
 * layer and order; opening the closet or wearing the shown piece then refreshes the picture from
 * the save record. A drag enlarges the piece and lifts it to the front, and it ends in
 * OnTriggerAreaSuccessful, which snaps it back, or OnTriggerAreaFailed, which glides it back.
 * Going too far takes the failed path early and blocks dragging for a while. All motions share
 * _itemSequence, and each kills the one before it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>
/// A closet piece of one mascot and type, showing the next owned piece. Dropped on a body it is worn; dragged too
/// far, or dropped elsewhere, it springs back to its closet place.
/// </summary>
public class OutfitItem : DraggableItem
{
    /// <summary>
    /// Measured in x and y from _cachedPosition; exactly 14 is still allowed.
    /// </summary>
    public const float MAX_DISTANCE = 14f;
    public const float MOVE_DURATION = 0.5f;
    public const float SCALE_DURATION = 0.3f;
    public const float SCALE_RATIO = 1.2f;
    /// <summary>
    /// Longer than MOVE_DURATION, so the piece is back in its place before it can be dragged again.
    /// </summary>
    public const float DRAG_BLOCK_TIME = 1f;
    public const int TEST_HAT_ID = 10006;

    public AudioClip? _soundEquip;
    public int _actorId;
    public RewardType _rewardItemType;
    public int _rewardItemId = RewardDatas.NULL_REWARD_ID;
    public Sequence? _itemSequence;
    public Vector3 _cachedLocalScale;
    /// <summary>
    /// World position at Awake, used only to measure drag distance. The way back uses _localOffset
    /// instead.
    /// </summary>
    public Vector3 _cachedPosition;
    public SortingExtensions.LayerName _cachedSortingLayer;
    public int _cachedOrder;
    public KezDrag? _dragComponent;
    /// <summary>
    /// The resting place relative to the parent. SetHat changes its y for each hat; both ends of a
    /// drag return to it.
    /// </summary>
    public Vector3 _localOffset;

    /// <summary>
    /// The id used when the listener was added. ActorId can be set later, and the removal must use
    /// the key of the registration.
    /// </summary>
    private int _listeningActorId;
    private Tween? _enableDrag;

    public int ActorId { get => _actorId; set => _actorId = value; }
    public RewardType RewardItemType => _rewardItemType;
    public int RewardItemID => _rewardItemId;

    protected override void Awake()
    {
        base.Awake();
        _dragComponent = GetComponent<KezDrag>();
        // Read before a drag can change them, since every return to the closet restores these
        // values.
        _cachedLocalScale = Transform.LocalScale;
        _cachedPosition = Transform.Position;
        _cachedSortingLayer = GetSortingLayer();
        _cachedOrder = GetSortingOrder();
        _listeningActorId = _actorId;
        MessageCenter.Instance.AddEventListener(MessageID.House_OpenCloset, Setup);
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, OnChangeOutfit, _listeningActorId);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Both tweens act on this object, so they must not outlive it.
        _itemSequence?.Kill();
        _enableDrag?.Kill();
        MessageCenter.Instance.RemoveEventListener(MessageID.House_OpenCloset, Setup);
        MessageCenter.Instance.RemoveEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, OnChangeOutfit, _listeningActorId);
    }

    public void Setup()
    {
        UpdateAsset();
        SetSortingLayerValueAndOrder(Depth.BACK, _cachedSortingLayer, _cachedOrder);
    }

    /// <summary>Shows the piece the save record displays next for this mascot and type (the default piece for none).</summary>
    public void UpdateAsset()
    {
        // For NULL_REWARD_ID the icon comes from the mascot's default entry; for an id such as
        // 10006 it comes from FindByID(10006). Without a database the icon becomes null.
        _rewardItemId = DataManager.Instance.CachedGameData.GetRewardDatas(_actorId).GetDisplaying(_rewardItemType);
        var database = Database.Resource.RewardDatabase;
        var rewards = database?.Database.FirstOrDefault(r => r.ActorId == _actorId);
        bool none = _rewardItemId == RewardDatas.NULL_REWARD_ID;
        if (_rewardItemType == RewardType.Clothes)
        {
            var clothes = none ? rewards?.defaultClothes : database?.FindByID(_rewardItemId).Clothes;
            if (_svgRenderer != null) _svgRenderer.Picture = clothes?.ClothesIcon;
        }
        else if (_rewardItemType == RewardType.Hat) SetHat(none ? rewards?.defaultHat : database?.FindByID(_rewardItemId).Hat);
    }

    public void SetHat(HatEntry? hat)
    {
        if (_svgRenderer != null) _svgRenderer.Picture = hat?.HatIcon;
        _localOffset = new Vector3(0f, hat?.HatOffsetInCloset ?? 0f, 0f);
        Transform.LocalPosition = _localOffset;
    }

    public void OnChangeOutfit(OutfitEntry entry)
    {
        // Only wearing the piece on show moves the closet on. OutfitArea equips it in the save
        // record before sending the message, so UpdateAsset already reads the next piece; an entry
        // with another id changes nothing.
        if (entry.OutfitID == _rewardItemId) UpdateAsset();
    }

    public override void OnDragStart(KezDrag? drag)
    {
        base.OnDragStart(drag);
        _itemSequence?.Kill();
        // The target comes from the cached scale, not the current one, so grabbing the piece again
        // in mid-tween cannot make it grow further: a scale of 1 goes to 1.2 each time.
        _itemSequence = Tween.Sequence().Append(Transform.TweenScale(_cachedLocalScale * SCALE_RATIO, SCALE_DURATION));
        SetSortingLayerValueAndOrder(Depth.DRAGGABLE, SortingExtensions.LayerName.FrontObject, _cachedOrder);
    }

    public override List<ActionArea> OnDragging(KezDrag? drag)
    {
        // The base call runs first, so its areas are returned even when the piece is then sent
        // back.
        var areas = base.OnDragging(drag);
        var here = Transform.Position;
        if (Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(_cachedPosition.X, _cachedPosition.Y)) > MAX_DISTANCE) MoveBackCloset();
        return areas;
    }

    public void MoveBackCloset()
    {
        // The drag is stopped before the return tween starts, so that the two do not both move the
        // piece. Killing the pending timer makes the full block time count from the latest return.
        DisableDrag();
        OnTriggerAreaFailed();
        _enableDrag?.Kill();
        _enableDrag = Tween.DelayedCall(DRAG_BLOCK_TIME, EnableDrag, true);
    }

    public void DisableDrag()
    {
        if (_dragComponent == null) return;
        if (_dragComponent.State == KezDrag.DragState.Dragging)
        {
            _dragComponent.StopDragging();
            _dragComponent.ForceStopDragging();
        }
        // Turned off even when no drag is running, which keeps a new one from starting until
        // EnableDrag sets it again.
        _dragComponent.Settings.autoStartStop = false;
    }

    public void EnableDrag()
    {
        if (_dragComponent != null) _dragComponent.Settings.autoStartStop = true;
    }

    public override void OnTriggerAreaSuccessful(ActionArea area)
    {
        _itemSequence?.Kill();
        // No tween here: the piece is worn now, so the closet copy jumps straight to its place,
        // size and depth.
        Transform.LocalPosition = _localOffset;
        Transform.LocalScale = _cachedLocalScale;
        SetSortingLayerValueAndOrder(Depth.BACK, _cachedSortingLayer, _cachedOrder);
        ItemSound.Play(this, _soundEquip);
    }

    public override void OnTriggerAreaFailed()
    {
        _itemSequence?.Kill();
        // Scaling (0.3) and moving (0.5) start together. The back depth is set only on completion,
        // so the piece stays in front of the scene on its way home.
        _itemSequence = Tween.Sequence()
            .Append(Transform.TweenScale(_cachedLocalScale, SCALE_DURATION))
            .Join(Transform.TweenLocalMove(_localOffset, MOVE_DURATION))
            .OnComplete(() => SetSortingLayerValueAndOrder(Depth.BACK, _cachedSortingLayer, _cachedOrder));
    }

    public void TestHat()
    {
        // Changes only the picture and offset, not _rewardItemId, so the next UpdateAsset replaces
        // it.
        var hat = Database.Resource.RewardDatabase?.FindByID(TEST_HAT_ID).Hat;
        if (hat != null) SetHat(hat);
    }
}
