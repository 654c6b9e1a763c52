/*
 * Moves one transform between numbered layer points by tween. MoveUp and MoveDown are single steps
 * through MoveToLayer, which checks the index, records the new layer at once and then starts the
 * tween, so CurrentLayer names the destination even while the move is still running.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Moves a root between fixed layer points, one tween at a time; layer 0 is the top.</summary>
public class MenuRootMove : Behaviour, IInitializable, IDispose
{
    public const string InvalidLayerError = "Menu Root Move to an invalid layer index {0}";

    [SerializeField] private Transform? _target;
    [SerializeField] private Transform[] _layerPoints = Array.Empty<Transform>();
    [SerializeField] private float _moveDuration;

    private int _currentLayer;
    private Tween? _moveCameraTweener;
    private bool _isInitialized;
    /// <summary>
    /// Holds only the latest caller's callback: a new move overwrites it, so the caller of an
    /// interrupted move is not told.
    /// </summary>
    private Action? _completeCallback;

    public Transform? Target { get => _target; set => _target = value; }
    public Transform[] LayerPoints { get => _layerPoints; set => _layerPoints = value; }
    public float MoveDuration { get => _moveDuration; set => _moveDuration = value; }
    public int CurrentLayer => _currentLayer;
    public bool IsInitialized => _isInitialized;
    public bool IsInSubLayer => _currentLayer != 0;

    public void Initialize() => _isInitialized = true;

    public void Dispose() => _moveCameraTweener?.Kill();

    public void MoveToLayer(int index, Action? callback)
    {
        // With three points, MoveUp from layer 0 asks for -1 and MoveDown from layer 2 asks for 3;
        // both are logged and leave the layer, the running tween and the stored callback as they
        // were.
        if (index < 0 || index >= _layerPoints.Length)
        {
            KezLogger.LogError(nameof(MenuRootMove), string.Format(InvalidLayerError, index));
            return;
        }
        _completeCallback = callback;
        _currentLayer = index;
        _moveCameraTweener?.Kill();
        var target = _target ?? Transform;
        _moveCameraTweener = target.TweenMove(_layerPoints[index].Position, _moveDuration).OnComplete(() => _completeCallback?.Invoke());
    }

    public void MoveUp(Action? callback) => MoveToLayer(_currentLayer - 1, callback);

    public void MoveDown(Action? callback) => MoveToLayer(_currentLayer + 1, callback);
}
