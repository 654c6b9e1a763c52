/*
 * Runs one page of a mini book. MiniBooksLevelGenerator calls Initialize with a page template and
 * its index; the page is built, its handler is initialized, and touches are followed until
 * OnDestroy. A swipe only sends a message: MoveToNextPage answers it and marks the turn in its
 * static state, which OnStartLevel sets back to Free.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Video.Books;

/// <summary>A mini book page's level: builds the page and turns to the next or previous page on a horizontal swipe.</summary>
public sealed class MiniBookLeveController : Behaviour
{
    public const float MAX_TOUCH_OFFSET = 100f;

    [SerializeField] private Transform? _root;
    [SerializeField] private Invokable?[] _onFirstPageInitialize = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onOtherPageInitialize = Array.Empty<Invokable?>();
    private MiniBookPageHandler? _page;
    private bool _initialized;
    private Vector2 _touchDown;
    private Coroutine? _startRoutine;

    public MiniBookPageHandler? Page => _page;

    public int PageIndex { get; private set; } = -1;

    public void Initialize(Template page, int index)
    {
        if (_initialized) return;
        _initialized = true;
        PageIndex = index;
        _startRoutine = StartCoroutine(RaiseInitialize(index));
        var built = page.Instantiate(_root ?? Transform);
        _page = built.GetComponent<MiniBookPageHandler>() ?? throw new InvalidOperationException("The mini book page " + built.Name + " has no MiniBookPageHandler");
        _page.Initialize();
        KezInput.Instance.OnTouchDown += OnTouchDown;
        KezInput.Instance.OnTouchUp += OnTouchUp;
        if (MinigameController.Instance is { } controller) controller.OnStartLevelAction += OnStartLevel;
    }

    private IEnumerator RaiseInitialize(int index)
    {
        // By the next frame Initialize has built the page, so the invokables find it in place.
        yield return null;
        (index == 0 ? _onFirstPageInitialize : _onOtherPageInitialize).InvokeArray();
    }

    private void OnStartLevel() => MoveToNextPage.MoveToNextPageType = MovePageStateType.Free;

    private void OnTouchDown(KezTouch touch) => _touchDown = touch.touchPosition;

    private void OnTouchUp(KezTouch touch)
    {
        float d = touch.touchPosition.X - _touchDown.X;
        // While a turn is marked, swipes are ignored until a level start frees the state.
        if (Math.Abs(d) < 1f || MoveToNextPage.MoveToNextPageType != MovePageStateType.Free) return;
        // Leftward travel goes forward: a touch from X 400 to 280 gives -120, past the -100 limit,
        // and sends the next-page message. Exactly 100 either way does nothing, and page 0 has no
        // page to go back to.
        if (d < -MAX_TOUCH_OFFSET) MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_MoveToNextPage);
        else if (d > MAX_TOUCH_OFFSET && MiniBooksLevelGenerator.PageIndex > 0) MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_MoveToLastPage);
    }

    protected override void OnDestroy()
    {
        StopCoroutine(_startRoutine);
        _page?.Dispose();
        // Initialize made the subscriptions, so without it there is nothing to remove.
        if (!_initialized) return;
        KezInput.Instance.OnTouchDown -= OnTouchDown;
        KezInput.Instance.OnTouchUp -= OnTouchUp;
        if (MinigameController.Instance is { } controller) controller.OnStartLevelAction -= OnStartLevel;
    }
}
