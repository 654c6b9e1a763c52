using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// Counts how much of an area a spray has covered: the area's places each count once a stamp lands close to them,
/// and the cover event is raised once when more than the wanted fraction is covered.
/// </summary>
public sealed class ItemsCoverOtherPercentage : Behaviour
{
    public const float MIN_DISTANCE = 0.45f;

    public ItemArea? _feakItemArea;
    public SprayPaintReceiver?[] _sprayPaintReceivers = Array.Empty<SprayPaintReceiver?>();
    public float _minCoverPercentage = 0.9f;
    public GameEvent _onCompleteCover = new();

    private bool[] _toggles = Array.Empty<bool>();
    private int _coveredCount;
    private bool _isTriggerComplete;

    public int CoveredCount => _coveredCount;

    public int PlacesCount => _toggles.Length;

    /// <summary>Lays the places out and starts listening to the surfaces; wired in the scene.</summary>
    public void Initialized()
    {
        if (_feakItemArea == null)
        {
            EngineLog.Error(GameObject.Name + ": no area of places to cover.");
            return;
        }
        _feakItemArea.UpdateLayoutAndItemCountInternal();
        _toggles = new bool[_feakItemArea.LocalPositions?.Length ?? 0];
        _coveredCount = 0;
        foreach (var receiver in _sprayPaintReceivers)
        {
            if (receiver == null) continue;
            receiver.OnCompleteSpray -= OnSprayPaintReceiver;
            receiver.OnCompleteSpray += OnSprayPaintReceiver;
        }
    }

    public void OnSprayPaintReceiver(Vector3 position)
    {
        var places = _feakItemArea?.Positions;
        if (places == null || places.Length != _toggles.Length) return;
        for (int i = 0; i < places.Length; i++)
        {
            if (_toggles[i] || Vector3.Distance(places[i], position) >= MIN_DISTANCE) continue;
            _toggles[i] = true;
            _coveredCount++;
        }
        if (_isTriggerComplete || _toggles.Length == 0 || _minCoverPercentage >= _coveredCount / (float)_toggles.Length) return;
        _isTriggerComplete = true;
        _onCompleteCover.Invoke();
    }

    protected override void OnDestroy()
    {
        foreach (var receiver in _sprayPaintReceivers)
            if (receiver != null) receiver.OnCompleteSpray -= OnSprayPaintReceiver;
    }
}
