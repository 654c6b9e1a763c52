/*
 * Turns an open command for one animal into a menu that appears once the camera has reached it.
 * OnOpenAnimalMenu stores the request and asks for the camera move, OnCameraArrived passes it to
 * Show, and Follow, registered as the late update, holds the root on the animal and drives the pop
 * animation. _modelName names the pending or open animal; Hide clears it, which also cancels a
 * request still waiting for the camera. While the guide runs, the camera move is skipped and
 * outside touches do not close the menu.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Colouring;

/// <summary>
/// The three buttons that pop out of a tapped animal's head (card, guided colouring, free painting) and follow
/// it while the map moves; a touch anywhere else closes them.
/// </summary>
public sealed class ColorWorldAnimalMenuUI : ViewBase, IUIPage
{
    public const string TemplatePath = "ColorWorld/MapMediator/ColorWorldAnimalMenuUI";
    private const float _animationDuration = 0.2f;

    private Button? _animalBookButton;
    private Button? _normalPaintButton;
    private Button? _freePaintButton;
    private Canvas? _canvas;
    private Invokable? _openMenuEvent;
    private Invokable? _closeMenuEvent;
    /// <summary>
    /// Turns false as soon as closing starts, while the shrinking buttons are still on screen.
    /// </summary>
    private bool _isShowing;
    private bool _onPageStack;
    private string _modelName = "";
    private ColorWorldModelConfig? _modelConfig;
    private Transform? _modePoint;
    private Transform? _headPoint;
    private bool _isAutoOpen;
    /// <summary>
    /// Seconds into the running pop or shrink; a negative value means no animation, and Follow then
    /// only moves the root.
    /// </summary>
    private float _animationTime = -1f;
    private bool _closing;

    public bool IsShowing => _isShowing;

    public string ModelName => _modelName;

    public Button? AnimalBookButton => _animalBookButton;

    public Button? NormalPaintButton => _normalPaintButton;

    public Button? FreePaintButton => _freePaintButton;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded()
    {
        _animalBookButton = GetElement<Button>("AnimalBookButton");
        _normalPaintButton = GetElement<Button>("NormalPaintButton");
        _freePaintButton = GetElement<Button>("FreePaintButton");
        _canvas = GetElement<Canvas>("Canvas");
        _openMenuEvent = GetElement<Invokable>("OpenMenuEvent");
        _closeMenuEvent = GetElement<Invokable>("CloseMenuEvent");
        _animalBookButton?.OnClick.AddListener(OnAnimalBookButton);
        _normalPaintButton?.OnClick.AddListener(OnNormalPaintButton);
        _freePaintButton?.OnClick.AddListener(OnFreePaintButton);
        SetVisible(false);
    }

    protected override void OnInitialize()
    {
        MessageCenter.Instance.AddEventListener<bool>(MessageID.ColorWorld_Move_Camera_Complete, OnCameraArrived);
        RegisterCommand(ColorWorldDeclare.ActionToCommand_OpenAnimalMenu, OnOpenAnimalMenu);
        RegisterLateUpdate(Follow);
    }

    protected override void OnUninitialize()
    {
        // Show subscribes and Hide unsubscribes; removing an absent handler does nothing, so this
        // works with the menu open or closed.
        KezInput.Instance.OnTouchDown -= OnTouchDown;
        RegisterLateUpdate(null);
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.ColorWorld_Move_Camera_Complete, OnCameraArrived);
        UnRegisterCommand(ColorWorldDeclare.ActionToCommand_OpenAnimalMenu, OnOpenAnimalMenu);
        _modelName = "";
        TakeOffPageStack();
        _isShowing = false;
    }

    protected override void OnResourceDestroy()
    {
        _animalBookButton?.OnClick.RemoveListener(OnAnimalBookButton);
        _normalPaintButton?.OnClick.RemoveListener(OnNormalPaintButton);
        _freePaintButton?.OnClick.RemoveListener(OnFreePaintButton);
        _animalBookButton = _normalPaintButton = _freePaintButton = null;
        _openMenuEvent = _closeMenuEvent = null;
        _canvas = null;
    }

    private bool OnOpenAnimalMenu(object? parameter)
    {
        if (parameter is not ColorWorldArgs_OpenAnimalMenu args) return true;
        var name = args.ModelConfig?.ModelName ?? "";
        // A repeated command for the animal already pending or open is dropped, so the camera and
        // the animation do not restart. Hide clears the name, so the same animal can be reopened
        // while its buttons are still shrinking.
        if (_modelName == name) return true;
        // Releases the previous animal's touch handler and stack entry first. The new name must be
        // stored after this call, because Hide clears it.
        Hide(true);
        ColorWorldPageManager.Instance.AddPage(this);
        _onPageStack = true;
        _modelConfig = args.ModelConfig;
        _modePoint = args.ModelPoint;
        _headPoint = args.HeadPoint;
        _isAutoOpen = args.IsAuto;
        _modelName = name;
        // In the guide the arrival is reported directly and the menu opens within this call;
        // otherwise it waits for the completion message.
        if (ColorWorldSession.CanColorWorldGuide()) OnCameraArrived(true);
        else if (_modePoint != null) MessageCenter.Instance.TriggerEvent(MessageID.ColorWorld_Move_Camera, _modePoint, false);
        return true;
    }

    private void OnCameraArrived(bool arrived)
    {
        // The message carries no animal, so the stored request decides: an empty name means it was
        // cancelled, and a destroyed point leaves nothing to attach to.
        if (!arrived || _modePoint == null || _modePoint.IsDestroyed || string.IsNullOrEmpty(_modelName)) return;
        Show(_modelName, _isAutoOpen);
    }

    private void Show(string modelName, bool isAuto)
    {
        // A further camera arrival while the menu is open stops here; otherwise OnTouchDown would
        // be subscribed twice and Hide would remove it once.
        if (_isShowing) return;
        _openMenuEvent?.InvokeAction();
        KezInput.Instance.OnTouchDown += OnTouchDown;
        _isShowing = true;
        _closing = false;
        _modelName = modelName;
        SetVisible(true);
        _animationTime = 0f;
        // Takes the first step now, so the buttons do not appear with the position and scale left
        // from their last use.
        Follow();
        if (!isAuto) ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_ClickAnimal, ("AnimalName", modelName));
        MarkGuideButton();
    }

    // The guide's first visit points at the normal page, its second at the free page.
    private void MarkGuideButton()
    {
        if (!ColorWorldSession.CanColorWorldGuide()) return;
        int step = Lessons.NewUserGuideManager.Instance.ColorWorldGuideStep;
        // Step 0 tags the normal button with 1, step 1 tags the free button with 2.
        var button = step == 0 ? _normalPaintButton : _freePaintButton;
        if (button != null) ColorWorldGuideMarks.AddForeColorWorldClickTag(button, button.GameObject, step + 1);
    }

    /// <summary>Closes the menu, at once or with the buttons shrinking back into the head.</summary>
    public void Hide(bool immediately)
    {
        // Comes before the early return because a menu still waiting for the camera is already on
        // the stack.
        TakeOffPageStack();
        if (!_isShowing)
        {
            // Still waiting for the camera: nothing to animate, and it must not open when the camera arrives.
            _modelName = "";
            return;
        }
        KezInput.Instance.OnTouchDown -= OnTouchDown;
        _closeMenuEvent?.InvokeAction();
        _isShowing = false;
        _modelName = "";
        if (immediately)
        {
            SetVisible(false);
            _animationTime = -1f;
            return;
        }
        // The anchor points stay set, so Follow can keep the shrinking buttons on the animal until
        // it hides them.
        _closing = true;
        _animationTime = 0f;
    }

    // The menu joins the stack when the camera starts moving, before it shows, so a quick second tap must not stack it twice.
    private void TakeOffPageStack()
    {
        if (!_onPageStack) return;
        // Cleared before the removal, so a Hide called from within RemovePage would stop at the
        // check above.
        _onPageStack = false;
        ColorWorldPageManager.Instance.RemovePage(this);
    }

    public void ShowPage() { }

    public void HidePage() => Hide(false);

    private void OnTouchDown(KezTouch touch)
    {
        if (ColorWorldSession.CanColorWorldGuide() || EventSystem.Current == null) return;
        var hits = EventSystem.Current.RaycastAll(touch.touchPosition);
        if (hits.Count > 0 && hits[0].GameObject is { } first)
        {
            // Only the front hit counts. A touch on the menu itself must not close it, or the
            // button's click would come too late.
            if (RootTf != null && first.Transform.IsChildOf(RootTf)) return;
            var model = first.GetComponentInParent<ColorWorldModel>();
            if (model != null && model.Config?.ModelName == _modelName) return;
            // Another animal opens its own menu through its tap; this one closes.
        }
        Hide(false);
    }

    /// <summary>Keeps the buttons over the animal's head while the map moves, and runs the pop animation.</summary>
    private void Follow()
    {
        if (RootTf is not RectTransform root) return;
        // Falls back from the head to the model's point; with both gone the root stays put and the
        // animation still finishes.
        var anchor = _headPoint != null && !_headPoint.IsDestroyed ? _headPoint : _modePoint;
        if (anchor != null && !anchor.IsDestroyed) root.Position = anchor.Position;
        if (_animationTime < 0f) return;
        _animationTime += Time.DeltaTime;
        float t = Math.Clamp(_animationTime / _animationDuration, 0f, 1f);
        // At 0.05 s of 0.2 s, t is 0.25: closing gives a scale of 0.75, opening about 0.82.
        float scale = _closing ? 1f - t : EaseOutBack(t);
        foreach (var button in new[] { _animalBookButton, _normalPaintButton, _freePaintButton })
            if (button != null) button.Transform.LocalScale = Vector3.One * scale;
        if (t < 1f) return;
        _animationTime = -1f;
        if (_closing) SetVisible(false);
    }

    private static float EaseOutBack(float t)
    {
        // At t = 0 the terms cancel to 0 (1 - 2.70158 + 1.70158), at 0.5 they give about 1.09, and
        // at 1 exactly 1, so the buttons swell past full size before settling.
        const float overshoot = 1.70158f;
        float u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    }

    private void SetVisible(bool visible)
    {
        if (_canvas != null) _canvas.Enabled = visible;
        _animalBookButton?.GameObject.SetActive(visible);
        // The paint buttons only where a colouring page can open.
        foreach (var button in new[] { _normalPaintButton, _freePaintButton })
            button?.GameObject.SetActive(visible && ColorWorldLauncher.CanPaint);
    }

    private void OnAnimalBookButton()
    {
        DoAction(ColorWorldDeclare.Action_OpenAnimalCard, new ColorWorldArgs_OpenAnimalCard { ModelConfig = _modelConfig });
        ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_Click_AnimalCard, ("AnimalName", _modelName));
        Report("AnimalBookButton");
    }

    private void OnNormalPaintButton() => StartPainting(ColorWorldPaintType.Normal, "NormalPaintingButton");

    private void OnFreePaintButton()
    {
        if (ColorWorldSession.CanColorWorldGuide()) MessageCenter.Instance.TriggerEvent(MessageID.Menu_CompleteForceClick);
        StartPainting(ColorWorldPaintType.Free, "FreePaintingButton");
    }

    private void StartPainting(ColorWorldPaintType type, string buttonName)
    {
        // Taken before Hide and the action run, so the argument keeps the animal whose button was
        // pressed.
        var config = _modelConfig;
        Report(buttonName);
        Hide(false);
        DoAction(ColorWorldDeclare.Action_StartPainting, new ColorWorldArgs_StartPaint { PaintType = type, ModelConfig = config });
    }

    private void Report(string buttonName)
        => ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_AnimalUITap, ("AnimalName", _modelConfig?.AnimalName ?? ""), ("ButtonName", buttonName));
}
