/*
 * Turns touches on one grid cell into events that carry the cell's index. Initialize hooks the
 * cell's own receiver for touches and the global input for lifts. A touch is announced only from
 * an endpoint or a covered cell, while movement is passed on from cells that are not disabled.
 * UpdateCell records which line covers the cell, and that state decides how the next touch is
 * treated.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// One cell of the line puzzle: its place in the grid, its state and the line covering it, and the touch events
/// the puzzle draws with (a finger sliding into the cell counts as touching it).
/// </summary>
public class GarageConnectItem : Behaviour, IKezRaycastReceiverSortingProxy
{
    public int _instanceId_X;
    public int _instanceId_Y;
    public ItemStateEnum _itemState = ItemStateEnum.Available;
    public int _groupId = -1;
    public BoxCollider2D? _collider2D;
    public KezRaycastReceiver? _raycastReceiver;

    /// <summary>
    /// Starts as the game object's own identifier and is replaced by the one passed to UpdateCell.
    /// </summary>
    protected int _instanceId;
    private bool _isTouch;
    private bool _subscribed;

    public event Action<KezTouch, Vector2Int>? OnCellTouch;
    public event Action<KezTouch, Vector2Int, Vector2>? OnCellTouching;
    public event Action<KezTouch>? OnCellRelease;

    public int InstanceId_X => _instanceId_X;
    public int InstanceId_Y => _instanceId_Y;
    public ItemStateEnum ItemState => _itemState;
    public new int InstanceId => _instanceId;
    public Vector2Int ItemIndex => new(_instanceId_X, _instanceId_Y);
    public int GroupId => _groupId;
    public BoxCollider2D? Collider2D => _collider2D;

    public virtual int GetLayerValue() => 0;

    public virtual int GetSortingOrder() => 10;

    public virtual void Initialize(Vector2 scale, GarageConnectLineMapHelper? mapHelper)
    {
        _instanceId = GameObject.InstanceId;
        // Repeated calls refresh the identifier but leave the handlers attached once.
        if (_subscribed) return;
        _subscribed = true;
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch += OnRaycastReceiverTouch;
            _raycastReceiver.OnTouching += OnRaycastReceiverTouching;
        }
        KezInput.Instance.OnTouchUp += OnRaycastReceiverRelease;
    }

    public void SetIndex(int id_X, int id_Y)
    {
        _instanceId_X = id_X;
        _instanceId_Y = id_Y;
    }

    /// <summary>Lines pass over free cells only: endpoints, obstacles and holes keep what they are.</summary>
    public void UpdateCell(ItemStateEnum state, int groupId, int instanceId)
    {
        if (_itemState == ItemStateEnum.Item) return;
        // Only free and covered are accepted, so this method cannot turn a cell into an endpoint
        // or an obstacle.
        if (state != ItemStateEnum.Available && state != ItemStateEnum.Occupied) return;
        _itemState = state;
        _groupId = groupId;
        _instanceId = instanceId;
    }

    public virtual void PlayEffects()
    {
    }

    public virtual void StopEffects()
    {
    }

    public void OnRaycastReceiverTouch(KezRaycastHit hit)
    {
        _isTouch = true;
        // A touch on a free cell sets the flag but raises nothing, so drawing cannot begin in
        // empty space.
        if (_itemState == ItemStateEnum.Item || _itemState == ItemStateEnum.Occupied) OnCellTouch?.Invoke(hit.touch, ItemIndex);
    }

    public void OnRaycastReceiverTouching(KezRaycastHit hit)
    {
        // A finger sliding in from a neighbour sends no OnTouch here, so the first movement stands
        // in for it. The flag then holds until a lift, which keeps it to one touch per visit.
        if (!_isTouch) OnRaycastReceiverTouch(hit);
        if (_itemState == ItemStateEnum.Disable) return;
        var centre = Transform.Position;
        // The last argument is the finger's distance from the cell's centre in world units: a
        // centre at (2, 3) and a hit at (2.25, 2.5) give (0.25, -0.5).
        OnCellTouching?.Invoke(hit.touch, ItemIndex, new Vector2(hit.worldPosition.X - centre.X, hit.worldPosition.Y - centre.Y));
    }

    public void OnRaycastReceiverRelease(KezTouch touch)
    {
        // Lifts come from the global input, so this is raised even by cells the finger never
        // entered; listeners must expect one call per subscribed cell.
        OnCellRelease?.Invoke(touch);
        _isTouch = false;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        _subscribed = false;
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch -= OnRaycastReceiverTouch;
            _raycastReceiver.OnTouching -= OnRaycastReceiverTouching;
        }
        // Existing can be null during teardown, and then there is nothing to detach from.
        var input = KezInput.Existing;
        if (input != null) input.OnTouchUp -= OnRaycastReceiverRelease;
    }
}
