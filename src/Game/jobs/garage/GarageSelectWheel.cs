/*
 * Runs the wheel step on the car that the previous step left in GarageSaveItemData. Awake moves
 * that car under _carRoot, switches its colliders to the wheels and fills the tray. Each dropped
 * wheel is locked, its slot is refilled, and a delayed check shows or hides the finish button by
 * the car's HaveWheel. The button's handler is added only in OnBlockReady, and tapping it stores
 * the car again and ends the block.
 */
using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// Fits wheels: wheel pictures dragged from the tray onto the car's wheel positions; the finish button shows only
/// while every position holds a wheel.
/// </summary>
public class GarageSelectWheel : JobBlockInteger
{
    private const float FinishCheckDelay = 0.5f;

    public Transform? _carRoot;
    public List<Transform> _wheelRoot = new();
    public List<SvgPicture> _wheelAssets = new();
    public Template? _itemPrefab;
    public KezRaycastReceiver? _finishButton;

    /// <summary>
    /// Indexed like _wheelRoot; an item that has been dropped is no longer found here, because Fill
    /// overwrites its slot.
    /// </summary>
    private GarageDescriptionItem?[] _items = [];
    private GarageCar? _car;
    private RandomList<SvgPicture>? _randomWheel;
    private Tween? _finishCheck;

    public GarageCar? Car => _car;

    public IReadOnlyList<GarageDescriptionItem?> Items => _items;

    protected override void Awake()
    {
        base.Awake();
        _items = new GarageDescriptionItem?[_wheelRoot.Count];
        var car = GarageSaveItemData.Instance.CacheCar;
        if (car != null && _carRoot != null)
        {
            car.Transform.SetParent(_carRoot, true);
            car.Transform.LocalPosition = Vector3.Zero;
        }
        _randomWheel = _wheelAssets.Count > 0 ? new RandomList<SvgPicture>(_wheelAssets) : null;
        // Searched only after the car has been moved under _carRoot, since the lookup covers just
        // that root's children.
        _car = _carRoot?.GetComponentInChildren<GarageCar>();
        _car?.CarCollider(false);
        _car?.WheelCollider(true);
        CreateWheel();
    }

    public void CreateWheel()
    {
        for (int i = 0; i < _wheelRoot.Count; i++) Fill(i);
    }

    private void Fill(int slot)
    {
        if (_itemPrefab == null || _randomWheel == null) return;
        var item = _itemPrefab.Instantiate(_wheelRoot[slot]).GetComponent<GarageDescriptionItem>();
        if (item == null) throw new InvalidOperationException(GameObject.Name + ": the wheel item has no GarageDescriptionItem.");
        item.Transform.LocalPosition = Vector3.Zero;
        item.Initialize(_randomWheel.GetAny());
        item.OnItemDragEnd += OnItemDragEnd;
        _items[slot] = item;
    }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        SnapFinishButton();
    }

    // Snapped again once the camera has arrived: the edge is where the camera shows it.
    protected override void OnBlockReady()
    {
        base.OnBlockReady();
        if (_finishButton == null) return;
        _finishButton.OnTouchAndRelease += DoFinishPainting;
        // Snapped before it is hidden, so the button is already in place when the finish check
        // shows it.
        SnapFinishButton();
        _finishButton.GameObject.SetActive(false);
    }

    private void SnapFinishButton() => _finishButton?.GetComponent<SnapEdgeUtils>()?.Snap();

    public void OnItemDragEnd(DraggableBase item)
    {
        int slot = Array.IndexOf(_items, item as GarageDescriptionItem);
        // An item that holds no slot is ignored.
        if (slot < 0) return;
        // Unlike the decorations, a dropped wheel cannot be picked up again.
        item.EnableDraggable(false);
        item.OnItemDragEnd -= OnItemDragEnd;
        Fill(slot);
        // Restarts the wait, so the check counts from the last drop: drops at 0 s and 0.3 s lead
        // to a single check at 0.8 s.
        _finishCheck?.Kill();
        // Real time: the button comes after the same half second in a sped-up game.
        _finishCheck = Tween.DelayedCall(FinishCheckDelay, () =>
        {
            // The delay can outlast the block, so the callback first makes sure that this object
            // is still alive.
            if (EngineObject.IsAlive(this) && _finishButton != null && _car != null) _finishButton.GameObject.SetActive(_car.HaveWheel);
        }, ignoreTimeScale: true);
    }

    public void DoFinishPainting(KezRaycastHit touch)
    {
        if (_carRoot != null && _carRoot.ChildCount > 0) GarageSaveItemData.Instance.SetCacheCar(_carRoot.GetChild(0).GameObject);
        // Removed before the block ends, so another tap cannot end it twice.
        if (_finishButton != null) _finishButton.OnTouchAndRelease -= DoFinishPainting;
        EndBlock();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _finishCheck?.Kill();
    }
}
