/*
 * Drives the painting state from entry to exit. Entering with a start-paint argument adds a page
 * view and a transition view under the scene's UI root; once the page view has loaded, it is
 * shown, subscribed to and given the model, and its initialized event lifts the white screen. The
 * page's finish event or the quit action pops the state, and teardown then happens in the state's
 * leave handler. _isInPainting pairs one entry with one teardown, and _doingEnding keeps a second
 * finish from starting another ending.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>Runs the painting state: makes the page the start-paint argument names, and pops back to the map when it is done or left.</summary>
public sealed class ColorWorldPaintingMediator : MediatorBase
{
    private static readonly List<string> BelongStates = new() { ColorWorldDeclare.PaintingState };

    private ColorWorldPainting? _painting;
    private ColorWorldModelConfig? _modelConfig;
    private ColorWorldPaintType _paintType;
    private ColorWorldTransitionUI? _transitionUI;
    private bool _isInPainting;
    private bool _doingEnding;
    private Coroutine? _endingCoroutine;

    public ColorWorldPainting? Painting => _painting;

    public bool IsInPainting => _isInPainting;

    public ColorWorldTransitionUI? TransitionUI => _transitionUI;

    public override List<string> GetBelongStates() => BelongStates;

    protected override void OnInitialize() => RegisterAction(ColorWorldDeclare.Action_QuitPainting, OnQuitPainting);

    protected override void OnUninitialize() => UnRegisterAction(ColorWorldDeclare.Action_QuitPainting, OnQuitPainting);

    private static bool OnQuitPainting(object? parameter)
    {
        StackStateMachine.Instance.PopState();
        return true;
    }

    public override void OnStateEnter(string? oldState, string? newState, StateArgument? argument)
    {
        // Any other argument, null included, opens no page.
        if (argument is ColorWorldArgs_StartPaint args) EnterPainting(args);
    }

    public override void OnStateLeave(string? oldState, string? newState, StateArgument? argument) => LeavePainting();

    private void EnterPainting(ColorWorldArgs_StartPaint args)
    {
        if (_isInPainting) return;
        _isInPainting = true;
        _modelConfig = args.ModelConfig;
        _paintType = args.PaintType;
        // Earlier views go first, so the assignments below cannot orphan a view that is still
        // added.
        DropViews();
        var root = ColorWorldSceneHolder.UIRoot;
        _painting = _paintType switch
        {
            ColorWorldPaintType.Free => AddView<ColorWorldPainting_Free>(root, OnPaintingLoaded),
            ColorWorldPaintType.Normal => AddView<ColorWorldPainting_Normal>(root, OnPaintingLoaded),
            _ => null,
        };
        _transitionUI = AddView<ColorWorldTransitionUI>(root, () => DoCommand(ColorWorldDeclare.Command_ShowWhiteScreen, 0));
        FullScreenFadeAnimation.Instance?.ZoomInInstantly(Color.White);
    }

    private void OnPaintingLoaded()
    {
        // DropViews nulls the field, so a load that completes after the page was left ends here.
        if (_painting == null) return;
        _painting.ShowPage();
        // Handlers are attached before SetModel, so an initialized event that results from it
        // cannot be missed.
        _painting.OnFinish += OnFinish;
        _painting.OnInitialzed += OnInitialzed;
        _painting.SetModel(_modelConfig);
    }

    private void OnInitialzed()
    {
        DoCommand(ColorWorldDeclare.Command_HideWhiteScreen, 0.5f);
        DonotDestroyOnLoadTemplate.Instance?.DestroyInstanceByType<FullScreenFadeAnimation>();
    }

    private void OnFinish()
    {
        if (_doingEnding) return;
        StopEnding();
        if (ColorWorldSceneHolder.Instance is { } holder) _endingCoroutine = holder.StartCoroutine(Ending());
    }

    // One step's pause, so the finish reports before the page goes.
    private IEnumerator Ending()
    {
        _doingEnding = true;
        yield return 1;
        // Both ending fields are cleared before the pop, because leaving the state calls
        // StopEnding, which would otherwise stop this coroutine while it is still running.
        _doingEnding = false;
        _endingCoroutine = null;
        // The state may have changed during the pause; popping without this check could remove a
        // state other than painting.
        if (StackStateMachine.HasInstance && StackStateMachine.Instance.CurrentState == ColorWorldDeclare.PaintingState) StackStateMachine.Instance.PopState();
    }

    private void StopEnding()
    {
        if (_endingCoroutine != null) ColorWorldSceneHolder.Instance?.StopCoroutine(_endingCoroutine);
        _endingCoroutine = null;
        _doingEnding = false;
    }

    private void LeavePainting()
    {
        StopEnding();
        if (!_isInPainting) return;
        _isInPainting = false;
        if (_painting != null)
        {
            // Removing a handler that was never added does nothing in C#, which covers leaving
            // before the page has loaded.
            _painting.OnFinish -= OnFinish;
            _painting.OnInitialzed -= OnInitialzed;
        }
        // Views are dropped before the unload, so their assets are no longer held through these
        // fields when unused ones are collected.
        DropViews();
        // The unload asks for a forced full collection, in the background.
        DataAssets.UnloadUnused();
    }

    private void DropViews()
    {
        RemoveView(_painting);
        RemoveView(_transitionUI);
        _painting = null;
        _transitionUI = null;
    }
}
