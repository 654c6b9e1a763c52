/*
 * Runs a painting level as two steps counted in _step. Initialize builds the blank canvas,
 * remembers its scale and position, restores the sticker and attaches the touch handlers;
 * GenerateLevel brings in the pens, and SelectSquid passes the chosen colour to the painter.
 * NextGame stores the sticker, zooms the canvas, starts the record controller's presentation,
 * detaches the input and saves the painting, while PreviousGame attaches the input again and zooms
 * back. Initialize has to come before either of them, because it sets the step, the save name and
 * the remembered canvas placement.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.InputSound;
using BravikWorld.Lessons;
using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>
/// One level of the lite painting game. Step 1: the child paints freely on a blank canvas with colour pens and may
/// drag a sticker. Step 2: the canvas shrinks into a frame and is presented; the painting and the sticker's place
/// and size are stored for the lesson's report page.
/// </summary>
public sealed class LiteGameInteractVideoLevelColors : Behaviour
{
    public const int MaxStep = 2;
    public const int CanvasWidth = 900;
    public const int CanvasHeight = 450;
    public const int FullColorValue = 255;
    private const string LogTag = "LiteGameInteractVideoLevelColors";

    /// <summary>The pens a level offers, in this order; the first pen is drawn from them.</summary>
    public static readonly ColorId[] PenColors =
        [ColorId.Red, ColorId.Blue, ColorId.Green, ColorId.White, ColorId.Yellow, ColorId.Purple, ColorId.Orange, ColorId.Black];

    [SerializeField] private ChannelsPaintingFreeMode? _channelFreePainting;
    [SerializeField] private ChannelsPainting? _channelsPainting;
    [SerializeField] private Squids? _squids;
    [SerializeField] private KezRaycastReceiver? _raycastReceiver;
    [SerializeField] private LiteGameLevelRecord? _recordController;
    [SerializeField] private LiteGameDraggableItem? _draggableItem;
    [SerializeField] private Transform? _canvasTransform;
    [SerializeField] private Transform? _smallCanvas;
    [SerializeField] private float _zoomDuration = 1f;
    private readonly EditorEvent _onStartPainting = new();
    private readonly EditorEvent _onStopPainting = new();
    private readonly EditorEvent _onNextGame = new();
    private readonly EditorEvent _onPreviousGame = new();
    [SerializeField] private Template? _sounds;
    [SerializeField] private GameObject[] _paintingOnly = [];
    [SerializeField] private GameObject[] _presentingOnly = [];
    private int _squidCount;
    private Squid? _selectedSquid;
    /// <summary>
    /// Zero until Initialize, 1 while painting and 2 while presenting. NextGame and PreviousGame
    /// change it before checking the range, so it reads 3 or 0 after a call that returned false.
    /// </summary>
    private int _step;
    /// <summary>
    /// World position and local scale of the canvas as Initialize found it, before any zoom;
    /// PreviousGame tweens back to this pair.
    /// </summary>
    private Vector3 _originalSize;
    private Vector3 _originalPosition;
    private Tween? _scaleTween;
    private Tween? _moveTween;
    private string _saveName = "";
    /// <summary>
    /// The finger now painting, with int.MinValue meaning none. The touch handlers set it and
    /// Release clears it.
    /// </summary>
    private int _fingerId = int.MinValue;
    private Color32 _clearColor = new(FullColorValue, FullColorValue, FullColorValue, 0);
    private Texture2D? _currentTexture;
    private bool _finishPainting;
    /// <summary>
    /// True while the input handlers are attached. It lets InitializePaint and DisposePaint be
    /// called repeatedly without attaching or detaching twice.
    /// </summary>
    private bool _painting;
    private bool _listeningTips;
    /// <summary>
    /// The input instance that was subscribed to, kept so that DisposePaint detaches from that same
    /// object.
    /// </summary>
    private KezInput? _input;

    public int Step => _step;
    public string SaveName => _saveName;
    public bool FinishPainting => _finishPainting;
    public bool IsTouching => _fingerId != int.MinValue;
    public Squid? SelectedSquid => _selectedSquid;
    public Squids? Pens => _squids;
    public ChannelsPainting? Painter => _channelsPainting;
    public LiteGameDraggableItem? Sticker => _draggableItem;
    public Transform? CanvasTransform => _canvasTransform;
    public EditorEvent OnStartPainting => _onStartPainting;
    public EditorEvent OnStopPainting => _onStopPainting;
    public EditorEvent OnNextGameEvent => _onNextGame;
    public EditorEvent OnPreviousGameEvent => _onPreviousGame;

    public void Initialize()
    {
        var controller = LiteGameController.Instance;
        // Becomes part of the sticker's preference keys and of the painting's file name, so both
        // belong to one course.
        _saveName = controller?.Course?.AssetName ?? "";
        _step = 1;
        InitializePaint();
        MakeBlankCanvas();
        if (_canvasTransform != null)
        {
            _originalSize = _canvasTransform.LocalScale;
            _originalPosition = _canvasTransform.Position;
        }
        if (_sounds != null) _sounds.Instantiate(Transform);
        string keyX = LiteGameDataController.Key(LiteGameDataController.SaveItemPositionKeyX, _saveName);
        // Testing the X key alone is enough, as StoreSticker writes X and Y together. Depth is not
        // stored and returns as 0; the stored scale is not applied here.
        if (_draggableItem != null && Preferences.HasKey(keyX))
            _draggableItem.SetPosition(Preferences.GetFloat(keyX),
                Preferences.GetFloat(LiteGameDataController.Key(LiteGameDataController.SaveItemPositionKeyY, _saveName)), 0f);
        if (controller != null && IsFirstUnfinished(controller)) AnalHelper.Log(AnalEvent.FirstEnterPaintingStep1, AnalyticsType.All);
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_Show_TipsButton, MessageReceiverID.DES_MESSAGE);
    }

    /// <summary>
    /// True only for the first course while its step is still unfinished. LiteGameLevelRecord uses
    /// the same test for step 2, so both analytics events cover the same children.
    /// </summary>
    internal static bool IsFirstUnfinished(LiteGameController controller)
        => InteractVideoUtility.IsFirstCourse(controller.ContentIndex) && !InteractVideoUtility.IsFinishedStep(controller.ContentIndex);

    // A 900 x 450 canvas of clear white: the strokes show on the paper drawn behind it.
    private void MakeBlankCanvas()
    {
        if (_channelsPainting == null) throw new InvalidOperationException(GameObject.Name + ": the painting level has no channel painter.");
        // The canvas is touched through the quad its mesh filter shows.
        var collider = _channelsPainting.MeshCollider;
        if (collider != null && collider.SharedMesh == null) collider.SharedMesh = _channelsPainting.GetComponent<MeshFilter>()?.SharedMesh;
        _currentTexture = new Texture2D(CanvasWidth, CanvasHeight)
        {
            Name = "CreateCanvas",
            WrapMode = TextureWrapMode.Clamp,
            FilterMode = FilterMode.Point,
        };
        // One entry per pixel, 900 x 450 = 405,000, each with full red, green and blue but alpha
        // 0. SetPixels32 only changes the pixel data; Apply is what uploads it.
        var pixels = new Color32[CanvasWidth * CanvasHeight];
        Array.Fill(pixels, _clearColor);
        _currentTexture.SetPixels32(pixels);
        _currentTexture.Apply();
        _channelsPainting.SetupByTexture(_currentTexture);
        // The texture is only needed for the setup call. Clearing the field afterwards keeps
        // OnDestroy from destroying it a second time.
        Destroy(_currentTexture);
        _currentTexture = null;
    }

    public void PlayIntroAnimation()
    {
        // Tips open only during painting, and a second call while they are still open is ignored,
        // so the listener is added once.
        if (_step != 1 || _listeningTips) return;
        _listeningTips = true;
        // The listener is added before the message is sent, so it hears its own "true" and ignores
        // it. The later "false", from the tips closing or from NextGame, is what removes it.
        MessageCenter.Instance.AddEventListener<bool>(MessageID.GamePlay_ClickTips_Button, OnTipsSwitched);
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_ClickTips_Button, true);
    }

    private void OnTipsSwitched(bool on)
    {
        if (on) return;
        StopListeningTips();
    }

    private void StopListeningTips()
    {
        if (!_listeningTips) return;
        _listeningTips = false;
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.GamePlay_ClickTips_Button, OnTipsSwitched);
    }

    public void GenerateLevel(int squidCount, ColorsConfigManager? colorsConfiguration)
    {
        // Without a pen set the level still runs, just with no pens to choose from.
        if (_squids == null) return;
        _squids.Initialize(colorsConfiguration);
        _squidCount = squidCount;
        // A copy, so that adding Unassigned below leaves the shared PenColors array alone.
        var colours = PenColors.ToList();
        // Drawn while the list holds just the eight real colours, so the starting pen cannot be
        // Unassigned. GetSquid may still find no pen for the colour, which the null checks below
        // allow for.
        var first = _squids.GetSquid(colours[Random.Range(0, colours.Count)]);
        colours.Add(ColorId.Unassigned);
        var pens = _squids.InitializeSquids(colours.ToArray(), _squidCount, first);
        // The starting pen is shown directly with Display, so it must not pop out with the others
        // as well.
        if (first != null) pens.Remove(first);
        _squids.DisableSquids();
        var popping = _squids.PopoutSquids(pens);
        // Pens become clickable when the pop-out finishes. The lambda reads _selectedSquid at that
        // moment, so it passes the pen selected further down, not the value the field has on this
        // line.
        popping.Finished += _ => _squids.EnableSquidClick(_selectedSquid);
        if (first == null) return;
        first.Display();
        SelectSquid(first, false);
    }

    public void SelectSquid(Squid squid, bool playSound)
    {
        // TakePen needs both the new pen and the one held before, so it has to run before
        // _selectedSquid is overwritten.
        Squids.TakePen(_squids, squid, _selectedSquid, playSound);
        _selectedSquid = squid;
        _channelFreePainting?.SetPaintByColor(squid.Color);
    }

    public void OnPanterSquidTapped(Squid squid)
    {
        // The tap arrives as a broadcast message, so a pen that is not in this level's set is
        // ignored.
        if (_squids == null || !_squids.AllSquids.Contains(squid)) return;
        _squids.UnselectSquidsExcept([squid]);
        SelectSquid(squid, true);
    }

    private void InitializePaint()
    {
        if (_painting) return;
        _painting = true;
        MessageCenter.Instance.AddEventListener<Squid>(MessageID.Common_Panter_SquidTapped, OnPanterSquidTapped);
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch += OnCanvasTouch;
            _raycastReceiver.OnTouching += OnCanvasTouching;
            _raycastReceiver.OnRelease += OnCanvasRelease;
        }
        _input = KezInput.Instance;
        // A finger may lift outside the canvas, where the receiver need not report a release.
        // Listening to every touch-up ends the stroke there too.
        _input.OnTouchUp += OnAnyTouchUp;
        _channelFreePainting?.Initialize();
        _draggableItem?.SetDragState(true);
    }

    /// <summary>
    /// Undoes InitializePaint and hides the tips button. Called by NextGame and again by OnDestroy;
    /// the second call returns at once unless PreviousGame resumed painting in between.
    /// </summary>
    public void DisposePaint()
    {
        if (!_painting) return;
        _painting = false;
        _channelFreePainting?.ClearPaintTouch();
        _draggableItem?.SetDragState(false);
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch -= OnCanvasTouch;
            _raycastReceiver.OnTouching -= OnCanvasTouching;
            _raycastReceiver.OnRelease -= OnCanvasRelease;
        }
        // During teardown the input object may be destroyed before this level, so it is checked
        // before the handler is removed.
        if (_input != null && !_input.IsDestroyed) _input.OnTouchUp -= OnAnyTouchUp;
        _input = null;
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_Hide_TipsButton, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.RemoveEventListener<Squid>(MessageID.Common_Panter_SquidTapped, OnPanterSquidTapped);
    }

    private void OnCanvasTouch(KezRaycastHit hit)
    {
        _fingerId = hit.touch.fingerId;
        _onStartPainting.Invoke();
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_Show_NextButton, MessageReceiverID.DES_MESSAGE);
    }

    private void OnCanvasTouching(KezRaycastHit hit)
    {
        // Takes up a finger already moving on the canvas when none is tracked, such as one pressed
        // elsewhere that slid in. While a finger is tracked this does nothing.
        if (_fingerId != int.MinValue) return;
        _fingerId = hit.touch.fingerId;
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_Show_NextButton, MessageReceiverID.DES_MESSAGE);
    }

    private void OnCanvasRelease(KezRaycastHit hit) => Release(hit.touch.fingerId);

    private void OnAnyTouchUp(KezTouch touch) => Release(touch.fingerId);

    private void Release(int finger)
    {
        // The canvas and the input can both report the same lift. For finger 3 the first call
        // matches, clears the field and raises the stop event; the second compares 3 with
        // int.MinValue and returns, so the event is raised once.
        if (finger != _fingerId || _fingerId == int.MinValue) return;
        _fingerId = int.MinValue;
        _onStopPainting.Invoke();
    }

    /// <summary>Step 1 to step 2: stores the sticker and the painting and presents the picture; false past step 2.</summary>
    public bool NextGame()
    {
        _step++;
        // From step 1 the count becomes 2 and the picture is presented. From step 2 it becomes 3
        // and the result is false, which tells the caller to leave the level; nothing is stored a
        // second time.
        if (_step > MaxStep) return false;
        if (LiteGameController.Instance != null) LiteGameController.Instance.StepIndex = _step;
        StoreSticker();
        // A missing small canvas yields null for both values, and Zoom then leaves the canvas
        // where it is.
        Zoom(_smallCanvas?.LocalScale, _smallCanvas?.Position);
        _recordController?.Initialize();
        ShowStepObjects(presenting: true);
        _onNextGame.Invoke();
        _finishPainting = true;
        // Closes the tips if they are open; OnTipsSwitched receives this message and removes its
        // listener.
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_ClickTips_Button, false);
        // Painting is shut off before the texture is read, so no further stroke can make the
        // canvas differ from the saved picture.
        DisposePaint();
        StorePainting();
        return true;
    }

    public bool PreviousGame()
    {
        _step--;
        // From step 2 the count becomes 1 and painting resumes. From step 1 it becomes 0 and the
        // result is false, so the caller moves back out of the level.
        if (_step < 1) return false;
        if (LiteGameController.Instance != null) LiteGameController.Instance.StepIndex = _step;
        InitializePaint();
        ShowStepObjects(presenting: false);
        _onPreviousGame.Invoke();
        Zoom(_originalSize, _originalPosition);
        return true;
    }

    // The pens and tips belong to painting; the presenting mascot to the picture's presentation.
    private void ShowStepObjects(bool presenting)
    {
        foreach (var item in _paintingOnly) item?.SetActive(!presenting);
        foreach (var item in _presentingOnly) item?.SetActive(presenting);
    }

    private void StoreSticker()
    {
        if (_draggableItem == null) return;
        // If the sticker lacks its transforms the getters return a zero position and a scale of
        // one, and those defaults are what gets stored.
        var position = _draggableItem.GetPosition();
        var scale = _draggableItem.GetItemScale();
        Preferences.SetFloat(LiteGameDataController.Key(LiteGameDataController.SaveItemPositionKeyX, _saveName), position.X);
        Preferences.SetFloat(LiteGameDataController.Key(LiteGameDataController.SaveItemPositionKeyY, _saveName), position.Y);
        Preferences.SetFloat(LiteGameDataController.Key(LiteGameDataController.SaveItemScaleKeyX, _saveName), scale.X);
        Preferences.SetFloat(LiteGameDataController.Key(LiteGameDataController.SaveItemScaleKeyY, _saveName), scale.Y);
        Preferences.Save();
    }

    private void StorePainting()
    {
        var texture = _channelsPainting?.GetTexture();
        if (texture == null) return;
        try
        {
            if (!SaveTextureHelper.SavePhoto(LiteGameDataController.SaveName(_saveName), texture))
                KezLogger.LogError(LogTag, "LiteGameInteractVideoLevelColors == the painting was not written");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            KezLogger.LogError(LogTag, "LiteGameInteractVideoLevelColors == " + e.Message);
        }
    }

    private void Zoom(Vector3? scale, Vector3? position)
    {
        // Running tweens stop first, so a quick change of step does not leave two pairs pulling
        // the canvas to different places. This happens even when there is no target to zoom to.
        KillTweens();
        if (_canvasTransform == null || scale == null || position == null) return;
        _scaleTween = _canvasTransform.TweenScale(scale.Value, _zoomDuration);
        _moveTween = _canvasTransform.TweenMove(position.Value, _zoomDuration);
    }

    private void KillTweens()
    {
        _scaleTween?.Kill();
        _moveTween?.Kill();
        _scaleTween = null;
        _moveTween = null;
    }

    protected override void OnDestroy()
    {
        DisposePaint();
        // Normally null by now; it is still set only if MakeBlankCanvas was interrupted between
        // creating the texture and releasing it.
        if (_currentTexture != null) Destroy(_currentTexture);
        KillTweens();
        // HasInstance is asked first, so Instance is not touched when there is no microphone
        // manager.
        if (MicroPhoneManager.HasInstance) MicroPhoneManager.Instance.Dispose();
        StopListeningTips();
    }
}
