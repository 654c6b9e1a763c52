/*
 * Ties finger input, the photographer, the scenery, the animals and the album into one level.
 * Initialize hooks them up and plays the intro, whose end calls EnableKezInput. Touches then walk
 * the photographer by scrolling the scenery, and an animal's tap leads through OnTakePhoto to the
 * big photo, FinishPhoto, the flight into the album and EnableKezInput again. Two gates hold
 * input: a keyed block in the input manager and the static CanInput flag, which a tapped animal
 * closes. Reaching the goal plays the end timeline or shows the end screen.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.EngineExtend;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Minigames.Runner;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>
/// Runs a photo walk: a finger held left or right of the photographer walks it that way while the scenery scrolls;
/// a tap on an animal takes its photo, which flies into the album; the level ends when every slot is filled.
/// </summary>
public sealed class TakePhotoController : Behaviour
{
    /// <summary>
    /// Marks that no finger is walking. Once it is set, a finger still held down no longer matches
    /// and must touch down again to walk.
    /// </summary>
    public const int NoFinger = int.MaxValue;
    public const float PhotoInputBlockSeconds = 10f;
    public const float SwitchSceneInputBlockSeconds = 5f;

    [SerializeField] private List<AnimalStateMachine> _animalsInTheScene = new();
    [SerializeField] private MultipleBackground? _multipleBackground;
    [SerializeField] private BravikStateMachine? _bravik;
    [SerializeField] private float _bravikMoveSpeed = 1f;
    [SerializeField] private TimelinePlayer? _introTimeline;
    [SerializeField] private TimelinePlayer? _takePhotoTimeline;
    [SerializeField] private TimelinePlayer? _endTimeline;
    [SerializeField] private CollectPhotos? _collectPhotos;
    [SerializeField] private float _showTipsIntervalTime = 3f;
    [SerializeField] private GameEvent _showTipsEvent = new();
    [SerializeField] private GameEvent _hideTipsEvent = new();
    [SerializeField] private GameObject? _tips;
    // Without a photo timeline: how long the big photo shows before it flies into the album.
    [SerializeField] private float _bigPhotoSeconds = 1.2f;
    [SerializeField] private SoundInfo? _takePhotoSound;
    // Without an end timeline: the end screen that shows the level's photos once the album is full.
    [SerializeField] private GameObject? _endScreen;
    [SerializeField] private float _endCardInterval = 0.4f;
    [SerializeField] private SoundInfo? _endScreenSound;
    /// <summary>
    /// Static because the animals read and close it without a reference to the controller.
    /// </summary>
    public static bool CanInput;
    private bool _isFirstTakePhoto;
    private AnimalData[] _animalData = Array.Empty<AnimalData>();
    private Vector2 _moveRightDelta;
    private Vector2 _moveLeftDelta;
    private int _fingerId = NoFinger;
    private KezRaycasterTouchValidator? _touchValidator;
    private Vector2 _oldPosition;
    private readonly List<AnimalTypeEnum> _collectAnimalTypes = new();
    private Vector2 _lastDirection;
    private float _currentTime;
    private bool _canShowTips;
    private MinigameController? _minigame;
    private Tween? _photoStep;
    private bool _subscribedTouches;

    public IReadOnlyList<AnimalStateMachine> Animals => _animalsInTheScene;

    public BravikStateMachine? Bravik => _bravik;

    public CollectPhotos? Album => _collectPhotos;

    public IReadOnlyList<AnimalTypeEnum> CollectedTypes => _collectAnimalTypes;

    public int FingerId => _fingerId;

    public bool TipsShown => _tips?.ActiveSelf ?? false;

    public void Initialize(AnimalData[] animalData)
    {
        _animalData = animalData;
        _isFirstTakePhoto = true;
        _collectAnimalTypes.Clear();
        foreach (var animal in _animalsInTheScene)
        {
            animal.Initialize(true);
            // Removing before adding leaves one handler however often Initialize runs; the message
            // and minigame handlers below follow the same pattern.
            animal.OnTakePhoto -= OnTakePhoto;
            animal.OnTakePhoto += OnTakePhoto;
        }
        _multipleBackground?.Initialize();
        _moveRightDelta = new Vector2(_bravikMoveSpeed, 0f);
        _moveLeftDelta = new Vector2(-_bravikMoveSpeed, 0f);
        _touchValidator = new KezRaycasterTouchValidator(0f);
        _bravik?.Initialized();
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_Switch_Scene_Complete, HandleSwitchSceneComplete, MessageReceiverID.UNLINKED);
        MessageCenter.Instance.AddEventListener(MessageID.Common_Switch_Scene_Complete, HandleSwitchSceneComplete, MessageReceiverID.UNLINKED);
        _minigame = MinigameController.Instance;
        if (_minigame != null)
        {
            _minigame.OnSetupLevelGoalsAction -= HandleSetupGoals;
            _minigame.OnSetupLevelGoalsAction += HandleSetupGoals;
            _minigame.OnReachedGoalAction -= HandleReachedGoal;
            _minigame.OnReachedGoalAction += HandleReachedGoal;
        }
        if (_collectPhotos != null)
        {
            _collectPhotos.Initialize();
            foreach (var data in animalData)
                if (data.Animal != null) _collectPhotos.SetIconOutline(data.IconOutline, data.IconBackground, data.Animal.AnimalType);
        }
        // The walking tip is shown first after a while of play: its picture is made now.
        FirstUseWarmUp.Figure(_tips);
        HideTips();
        // Must come before the intro: without a playable timeline PlayTimeline calls
        // EnableKezInput at once, and closing the gate after that would leave it shut.
        CanInput = false;
        PlayTimeline(_introTimeline, EnableKezInput);
    }

    /// <summary>Opens walking and animal taps: after the intro and after each photo.</summary>
    public void EnableKezInput()
    {
        ZunInputManager.Instance?.EnableInput(ZunInputManagerKeys.ZUN_DISABLE_INPUT_KEY_TakePhoto);
        CanInput = true;
        var input = KezInput.Instance;
        // This method runs again after each photo, so without the removal every photo would add
        // another set of touch handlers.
        input.OnTouchDown -= HandleTouchDown;
        input.OnTouching -= HandleTouching;
        input.OnTouchUp -= HandleTouchUp;
        input.OnTouchDown += HandleTouchDown;
        input.OnTouching += HandleTouching;
        input.OnTouchUp += HandleTouchUp;
        _subscribedTouches = true;
        _canShowTips = true;
    }

    /// <summary>Holds input until the intro has played; once walking is open, a late switch message changes nothing.</summary>
    private void HandleSwitchSceneComplete()
    {
        if (CanInput) return;
        ZunInputManager.Instance?.DisableInput(ZunInputManagerKeys.ZUN_DISABLE_INPUT_KEY_TakePhoto, SwitchSceneInputBlockSeconds);
    }

    private void HandleSetupGoals()
    {
        // Once per level: the goal is set up when the level starts.
        if (_minigame != null) _minigame.OnSetupLevelGoalsAction -= HandleSetupGoals;
        if (LevelGoalTracker.Instance is not { } tracker || _collectPhotos == null) return;
        // One goal step per album slot, answered by the one score step each landed photo adds.
        for (int i = 0; i < _collectPhotos.NeedCollectCount(); i++) tracker.IncreaseGoal();
    }

    private void HandleReachedGoal()
    {
        _canShowTips = false;
        // A player that is missing, destroyed or without a timeline falls through to the end
        // screen.
        if (_endTimeline != null && IsAlive(_endTimeline) && _endTimeline.Timeline != null) _endTimeline.Play(null, null);
        else ShowEndScreen();
    }

    public bool EndScreenShown => _endScreen != null && _endScreen.ActiveSelf;

    private void ShowEndScreen()
    {
        HideTips();
        if (_endScreen == null) return;
        _endScreen.SetActive(true);
        _collectPhotos?.ShowEndPhotoCards(_endCardInterval);
        if (_endScreenSound != null) SoundManagerGame.PlaySfx(_endScreenSound, Transform);
    }

    /// <summary>Left of the photographer walks left, anything else walks right.</summary>
    public static Vector2 DirectionOf(float fingerWorldX, float bravikX) => fingerWorldX < bravikX ? new Vector2(-1f, 0f) : new Vector2(1f, 0f);

    private float WorldX(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera == null || _bravik == null) return screen.X;
        // The photographer's distance from the camera goes in as z, so the finger is converted on
        // the photographer's own plane and the two x values can be compared.
        float depth = _bravik.Transform.Position.Z - camera.Transform.Position.Z;
        return camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth)).X;
    }

    private float BravikX => _bravik?.Transform.Position.X ?? 0f;

    private void HandleTouchDown(KezTouch touch)
    {
        if (_touchValidator == null || !_touchValidator.TouchDownIsValid(touch)) return;
        // A touch at exactly zero starts no walk and leaves the walking finger as it was.
        if (touch.touchPosition == Vector2.Zero) return;
        _multipleBackground?.UpdateMove(0f, 0f);
        _oldPosition = touch.touchPosition;
        // The latest valid finger takes over the walk; lifting the earlier one then no longer
        // stops it, as its id does not match.
        _fingerId = touch.fingerId;
        _lastDirection = DirectionOf(WorldX(touch.touchPosition), BravikX);
        _bravik?.Walk(_lastDirection);
        HideTips();
        _canShowTips = false;
    }

    private void HandleTouching(KezTouch touch)
    {
        var delta = touch.touchPosition - _oldPosition;
        _oldPosition = touch.touchPosition;
        if (_touchValidator == null || !_touchValidator.TouchingIsValid(touch, delta) || touch.fingerId != _fingerId) return;
        float x = WorldX(touch.touchPosition);
        var direction = DirectionOf(x, BravikX);
        // Walk is called again just on a change of side, such as when the finger slides across the
        // photographer.
        if (direction != _lastDirection)
        {
            _lastDirection = direction;
            _bravik?.Walk(direction);
        }
        // The scenery moves against the walk: with a speed of 1, a finger left of the photographer
        // scrolls it by +1, to the right, while the photographer faces left.
        var move = x < BravikX ? _moveRightDelta : _moveLeftDelta;
        _multipleBackground?.UpdateMove(move.X, move.Y);
    }

    private void HandleTouchUp(KezTouch touch)
    {
        if (touch.fingerId != _fingerId) return;
        _fingerId = NoFinger;
        // The wait for the tip starts afresh on release, so time counted before the walk does not
        // shorten it.
        _currentTime = 0f;
        _bravik?.Idle();
        _multipleBackground?.UpdateMove(0f, 0f);
        _canShowTips = true;
    }

    protected override void Update()
    {
        // HandleTouchDown clears the flag and HandleTouchUp sets it, so time counts while nobody
        // walks and both input gates are open.
        if (!_canShowTips || !KezInput.Instance.IsEnableInput() || !CanInput) return;
        _currentTime += Time.DeltaTime;
        if (_currentTime <= _showTipsIntervalTime) return;
        // Restarting the count raises the tip event again after each further interval without a
        // walk.
        _currentTime = 0f;
        _showTipsEvent.Invoke();
        _tips?.SetActive(true);
    }

    private void HideTips()
    {
        _hideTipsEvent.Invoke();
        _tips?.SetActive(false);
    }

    public void OnTakePhoto(AnimalTypeEnum type)
    {
        // The first tap clears the photo icons from the whole scene, even if the checks below then
        // refuse the photo.
        if (_isFirstTakePhoto)
        {
            foreach (var animal in _animalsInTheScene) animal.DisableTakePhotoIcon();
            _isFirstTakePhoto = false;
        }
        var data = _animalData.FirstOrDefault(d => d.Animal != null && d.Animal.AnimalType == type);
        // The tapped animal has already shut input; a kind already in the album (or unknown) takes no photo, so input opens again.
        if (_collectAnimalTypes.Contains(type) || data == null)
        {
            CanInput = true;
            return;
        }
        _canShowTips = false;
        // Animals may share a type; recording it here lets just the first of them fill the slot.
        _collectAnimalTypes.Add(type);
        HideTips();
        ZunInputManager.Instance?.DisableInput(ZunInputManagerKeys.ZUN_DISABLE_INPUT_KEY_TakePhoto, PhotoInputBlockSeconds);
        // The photo is taken standing still: a walking finger lets go of the walk.
        if (_fingerId != NoFinger) StopWalking();
        // Works only from Idle, which is why the walk had to be stopped first.
        _bravik?.TakePhoto(data.PhotoCard);
        if (_takePhotoSound != null) SoundManagerGame.PlaySfx(_takePhotoSound, Transform);
        _collectPhotos?.SetBigPhoto(data.PhotoCard, data.AnimalName, type, data.Photo);
        // Both ways end in FinishPhoto: when the timeline has played, or after a plain delay of
        // _bigPhotoSeconds.
        if (_takePhotoTimeline != null && IsAlive(_takePhotoTimeline) && _takePhotoTimeline.Timeline != null) _takePhotoTimeline.Play(FinishPhoto, null);
        else
        {
            _photoStep?.Kill();
            _photoStep = Tween.DelayedCall(_bigPhotoSeconds, FinishPhoto);
        }
    }

    /// <summary>
    /// Does what lifting the finger does, except that it leaves the tips off; EnableKezInput allows
    /// them again after the photo.
    /// </summary>
    private void StopWalking()
    {
        _fingerId = NoFinger;
        _bravik?.Idle();
        _multipleBackground?.UpdateMove(0f, 0f);
    }

    /// <summary>The photo flies into the album; walking and taps open again once it has landed.</summary>
    private void FinishPhoto()
    {
        _collectPhotos?.CollectThisPhoto();
        // Also hides the camera picture, and returns the state to Idle so that the next photo can
        // be taken.
        _bravik?.Idle();
        _photoStep?.Kill();
        // Waits as long as the flight lasts, so input opens about when the photo reaches its slot;
        // without an album the delay is 0.
        _photoStep = Tween.DelayedCall(_collectPhotos?.MoveDuration ?? 0f, EnableKezInput);
    }

    /// <summary>
    /// Calls onPlayed at once when there is nothing to play, so a scene without an intro still
    /// opens input.
    /// </summary>
    private static void PlayTimeline(TimelinePlayer? player, Action onPlayed)
    {
        if (player == null || !IsAlive(player) || player.Timeline == null) onPlayed();
        else player.Play(onPlayed, null);
    }

    protected override void OnDestroy()
    {
        // A step left running could call FinishPhoto or EnableKezInput after destruction and hook
        // the touches again.
        _photoStep?.Kill();
        if (_subscribedTouches && KezInput.Existing is { } input)
        {
            input.OnTouchDown -= HandleTouchDown;
            input.OnTouching -= HandleTouching;
            input.OnTouchUp -= HandleTouchUp;
        }
        if (_minigame != null)
        {
            _minigame.OnSetupLevelGoalsAction -= HandleSetupGoals;
            _minigame.OnReachedGoalAction -= HandleReachedGoal;
        }
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_Switch_Scene_Complete, HandleSwitchSceneComplete, MessageReceiverID.UNLINKED);
        foreach (var animal in _animalsInTheScene)
            if (animal != null) animal.OnTakePhoto -= OnTakePhoto;
    }
}
