/*
 * Ties the reading of a mini book page to its level's start and end. MiniBookLeveController calls
 * Initialize once the page is built and Dispose when it is destroyed itself. In between, the level
 * start runs StartReading, which waits, raises its invokables and hands over to
 * MiniBooksTextHandler, and the level end raises the other set.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Video.Books;

/// <summary>A mini book page: a moment after its level starts, its texts are read one after the other.</summary>
public sealed class MiniBookPageHandler : Behaviour
{
    [SerializeField] private MiniBooksTextHandler? _textHandler;
    [SerializeField] private float _delayPayVODuration = 1f;
    [SerializeField] private Invokable?[] _onStartLevel = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _OnEndLevel = Array.Empty<Invokable?>();
    private bool _initialized;
    private Coroutine? _startRoutine;

    public bool IsInitialized => _initialized;

    public MiniBooksTextHandler? TextHandler => _textHandler;

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        _textHandler ??= GetComponent<MiniBooksTextHandler>();
        _textHandler?.Initialize();
        // Without a minigame controller there are no level events, so the texts are prepared but
        // nothing here starts reading them.
        if (MinigameController.Instance is not { } controller) return;
        controller.OnStartLevelAction += OnStartLevel;
        controller.OnEndLevelAction += OnEndLevel;
    }

    private void OnStartLevel() => _startRoutine = StartCoroutine(StartReading());

    private IEnumerator StartReading()
    {
        yield return new WaitForSeconds(_delayPayVODuration);
        _onStartLevel.InvokeArray();
        _textHandler?.Show();
    }

    private void OnEndLevel() => _OnEndLevel.InvokeArray();

    public void Dispose()
    {
        // Ends a reading still in its delay, so that Show does not run on disposed texts.
        StopCoroutine(_startRoutine);
        _textHandler?.Dispose();
        if (!_initialized || MinigameController.Instance is not { } controller) return;
        controller.OnStartLevelAction -= OnStartLevel;
        controller.OnEndLevelAction -= OnEndLevel;
    }
}
