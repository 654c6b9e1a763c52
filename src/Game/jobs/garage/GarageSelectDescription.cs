/*
 * Runs the decorating step, in which pictures are dragged from tray slots onto the painted car.
 * StartTask switches the car's colliders and fills each slot through Fill, which wires the new
 * item to the two handlers. OnItemDragEnd refills the slot that the item came from, and
 * OnTriggerAreaSuccessfulEvent starts the finish hint. The finish button stores the car in
 * GarageSaveItemData, from which GarageSelectWheel takes it.
 */
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// Dresses the painted car with pictures dragged from the tray; each slot refills as soon as its picture leaves,
/// and the finish button (live from the start) hands the car on.
/// </summary>
public class GarageSelectDescription : JobTask
{
    public Transform? _carModelRoot;
    public KezRaycastReceiver? _finishButton;
    public List<Transform> _descriptionRoot = new();
    public Template? _itemPrefab;
    public List<SvgPicture> _assets = new();

    /// <summary>
    /// Indexed like _descriptionRoot: the item now lying in each slot, or null if it was never
    /// filled.
    /// </summary>
    private GarageDescriptionItem?[] _items = [];
    private RandomList<SvgPicture>? _randomList;
    private AddHintFingerToButton? _hintFinger;

    public IReadOnlyList<GarageDescriptionItem?> Items => _items;

    public override void StartTask(Action onTaskEnd)
    {
        GameObject.SetActive(true);
        base.StartTask(onTaskEnd);
        var car = _carModelRoot?.GetComponentInChildren<GarageCar>();
        if (car != null)
        {
            // Pictures are meant for the body in this step, so the wheel colliders are off;
            // GarageSelectWheel sets both the other way round.
            car.CarCollider(true);
            car.WheelCollider(false);
        }
        _items = new GarageDescriptionItem?[_descriptionRoot.Count];
        if (_finishButton != null)
        {
            _finishButton.GameObject.SetActive(true);
            _finishButton.OnTouchAndRelease += DoFinishPainting;
            _hintFinger = _finishButton.GetComponent<AddHintFingerToButton>();
        }
        _randomList = _assets.Count > 0 ? new RandomList<SvgPicture>(_assets) : null;
        for (int i = 0; i < _descriptionRoot.Count; i++) Fill(i, true);
    }

    private void Fill(int slot, bool withSuccess)
    {
        // With no prefab or no pictures the tray stays empty and the task still runs.
        if (_itemPrefab == null || _randomList == null) return;
        var item = _itemPrefab.Instantiate(_descriptionRoot[slot]).GetComponent<GarageDescriptionItem>();
        if (item == null) throw new InvalidOperationException(GameObject.Name + ": the tray item has no GarageDescriptionItem.");
        item.Transform.LocalPosition = Vector3.Zero;
        item.Initialize(_randomList.GetAny());
        item.OnItemDragEnd += OnItemDragEnd;
        if (withSuccess) item.AddOnTriggerAreaSuccessfulEvent(OnTriggerAreaSuccessfulEvent);
        _items[slot] = item;
    }

    public void OnItemDragEnd(DraggableBase item)
    {
        int slot = Array.IndexOf(_items, item as GarageDescriptionItem);
        if (slot < 0) return;
        // Detached so that dragging the same picture again does not refill the slot a second time.
        item.OnItemDragEnd -= OnItemDragEnd;
        Fill(slot, true);
    }

    public void OnTriggerAreaSuccessfulEvent(DraggableBase item)
    {
        (item as GarageDescriptionItem)?.RemoveOnTriggerAreaSuccessfulEvent(OnTriggerAreaSuccessfulEvent);
        _hintFinger?.StartHint();
        // The placed item is handled separately above, because OnItemDragEnd may already have
        // replaced it in _items.
        foreach (var inSlot in _items) inSlot?.RemoveOnTriggerAreaSuccessfulEvent(OnTriggerAreaSuccessfulEvent);
    }

    public void DoFinishPainting(KezRaycastHit touch)
    {
        // Takes the first child as the car, so the car must come first under _carModelRoot. With
        // no child, the stored car stays as it was.
        if (_carModelRoot != null && _carModelRoot.ChildCount > 0) GarageSaveItemData.Instance.SetCacheCar(_carModelRoot.GetChild(0).GameObject);
        EndTask();
    }

    public override void EndTask()
    {
        base.EndTask();
        if (_finishButton != null) _finishButton.OnTouchAndRelease -= DoFinishPainting;
    }
}
