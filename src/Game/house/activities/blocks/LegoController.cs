/*
 * Runs the life of one construction for LegoActivity. Initialize must come before SpawnLegos, or
 * only _callbackConfig can be built. SpawnLegos builds the blocks and starts AppearingRoutine;
 * StartEnding replaces that with EndingRoutine, and the caller waits on IsEndingDone. Both
 * routines share _routine, so only one is tracked at a time.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Builds a random construction at a point, flies its blocks in turn, makes them physical, and takes them away again.</summary>
public class LegoController : Behaviour, IInitializable
{
    public const float ENABLE_PHYSICS_DELAY = 2.0f;

    public LegoConfigurationTable? _legoConfigsTable;
    public LegoTemplateLibrary? _legoLibrary;
    public LegoConfiguration? _callbackConfig;
    public float _appearingDelay = 0.3f;
    public float _dissappearingDelay = 0.05f;
    public Coroutine? _routine;
    public LegoBuilder? _legoBuilder;
    public List<Lego> _legos = new();
    public List<LegoConfiguration?> _legoConfigurations = new();
    private bool _isInitialized;
    private bool _endingDone;

    public bool IsInitialized => _isInitialized;

    public IReadOnlyList<Lego> Legos => _legos;

    public bool IsEndingDone => _endingDone;

    public void Initialize()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        if (_legoConfigsTable != null) _legoConfigurations.AddRange(_legoConfigsTable.LegoConfigurations);
    }

    public List<Lego> SpawnLegos(Vector3 startPoint)
    {
        // An empty table and a drawn null slot both lead to _callbackConfig.
        var construction = (_legoConfigurations.Count > 0 ? _legoConfigurations.RandomEntry() : null) ?? _callbackConfig;
        if (construction == null || _legoLibrary == null)
        {
            EngineLog.Error("LegoController on " + GameObject.Name + " has no construction or no block library.", this);
            _legos = new List<Lego>();
            return _legos;
        }
        _legoBuilder = new LegoBuilder(_legoLibrary, construction, Transform, startPoint, Vector3.Zero);
        _legos = _legoBuilder.Build();
        StopRoutine();
        _routine = StartCoroutine(AppearingRoutine());
        return _legos;
    }

    /// <summary>Starts the ending routine; false when it could not start (an inactive controller).</summary>
    public bool StartEnding()
    {
        StopRoutine();
        // Cleared before the start, because a routine with no blocks to remove sets it without
        // waiting.
        _endingDone = false;
        _routine = StartCoroutine(EndingRoutine());
        return _routine != null;
    }

    public IEnumerator AppearingRoutine()
    {
        // Loops over a copy, since the routine pauses between blocks and the caller of SpawnLegos
        // holds the same list.
        foreach (var lego in _legos.ToArray())
        {
            if (lego != null) lego.PlayAppearingAnimation();
            yield return new WaitForSeconds(_appearingDelay);
        }
        // This wait must outlast the last flight. With five blocks the last starts at 1.2 s and
        // lands at 2.7 s, and physics begins for all at 1.5 + 2 = 3.5 s.
        yield return new WaitForSeconds(ENABLE_PHYSICS_DELAY);
        foreach (var lego in _legos)
            if (lego != null) lego.TogglePlayableLego(true);
        _routine = null;
    }

    public IEnumerator EndingRoutine()
    {
        foreach (var lego in _legos.ToArray())
        {
            if (lego != null) lego.PlayEndingAnimation();
            yield return new WaitForSeconds(_dissappearingDelay);
        }
        _endingDone = true;
        _routine = null;
    }

    private void StopRoutine()
    {
        if (_routine == null) return;
        StopCoroutine(_routine);
        _routine = null;
    }

    protected override void OnDestroy() => StopRoutine();
}
