/*
 * Builds the collection page in Start and scrolls it afterwards. Each section is filled from its
 * configuration list first and the sections are stacked after that, because a section's height is
 * settled only once its items are laid out. Dragging moves _dragNode up and down within _yLimit.
 * The back button and the Escape key both invoke the callback given to SetCloseCallback.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.IceCream;

/// <summary>
/// Every catalogue item in five sections (cones, flavours, add-ons, garnishes, patterns), earned ones with their
/// picture and missing ones with a question mark, in a column the child scrolls up and down.
/// </summary>
public sealed class Wexa2_CollectionPage : Behaviour, IIceCreamCollectionPage
{
    /// <summary>
    /// The index picks the catalogue: 0 cones, 1 base layers, 2 add-ons, 3 garnishes, 4 patterns. A
    /// null or absent entry leaves that section out.
    /// </summary>
    public Wexa2_CollectionPhase?[] _phases = Array.Empty<Wexa2_CollectionPhase?>();
    /// <summary>
    /// Limits for the local Y of _dragNode, in either order, as HandleDragMove sorts them. The
    /// default of 0 to 0 holds the column at 0.
    /// </summary>
    public MinMaxRange _yLimit = new(0f, 0f);
    public Transform? _dragNode;
    public KezRaycastReceiver? _dragCaster;
    public KezRaycastReceiver? _backButton;

    private Action? _closeCallback;
    private Vector3 _lastDragPoint;

    public void SetCloseCallback(Action? callback) => _closeCallback = callback;

    protected override void Start()
    {
        if (_backButton != null) _backButton.OnTouch += HandleBack;
        if (_dragCaster != null)
        {
            _dragCaster.OnTouch += HandleDragDown;
            _dragCaster.OnTouching += HandleDragMove;
        }
        var configuration = Wexa.Configuration;
        if (configuration != null)
        {
            Fill(0, configuration.ConeConfigs, IceCreamRewardType.Cone);
            Fill(1, configuration.BaseLayerConfigs, IceCreamRewardType.Ingredient);
            Fill(2, configuration.AddonConfigs, IceCreamRewardType.Addon);
            Fill(3, configuration.GarnishConfigs, IceCreamRewardType.Garnish);
            Fill(4, configuration.PatternConfigs, IceCreamRewardType.Pattern);
        }
        // Stacks the sections downwards from 0: heights of 3, 2 and 4 put them at 0, -3 and -5. A
        // null section takes no room.
        float y = 0f;
        foreach (var phase in _phases)
        {
            if (phase == null) continue;
            var local = phase.Transform.LocalPosition;
            phase.Transform.LocalPosition = new Vector3(local.X, -y, local.Z);
            y += phase.GetHeight();
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) _closeCallback?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_backButton != null) _backButton.OnTouch -= HandleBack;
        if (_dragCaster != null)
        {
            _dragCaster.OnTouch -= HandleDragDown;
            _dragCaster.OnTouching -= HandleDragMove;
        }
        foreach (var phase in _phases) phase?.Uninitialize();
    }

    private void Fill<T>(int section, IReadOnlyList<T> catalogue, IceCreamRewardType type) where T : IceCreamIngredientConfig
    {
        var phase = section < _phases.Length ? _phases[section] : null;
        if (phase == null) return;
        for (int i = 0; i < catalogue.Count; i++)
        {
            var entry = catalogue[i];
            // The catalogue index is also the key of the unlock lookup, so the list must not be
            // filtered or sorted before this loop.
            bool missing = entry.IsNeedUnlock && !Wexa2RewardSaveData.Instance.IsRewardUnlocked(type, i);
            var icon = missing ? entry.CollectionMissIcon : entry.CollectionGotIcon;
            // An entry without a picture is left out and the following ones close the gap, so a
            // place in the grid need not match the catalogue index.
            if (icon != null) phase.AddItem(icon);
        }
        phase.ResortItems();
    }

    private void HandleBack(KezRaycastHit hit) => _closeCallback?.Invoke();

    /// <summary>
    /// Gives each drag a fresh starting point; without it the first move would jump by the distance
    /// from the previous touch.
    /// </summary>
    private void HandleDragDown(KezRaycastHit hit) => _lastDragPoint = hit.worldPosition;

    private void HandleDragMove(KezRaycastHit hit)
    {
        if (_dragNode == null) return;
        var local = _dragNode.LocalPosition;
        // Adds the finger's vertical movement since the last call. With limits 0 to 5, a node at 4
        // and a finger moving from 1 to 3, the sum of 6 is cut to 5.
        float y = Math.Clamp(local.Y + (hit.worldPosition.Y - _lastDragPoint.Y), Math.Min(_yLimit.start, _yLimit.end), Math.Max(_yLimit.start, _yLimit.end));
        _dragNode.LocalPosition = new Vector3(local.X, y, local.Z);
        // Updated even when the column is held at a limit, so it follows at once when the finger
        // turns back.
        _lastDragPoint = hit.worldPosition;
    }
}
