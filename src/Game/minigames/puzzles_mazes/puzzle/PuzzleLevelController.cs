using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Puzzle;

/// <summary>
/// A jigsaw level: shows the assembled picture, breaks it up after a pause, keeps the drag hints on the pieces
/// still loose, and at the level's end moves the session on to the pool's list for the levels left.
/// </summary>
public sealed class PuzzleLevelController : Behaviour
{
    [SerializeField] private PuzzleData?[] _puzzleData = Array.Empty<PuzzleData?>();
    [SerializeField] private BoxCollider2D? _fallArea;
    [SerializeField] private float _delayBreakThePuzzle = 2f;
    [SerializeField] private bool _needFallPuzzleItems = true;
    [SerializeField] private HintSystem.Hint? _hint;
    private const int ReservedOtherTweens = 4;
    private readonly List<Tween> _delayedCallTweens = new();
    private MinigameController? _controller;
    private bool _initialized;

    public IReadOnlyList<PuzzleData?> PuzzleData => _puzzleData;

    public BoxCollider2D? FallArea => _fallArea;

    public bool NeedFallPuzzleItems { get => _needFallPuzzleItems; set => _needFallPuzzleItems = value; }

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        if (_hint != null) HintSystemHelper.InstantiateHint(Transform, _hint);
        for (int i = 0; i < _puzzleData.Length; i++)
        {
            var data = _puzzleData[i] ?? throw new InvalidOperationException($"{Name}: puzzle data {i} is missing.");
            var piece = data.PuzzleItem!;
            data.PuzzleItemArea!.Initialize();
            data.SetSlotId(i);
            if (piece.Collider != null) piece.Collider.Enabled = false;
            piece.SetFallArea(_fallArea);
            _delayedCallTweens.Add(Tween.DelayedCall(_delayBreakThePuzzle, () => piece.Initialize(_needFallPuzzleItems)));
            piece.DraggableEvent.OnItemDragStartEvent += OnPieceDragStart;
            piece.DraggableEvent.OnItemDragEndEvent += OnPieceDragEnd;
            piece.DraggableEvent.OnFailToAttachEvent += OnRefreshHints;
            piece.DraggableEvent.OnOnDraggableAttachTweenEndEvent += OnRefreshHints;
            // The break-up shrinks each piece and a drag swells it back: every size between is readied meanwhile.
            FirstUseWarmUp.FigureInTurn(this, piece.GameObject, FirstUseWarmUp.Between(piece.SmallerSize));
        }
        // Every piece falls (two moves and a shrink) at once: their recycled tweens are there before the break-up.
        TweenSettings.ReserveRecycled<float>(2 * _puzzleData.Length + ReservedOtherTweens);
        TweenSettings.ReserveRecycled<Vector3>(_puzzleData.Length + ReservedOtherTweens);
        _controller = MinigameController.Instance;
        if (_controller != null) _controller.OnEndLevelAction += OnEndLevel;
    }

    private void OnPieceDragStart(BcDraggable item)
    {
        HintSystem.Instance?.ClearHints();
        SetPlacesTakeDrops(true);
    }

    // The drop has been tried by now: the places stop catching touches.
    private void OnPieceDragEnd(BcDraggable item) => SetPlacesTakeDrops(false);

    private void SetPlacesTakeDrops(bool on)
    {
        foreach (var data in _puzzleData) data?.PuzzleItemArea?.SetDropTarget(on);
    }

    private void OnRefreshHints(BcDraggable item) => RefreshHints();

    /// <summary>A drag hint from every loose piece to its place; the hint system shows the first that can be shown.</summary>
    public void RefreshHints()
    {
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        foreach (var data in _puzzleData)
        {
            if (data?.PuzzleItem is not { } piece || !EngineObject.IsAlive(piece.Collider) || data.PuzzleItemArea == null) continue;
            hints.AddHintDrag(data.PuzzleItemArea.Transform, piece.Collider, 0f);
        }
    }

    private void OnEndLevel() => StartCoroutine(MoveScheduleOn());

    /// <summary>
    /// One frame on, the level's end has been counted: when the pool's schedule serves the coming level from
    /// another list than the level just played, the controller's generator list is dropped so it is drawn anew.
    /// </summary>
    private IEnumerator MoveScheduleOn()
    {
        yield return null;
        var controller = MinigameController.Instance;
        if (controller?.DifficultySettings?.LevelGeneratorPool is not PuzzleLevelPool pool) yield break;
        int left = controller.LevelsToPlay;
        if (left > 0 && pool.StageFor(left) != pool.StageFor(left + 1)) controller.DropCachedLevelGenerators();
    }

    protected override void OnDestroy()
    {
        if (_controller != null) _controller.OnEndLevelAction -= OnEndLevel;
        foreach (var data in _puzzleData)
        {
            if (data?.PuzzleItem is not { } piece) continue;
            if (EngineObject.IsAlive(piece))
            {
                piece.DraggableEvent.OnItemDragStartEvent -= OnPieceDragStart;
                piece.DraggableEvent.OnItemDragEndEvent -= OnPieceDragEnd;
                piece.DraggableEvent.OnFailToAttachEvent -= OnRefreshHints;
                piece.DraggableEvent.OnOnDraggableAttachTweenEndEvent -= OnRefreshHints;
            }
            piece.Dispose();
        }
        foreach (var call in _delayedCallTweens) call.Kill();
        _delayedCallTweens.Clear();
    }
}
