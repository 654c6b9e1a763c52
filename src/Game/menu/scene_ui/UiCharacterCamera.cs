/*
 * Shifts and enables a UI camera while the house game menu shows the mascot, and restores it when
 * the menu hides. A target location message becomes an offset, which goes out as a reset message
 * that this class also handles. Initialize must run first, because it finds the camera, subscribes
 * and records the resting position and mask that every later change starts from.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>A UI camera that shows the mascot at a marked point of the house's game menu.</summary>
public class UiCharacterCamera : Behaviour
{
    [SerializeField] private Transform? _bravikPointInUI;
    private Camera? _uiCamera;
    private Vector3 _cachedPositionW;
    private int _cachedLayerMask;
    private bool _listening;

    public Transform? BravikPointInUI { get => _bravikPointInUI; set => _bravikPointInUI = value; }

    /// <summary>
    /// May be called again: the subscriptions are made once, but the resting position and mask are
    /// taken afresh from the current state.
    /// </summary>
    public void Initialize()
    {
        _uiCamera = GetComponent<Camera>();
        if (!_listening)
        {
            MessageCenter.Instance.AddEventListener<Vector3, int>(MessageID.House_ResetUICamera, OnReset);
            MessageCenter.Instance.AddEventListener(MessageID.House_HideGameMenu, OnHideGameMenu);
            MessageCenter.Instance.AddEventListener<Vector3>(MessageID.House_GameMenuTargetLocation, OnTargetLocation);
            _listening = true;
        }
        _cachedPositionW = Transform.Position;
        _cachedLayerMask = _uiCamera?.CullingMask ?? 0;
    }

    public void OnTargetLocation(Vector3 position)
    {
        var point = _bravikPointInUI != null ? _bravikPointInUI.Position : Vector3.Zero;
        MessageCenter.Instance.TriggerEvent<Vector3, int>(MessageID.House_ResetUICamera, position - point, LayerMaskExtensions.LAYER_MASK_INDEX_BRAVIK);
    }

    public void OnReset(Vector3 offset, int mask)
    {
        if (_uiCamera == null) return;
        // Offsets start from the cached position and do not add up: from x 1, offsets of 4 and
        // then 2 give 5 and then 3.
        Transform.Position = _cachedPositionW + offset;
        // The requested layers are added to the camera's own: 0b0001 with a mask of 0b0100 gives
        // 0b0101.
        _uiCamera.CullingMask = mask | _cachedLayerMask;
        _uiCamera.Enabled = true;
    }

    public void OnHideGameMenu()
    {
        if (_uiCamera == null) return;
        Transform.Position = _cachedPositionW;
        _uiCamera.CullingMask = _cachedLayerMask;
        _uiCamera.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        MessageCenter.Instance.RemoveEventListener<Vector3, int>(MessageID.House_ResetUICamera, OnReset);
        MessageCenter.Instance.RemoveEventListener(MessageID.House_HideGameMenu, OnHideGameMenu);
        MessageCenter.Instance.RemoveEventListener<Vector3>(MessageID.House_GameMenuTargetLocation, OnTargetLocation);
    }
}
