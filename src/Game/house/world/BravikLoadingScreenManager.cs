/*
 * Runs the house's exit in two stages, split by the scene load. A start method blocks input, hides
 * the UI, switches cameras and stops Bravik's own behaviour, then plays a walk or a timeline. When
 * that is done it subscribes a load handler, sets the extra fade time and calls the ready
 * callback, which lets the caller switch scenes. The load handler then finds the new scene's fader
 * and finishes the animation, using the walking time and direction stored before the switch.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>
/// Turns the house's exit into a loading animation: the house input, UI and touch camera go, Bravik walks out of
/// view (or plays a named timeline) under a whitening screen, and the scene switch goes on from the ready callback.
/// The house offers it to its wiring; the new scene's loader fader then slides in behind the walking mascot.
/// </summary>
public sealed class BravikLoadingScreenManager : Behaviour
{
    public static readonly Color WHITE_TRANSPARENT = new(1f, 1f, 1f, 0f);
    public const float TIME_TO_FINISH_WALKING_CYCLE = 0.75f;
    public const float TIME_TO_FINISH_TIMELINE = 2.0f;
    public const float TIME_AFTER_FINISH_TIMELINE = 1.0f;
    public const float TIME_TO_CENTER_CAMERA_BEFORE_TIMELINE = 0.5f;
    public const string DEFAULT_LAYER_NAME = "Default";
    /// <summary>The longest the house's input stays blocked; the new scene enables it anyway.</summary>
    public const float InputBlockSeconds = 5f;
    private const string InputKey = ZunInputManagerKeys.ZUN_DISABLE_INPUT_KEY_BravikLoadingScreenManager;

    [SerializeField] private Camera? _mainCamera;
    [SerializeField] private GameObject? _uiSections;
    [SerializeField] private CameraController? _cameraController;
    [SerializeField] private KezRaycastCamera? _kezRaycastCamera;
    [SerializeField] private CameraBase? _loadingCamera;
    [SerializeField] private Image? _whiteBackground;
    [SerializeField] private ActorDecision? _bravik;
    [SerializeField] private float _percentageToWalk = 0.1f;
    [SerializeField] private float _endWalkingDuration = 0.2f;

    /// <summary>
    /// Direction and time are stored by the walk and read again after the scene load; the time
    /// stays zero if no walk was started.
    /// </summary>
    private bool _walkToLeft;
    private float _walkingTime;
    private bool _loadingScreenLoaded;

    public Camera? MainCamera { get => _mainCamera; set => _mainCamera = value; }
    public GameObject? UISections { get => _uiSections; set => _uiSections = value; }
    public CameraController? HouseCamera { get => _cameraController; set => _cameraController = value; }
    public KezRaycastCamera? RaycastCamera { get => _kezRaycastCamera; set => _kezRaycastCamera = value; }
    public CameraBase? LoadingCamera { get => _loadingCamera; set => _loadingCamera = value; }
    public Image? WhiteBackground { get => _whiteBackground; set => _whiteBackground = value; }
    public ActorDecision? Bravik { get => _bravik; set => _bravik = value; }
    public float WalkingTime => _walkingTime;
    public bool WalksToLeft => _walkToLeft;

    /// <summary>
    /// Throws both when Bravik is unassigned and when his bridge is of another type, so callers
    /// need no check of their own.
    /// </summary>
    private ActorBridge Bridge => _bravik?.Bridge as ActorBridge ?? throw new InvalidOperationException(GameObject.Name + ": the loading screen needs Bravik.");

    /// <summary>Bravik walks out of view while the screen whitens; onReady once the camera has followed him.</summary>
    public void StartLoadingAnimation(Action? onLoadingAnimationReady, bool needBravik)
    {
        PrepareLoadingProcess();
        var bravik = Bridge.Transform;
        var camera = _mainCamera!;
        // Right of the current floor's centre he walks left, otherwise right, so his path leads
        // towards the centre first. Without a camera controller, floor 0 is used.
        _walkToLeft = bravik.Position.X > CameraFloorLevelContainer.GetFloorCenter(_cameraController?.CurrentFloorLevelID ?? 0).X;
        float edge = camera.GetWorldLeftEdge(bravik.Position.Z, 0.5f - _percentageToWalk).X;
        float distance = Math.Abs(camera.Transform.Position.X - edge);
        // With the camera at 0, the edge at -8 and Bravik at 3 right of a centre at 0, the
        // distance is 8 and he walks left to -5.
        float targetX = bravik.Position.X + (_walkToLeft ? -distance : distance);
        // The returned time also drives the whitening and the camera move, which keeps all three
        // in step.
        _walkingTime = Bridge.WalkToX(targetX);
        if (needBravik) Bridge.DoWalkingAnimationIndefinetely(true);
        else SetBravikLayer(Bridge.ModelInfo?.Transform ?? bravik);
        _whiteBackground?.TweenColor(Color.White, _walkingTime);
        camera.Transform.TweenMoveX(targetX, _walkingTime).OnComplete(() =>
        {
            if (needBravik) Bridge.StopMovingButKeepWalking();
            // Subscribed before the callback, because the callback may start the switch whose load
            // this handler waits for.
            SceneManager.SceneLoaded += OnWalkingSceneLoaded;
            // The fade is stretched to cover the walk and the closing step cycle: a 2 second walk
            // gives 2.75 seconds.
            SceneSwitcher.AdditionalFadeTime = _walkingTime + TIME_TO_FINISH_WALKING_CYCLE;
            onLoadingAnimationReady?.Invoke();
        });
    }

    /// <summary>Bravik plays the named timeline before the switch; without such a timeline the switch goes on at once.</summary>
    public void StartLoadingTimeline(string timelineName, Action? onLoadingAnimationReady)
    {
        var bravik = Bridge.Transform;
        var camera = _mainCamera!.Transform;
        // Only X changes, so the camera centres on Bravik while keeping its height and depth.
        camera.TweenMove(new Vector3(bravik.Position.X, camera.Position.Y, camera.Position.Z), TIME_TO_CENTER_CAMERA_BEFORE_TIMELINE);
        PrepareLoadingProcess();
        // With no timeline the walking handler still finishes the switch. If no walk was started
        // the stored time is 0, so the fader starts at the camera's X and its slide lasts only the
        // end-walking duration.
        if (Bridge.GetTimeline(timelineName) == null)
        {
            SceneManager.SceneLoaded += OnWalkingSceneLoaded;
            SceneSwitcher.AdditionalFadeTime = 0f;
            onLoadingAnimationReady?.Invoke();
            return;
        }
        _whiteBackground?.TweenColor(Color.White, TIME_TO_FINISH_TIMELINE);
        Bridge.PlayTimeline(timelineName);
        Tween.DelayedCall(TIME_TO_FINISH_TIMELINE, () =>
        {
            SceneManager.SceneLoaded += OnTimelineSceneLoaded;
            SceneSwitcher.AdditionalFadeTime = TIME_AFTER_FINISH_TIMELINE;
            onLoadingAnimationReady?.Invoke();
        });
    }

    /// <summary>
    /// Blocks input and stops Bravik as the full preparation does, but leaves the cameras, UI and
    /// touch camera alone.
    /// </summary>
    public void DisableStateBravik()
    {
        ZunInputManager.Instance?.DisableInput(InputKey, InputBlockSeconds);
        DisableBravik();
    }

    /// <summary>The mascot's model and everything under it on the default layer, drawn by the loading camera.</summary>
    public void SetBravikLayer(Transform target)
    {
        target.GameObject.Layer = LayerMask.NameToLayer(DEFAULT_LAYER_NAME);
        // A layer applies to a single object and is not inherited, so the whole hierarchy is
        // walked.
        for (int i = 0; i < target.ChildCount; i++) SetBravikLayer(target.GetChild(i));
    }

    private void PrepareLoadingProcess()
    {
        ZunInputManager.Instance?.DisableInput(InputKey, InputBlockSeconds);
        if (_kezRaycastCamera != null) _kezRaycastCamera.Enabled = false;
        _uiSections?.SetActive(false);
        if (_loadingCamera != null)
        {
            // The scene builder creates this camera disabled; it starts drawing only when an exit
            // begins.
            _loadingCamera.Camera.Enabled = true;
            _loadingCamera.CameraZoomIn();
            _loadingCamera.ResetCameraPositionY();
        }
        // The exit may begin from the zoomed-out view, so the house camera is brought back to its
        // normal size and height too.
        _cameraController?.CameraZoomIn();
        _cameraController?.CameraUp();
        DisableBravik();
    }

    private void DisableBravik()
    {
        _bravik?.DisableActor();
        _bravik?.RemoveHideGameMenuListener();
    }

    private void OnWalkingSceneLoaded(BravikWorld.Engine.Scene scene, LoadSceneMode mode)
    {
        if (!BeginLoaded()) return;
        float speed = Bridge.WalkingSpeed;
        // Stops the walking animation shortly before the stored time is up: 2 seconds less 0.2
        // gives 1.8, never below zero. Bravik may have been destroyed during the delay, hence the
        // check when it ends.
        Tween.DelayedCall(Math.Max(0f, _walkingTime - _endWalkingDuration), () => { if (EngineObject.IsAlive(_bravik)) Bridge.DoWalkingAnimationIndefinetely(false); }, ignoreTimeScale: true);
        var fader = EngineObject.FindFirstObjectByType<SceneFader>();
        if (fader == null || _mainCamera == null) return;
        fader.SetWhiteBackgroundLayerToDefault();
        var camera = _mainCamera.Transform.Position;
        // The fader starts as far ahead as he would walk in that time, on the side he walks to. At
        // speed 3 for 2 seconds to the left, with the camera at 10, it starts at 4 and slides back
        // to 10.
        float offset = speed * _walkingTime * (_walkToLeft ? -1f : 1f);
        fader.Transform.Position = new Vector3(camera.X + offset, camera.Y, fader.Transform.Position.Z);
        fader.Transform.TweenMoveX(camera.X, _walkingTime + _endWalkingDuration).OnComplete(fader.SetWhiteBackgroundLayerToUI);
    }

    private void OnTimelineSceneLoaded(BravikWorld.Engine.Scene scene, LoadSceneMode mode)
    {
        if (!BeginLoaded()) return;
        var fader = EngineObject.FindFirstObjectByType<SceneFader>();
        fader?.SetWhiteBackgroundLayerToDefault();
        // Input is given back here ahead of the block's time limit. The fader is checked again
        // because it may be missing or destroyed by the time the delay ends.
        Tween.DelayedCall(TIME_AFTER_FINISH_TIMELINE, () =>
        {
            ZunInputManager.Instance?.EnableInput(InputKey);
            if (EngineObject.IsAlive(fader)) fader!.SetWhiteBackgroundLayerToUI();
        }, ignoreTimeScale: true);
    }

    // Only the first scene load counts; the handlers stop listening at once.
    private bool BeginLoaded()
    {
        SceneManager.SceneLoaded -= OnWalkingSceneLoaded;
        SceneManager.SceneLoaded -= OnTimelineSceneLoaded;
        // The flag is never reset, so one instance finishes a single exit.
        if (_loadingScreenLoaded) return false;
        _loadingScreenLoaded = true;
        return true;
    }
}
