/*
 * Turns a drag into eating. FoodGroup hands over a batch through LoadBatch, and each dragging step
 * runs ScanFood, which pulls near pieces in and passes close ones to EatPoint; the last piece
 * eaten calls the group back for the next batch. A piece moves from _pointsLeft to _pointsInBelly,
 * and HitObstacle sends some back once their throw has landed. _ignoreFood and LoadingBatch hold
 * eating off while a batch is changing or flying in. AssignGroup has to come before the first
 * batch is eaten up, or no further batch is found.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Core.Helpers;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>
/// The penguin the child drags: it leans into the glide, sucks in and eats its own group's food, swells and says
/// its letter; food of another group is a wrong move; an obstacle makes it throw up some of what it ate and bounce off.
/// </summary>
public sealed class Pinguin : BcDraggable
{
    public const float StartCatchDistance = 1.5f;
    public const float EatDistance = 0.9f;
    public const float VacuumPower = 15f;
    public const float RotationSpeed = 8f;
    public const float PitchAdded = 0.085f;
    public const float ScaleAddedX = 0.08f;
    public const float ScaleAddedY = 0.1f;
    public const float LetterScaleAddedX = 0.002f;
    public const float LetterScaleAddedY = 0.003f;
    public const float MaxBellyX = 3.6f;
    public const float MaxBellyY = 4f;
    public const float MaxLetterX = 0.03f;
    public const float MaxLetterY = 0.032f;
    public const float MinIdleWaitTime = 3f;
    public const float MaxIdleWaitTime = 8f;
    public const int MaxRotation = 22;
    public const float PinguinScale = 1.25f;
    public const float REPOSITION_TIME = 0.5f;
    public const float ReturnTime = 0.1f;
    public const float PukeMoveTime = 0.75f;
    public const float PukeRadius = 3.8f;
    public const float ResetRotationDelay = 0.51f;
    public const float ResetRotationTime = 0.1f;
    public const float HitFlashTime = 0.1f;
    public const int HitFlashLoops = 5;
    public const float HitShakeTime = 0.5f;
    public const float BounceAwayFactor = 1.5f;
    public const float BounceAwayTime = 0.6f;
    public const float FirstPitch = 0.8f;
    public const string WrongFoodTrigger = "wrong_food";
    public const string DraggedBool = "dragged";
    public const string OtherIdleTrigger = "other_idle";

    [SerializeField] private List<ParticleSystem?> _ice = new();
    [SerializeField] private List<SvgRenderer?> _renderers = new();
    [SerializeField] private Color _onHitColor = new(1f, 0.55f, 0.55f, 1f);
    [SerializeField] private SvgRenderer? _svgLetter;
    [SerializeField] private Transform? _subTransform;
    [SerializeField] private Animator? _anim;
    [SerializeField] private EffectController? _fxPuke;
    [SerializeField] private EffectController? _fxEat;
    [SerializeField] private SoundInfo? _correctFoodSound;
    [SerializeField] private SoundInfo? _hitSound;
    [SerializeField] private SoundInfo? _vomitSound;
    [SerializeField] private SoundInfo? _cheerSound;
    [SerializeField] private SoundInfo? _glideSound;
    [SerializeField] private SoundInfo? _noSound;
    [SerializeField] private SoundInfo? _eatSound;

    private float _currentPitch = FirstPitch;
    private int _glideSoundId = -1;
    /// <summary>
    /// Food of the current batch still to be eaten; a thrown piece comes back here only after it
    /// has landed.
    /// </summary>
    private readonly List<Food> _pointsLeft = new();
    /// <summary>
    /// Eaten pieces, oldest first, kept inactive under the penguin so that an obstacle can bring
    /// them back.
    /// </summary>
    private readonly List<Food> _pointsInBelly = new();
    /// <summary>
    /// Each piece of this batch eaten at least once, kept even after it is thrown up, so LoadBatch
    /// can destroy it and HitFood knows it as the penguin's own.
    /// </summary>
    private readonly List<Food> _eatenBefore = new();
    private SoundInfo? _letterSound;
    private Vector3 _scaleAdded;
    private Vector3 _letterScaleAdded;
    /// <summary>
    /// Sideways step of the last drag move; Update feeds it to Lean and keeps the remainder that
    /// comes back.
    /// </summary>
    private float _xDirection;
    private float _lastXPosition;
    private readonly List<Sequence> _pukeSequence = new();
    private Tween? _resetBoneRotation;
    private Tween? _bounceObstacleTween;
    private Tween? _moveObstacleTween;
    private Tween? _returnTween;
    private FoodGroup? _parentGroup;
    /// <summary>
    /// True from the last bite until LoadBatch has taken over the new pieces.
    /// </summary>
    public bool LoadingBatch;
    /// <summary>
    /// Starts true, so nothing is eaten before the first batch has landed.
    /// </summary>
    private bool _ignoreFood = true;
    private int _playingLetterSoundID = -1;
    private bool _firstBatchLoaded;
    private MinigameController? _controller;

    public IReadOnlyList<Food> PointsLeft => _pointsLeft;

    public IReadOnlyList<Food> PointsInBelly => _pointsInBelly;

    public bool IgnoresFood => _ignoreFood;

    public float CurrentPitch => _currentPitch;

    public FoodGroup? Group => _parentGroup;

    public SvgRenderer? Letter => _svgLetter;

    public Transform? Body => _subTransform;

    public SoundInfo? LetterSound => _letterSound;

    public Color GroupColor
    {
        // Reads the first assigned renderer on the assumption that they share one colour, as the
        // setter gives them; white when there is none.
        get => _renderers.FirstOrDefault(static r => r != null)?.Color ?? Color.White;
        set
        {
            foreach (var renderer in _renderers)
                if (renderer != null) renderer.Color = value;
        }
    }

    public SvgPicture? GroupTexture
    {
        set
        {
            foreach (var renderer in _renderers)
                if (renderer != null) renderer.Picture = value;
        }
    }

    public void InjectConfig(SvgPicture? letter, SvgPicture? cloth, SoundInfo? letterSound)
    {
        if (_svgLetter != null)
        {
            _svgLetter.Picture = letter;
            _svgLetter.Color = Color.White;
        }
        GroupTexture = cloth;
        _letterSound = letterSound;
    }

    public void AssignGroup(FoodGroup group) => _parentGroup = group;

    public void SetIgnoreFood(bool ignore)
    {
        _ignoreFood = ignore;
        // The batch has landed: the hint points at the nearest fish where it now lies, not where it flew in from.
        if (!ignore && !LoadingBatch) ResetHint();
    }

    public bool HasPointsLeft() => _pointsLeft.Count > 0;

    public bool HasNextBatch() => _parentGroup != null && _parentGroup.HasNextBatch();

    /// <summary>
    /// Called by the group at the end of each load: destroys what was eaten, copies the new pieces
    /// in and points the hint at them. The first call also binds the clips, subscribes to the
    /// level's end and starts the idle routine.
    /// </summary>
    public void LoadBatch(List<Food> batch)
    {
        foreach (var food in _pointsInBelly.Concat(_eatenBefore).Distinct().ToList())
            if (EngineObject.IsAlive(food)) Destroy(food.GameObject);
        _pointsInBelly.Clear();
        _eatenBefore.Clear();
        _pointsLeft.Clear();
        _pointsLeft.AddRange(batch);
        _scaleAdded = new Vector3(ScaleAddedX, ScaleAddedY, 0f);
        _letterScaleAdded = new Vector3(LetterScaleAddedX, LetterScaleAddedY, 0f);
        // Once only, or the end of the level would cheer once per batch.
        if (!_firstBatchLoaded)
        {
            _firstBatchLoaded = true;
            _controller = MinigameController.Instance;
            if (_controller != null) _controller.OnEndLevelAction += OnEndLevel;
            // Bound now, so the first other-idle or wrong-food move binds nothing while a child plays.
            _anim?.BindClips();
            StartCoroutine(IdleRoutine());
        }
        _lastXPosition = Transform.Position.X;
        LoadingBatch = false;
        ResetHint();
    }

    protected override void HandleOnDragStartSpecificActions()
    {
        // Otherwise the glide back on screen would work against the drag.
        _returnTween?.Kill();
        if (_glideSoundId != -1) SoundManagerGame.StopSfx(_glideSoundId);
        _glideSoundId = SoundManagerGame.PlaySfx(_glideSound, Transform);
        base.HandleOnDragStartSpecificActions();
        if (_anim != null) _anim.SetBool(DraggedBool, true);
        foreach (var ice in _ice)
            if (ice != null) ice.Play();
    }

    protected override void HandleOnDraggingSpecificActions()
    {
        base.HandleOnDraggingSpecificActions();
        ScanFood();
        float x = Transform.Position.X;
        _xDirection = x - _lastXPosition;
        _lastXPosition = x;
    }

    protected override void HandleOnDragEndSpecificActions()
    {
        if (_glideSoundId != -1) SoundManagerGame.StopSfx(_glideSoundId);
        _glideSoundId = -1;
        base.HandleOnDragEndSpecificActions();
        if (_anim != null) _anim.SetBool(DraggedBool, false);
        foreach (var ice in _ice)
            if (ice != null) ice.Stop();
        ResetHint();
        ReturnOnScreen();
    }

    private void ReturnOnScreen()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var position = Transform.Position;
        // Clamping happens in viewport space and the result is turned back to world space; the
        // depth is kept from the penguin, not from the camera conversion.
        var viewport = PuffyPinguinRules.ClampInViewport(camera.WorldToViewportPoint(position));
        var world = camera.ViewportToWorldPoint(viewport);
        _returnTween?.Kill();
        _returnTween = Transform.TweenMove(new Vector3(world.X, world.Y, position.Z), ReturnTime);
    }

    // Pulls the pieces in reach toward the penguin and eats those close enough, while it is dragged.
    private void ScanFood()
    {
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        for (int i = 0; i < _pointsLeft.Count; i++)
        {
            // Tested on each pass, because eating the last piece loads the next batch within this
            // loop, and the refilled list must not be scanned while it flies in.
            if (LoadingBatch || _ignoreFood) return;
            var food = _pointsLeft[i];
            if (!EngineObject.IsAlive(food)) continue;
            float distance = Vector2.Distance(here, new Vector2(food.Transform.Position.X, food.Transform.Position.Y));
            if (distance <= StartCatchDistance)
            {
                // The pull strengthens as the piece nears: 15 / 1.5 = 10 at the edge of reach, 15
                // / 0.9, about 16.7, at eating distance. The lower clamp avoids a division by
                // zero.
                food.Transform.MoveTowardTarget2D(Transform, VacuumPower / Mathf.Clamp(distance, 0.00001f, 10f));
                // Ends the idle tween, which would otherwise keep setting the piece's position
                // against the pull; later calls find no animation and do nothing.
                food.OnDrag();
            }
            if (distance <= EatDistance) EatPoint(food);
        }
    }

    private void EatPoint(Food food)
    {
        if (_ignoreFood || LoadingBatch || _pointsInBelly.Contains(food)) return;
        _pointsLeft.Remove(food);
        _pointsInBelly.Add(food);
        if (!_eatenBefore.Contains(food)) _eatenBefore.Add(food);
        food.Transform.SetParent(Transform, true);
        food.GameObject.SetActive(false);
        if (_fxEat != null) _fxEat.InvokeAction();
        SoundManagerGame.PlaySfx(_eatSound, Transform);
        SoundManagerGame.PlaySfx(_correctFoodSound, Transform, _currentPitch);
        // The letter is not said again while its voice still plays, so quick bites don't overlap
        // it.
        if (_playingLetterSoundID == -1 || !SoundManagerGame.IsPlaying(_playingLetterSoundID))
            _playingLetterSoundID = SoundManagerGame.PlaySfx(_letterSound, Transform);
        // Rises with each bite and is not lowered by a throw: 0.8 for the first piece, 0.885 for
        // the second, 0.97 for the third.
        _currentPitch += PitchAdded;
        if (_subTransform != null) _subTransform.LocalScale = PuffyPinguinRules.Grow(_subTransform.LocalScale, _scaleAdded, MaxBellyX, MaxBellyY);
        if (_svgLetter != null) _svgLetter.Transform.LocalScale = PuffyPinguinRules.Grow(_svgLetter.Transform.LocalScale, _letterScaleAdded, MaxLetterX, MaxLetterY);
        if (_pointsLeft.Count == 0 && HasNextBatch())
        {
            // Set before the call, which runs back into LoadBatch; that clears it and destroys the
            // eaten pieces, this one included.
            LoadingBatch = true;
            _parentGroup!.LoadNextBatch(this);
        }
    }

    /// <summary>A piece touched the penguin: food of no batch of its own is a wrong move.</summary>
    public void HitFood(Food food)
    {
        // Food met while ignoring, or known from one of the three lists, is no mistake, so what is
        // left belongs to another group.
        if (_ignoreFood || _pointsLeft.Contains(food) || _pointsInBelly.Contains(food) || _eatenBefore.Contains(food)) return;
        if (_anim != null) _anim.SetTrigger(WrongFoodTrigger);
        PlayerSkillPointsToAdd.Instance?.OnWrongAction();
        SoundManagerGame.PlaySfx(_noSound, Transform);
    }

    /// <summary>
    /// An obstacle hit: the first pieces eaten fly back out around the penguin, which flashes, shakes and bounces
    /// away; its collider stays off until the pieces have landed.
    /// </summary>
    public void HitObstacle(int maxLost, Vector3 obstaclePosition)
    {
        SetColliderState(false);
        SoundManagerGame.PlaySfx(_hitSound, Transform);
        SoundManagerGame.PlaySfx(_vomitSound, Transform);
        PlayerSkillPointsToAdd.Instance?.OnWrongAction();
        if (_anim != null) _anim.SetTrigger(WrongFoodTrigger);
        if (_fxPuke != null) _fxPuke.InvokeAction();
        int count = Math.Min(maxLost, _pointsInBelly.Count);
        var thrown = new List<Food>(count);
        var sequence = Tween.Sequence();
        // Even with nothing to throw, the collider stays off for the throw's time, so one touch is one hit.
        sequence.AppendInterval(PukeMoveTime);
        var bodyScale = _subTransform?.LocalScale ?? Vector3.One;
        for (int i = 0; i < count; i++)
        {
            var food = _pointsInBelly[0];
            _pointsInBelly.RemoveAt(0);
            // Moved out to the penguin's parent, or the pieces would be carried along by the
            // bounce.
            food.Transform.SetParent(Transform.Parent, true);
            food.GameObject.SetActive(true);
            food.IsFlying = true;
            var scatter = Engine.Random.InsideUnitCircle * PukeRadius;
            // Up to 3.8 units off in a random direction, then held inside the screen so that the
            // child can reach it.
            var target = ClampInScreen(food.Transform.Position + new Vector3(scatter.X, scatter.Y, 0f));
            sequence.Insert(0f, food.Transform.TweenMove(target, PukeMoveTime));
            // Takes back one bite's growth per piece: from a scale of 1.24 by 1.3, two pieces give
            // 1.08 by 1.1.
            bodyScale -= _scaleAdded;
            thrown.Add(food);
        }
        if (_subTransform != null && count > 0) sequence.Insert(0f, _subTransform.TweenScale(bodyScale, PukeMoveTime));
        sequence.OnComplete(() =>
        {
            foreach (var food in thrown)
            {
                // LoadBatch destroys pieces listed in _eatenBefore, so one may be gone by the time
                // the throw ends.
                if (!EngineObject.IsAlive(food)) continue;
                food.IsFlying = false;
                // Edible again from here on; during the flight it is in neither list, so ScanFood
                // passes it by.
                _pointsLeft.Add(food);
            }
            SetColliderState(true);
            if (_subTransform != null)
            {
                // The shake takes 0.5 s from the hit; this begins 0.51 s after the 0.75 s throw
                // and levels whatever tilt is left.
                _resetBoneRotation?.Kill();
                _resetBoneRotation = _subTransform.TweenLocalRotateQuaternion(Quaternion.Identity, ResetRotationTime).SetDelay(ResetRotationDelay);
            }
        });
        // Kept so that OnDestroy can end a throw in flight before its completion touches a
        // destroyed penguin.
        _pukeSequence.Add(sequence);
        DoHitTween(obstaclePosition);
    }

    private void DoHitTween(Vector3 obstaclePosition)
    {
        _bounceObstacleTween?.Kill();
        CancelDrag();
        // The drag end just started the return on screen; the bounce replaces it.
        _returnTween?.Kill();
        // Five legs of 0.1 s there and back end on the hit colour, the count being odd, so white
        // is set by hand after 0.5 s.
        _bounceObstacleTween = Tween.To(() => GroupColor, c => GroupColor = c, _onHitColor, HitFlashTime)
            .SetLoops(HitFlashLoops, LoopType.Yoyo).OnComplete(() => GroupColor = Color.White);
        if (_subTransform != null) TweenerHelper.ShakeRotationTween(_subTransform, MaxRotation, HitShakeTime);
        var position = Transform.Position;
        // Pushes off on the far side, 1.5 times the distance between the two: at x 2 with the
        // obstacle at 3, the target is 2 - 1.5 * 1 = 0.5.
        var away = position - BounceAwayFactor * (obstaclePosition - position);
        _moveObstacleTween?.Kill();
        _moveObstacleTween = Transform.TweenMove(ClampInScreen(away), BounceAwayTime);
    }

    public static Vector3 ClampInScreen(Vector3 point)
    {
        var camera = Camera.Main;
        if (camera == null) return new Vector3(point.X, point.Y, 0f);
        // The corners are taken at the point's own depth, so that the bounds fit a perspective
        // camera too.
        float depth = camera.WorldToScreenPoint(point).Z;
        var lowerLeft = camera.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        var upperRight = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, camera.PixelHeight, depth));
        return PuffyPinguinRules.ClampInScreen(point, lowerLeft, upperRight);
    }

    /// <summary>Sent back by a guard over the user interface: the drag ends and it glides to the place given.</summary>
    public void RepositionPinguin(Vector3 position)
    {
        CancelDrag();
        _returnTween?.Kill();
        // Off for the half second of the glide, so that nothing on the way is hit.
        SetColliderState(false);
        _moveObstacleTween?.Kill();
        _moveObstacleTween = Transform.TweenMove(position, REPOSITION_TIME).SetEase(Ease.OutQuint).OnComplete(() => SetColliderState(true));
    }

    /// <summary>A drag hint from the penguin to its nearest piece, when it has any left.</summary>
    public void ResetHint()
    {
        if (_pointsLeft.Count == 0) return;
        var hints = HintSystem.Instance;
        if (hints == null) return;
        Food? nearest = null;
        float best = float.MaxValue;
        foreach (var food in _pointsLeft)
        {
            if (!EngineObject.IsAlive(food)) continue;
            float distance = Vector3.Distance(food.Transform.Position, Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = food;
            }
        }
        if (nearest == null) return;
        hints.ClearHints();
        hints.AddHintDrag(nearest.Transform, Collider2D ?? GetComponent<Collider2D>(), 0f);
    }

    protected override void Update()
    {
        var (angle, left) = PuffyPinguinRules.Lean(_xDirection, Time.DeltaTime, MaxRotation);
        _xDirection = left;
        // Turns a share of the remaining angle each frame, 8 * 1/60 or about 0.13 at 60 frames a
        // second, so the lean eases in and out.
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, Quaternion.Euler(0f, 0f, angle), RotationSpeed * Time.DeltaTime);
    }

    private void OnEndLevel()
    {
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        SoundManagerGame.PlaySfx(_cheerSound, Transform);
        // The drag is ended first, which stops the glide sound, and only then disabled.
        CancelDrag();
        DisableDrag();
        _ignoreFood = true;
    }

    /// <summary>
    /// Runs on without end from the first batch, firing the other idle move after each wait of 3 to
    /// 8 seconds.
    /// </summary>
    private IEnumerator IdleRoutine()
    {
        while (true)
        {
            // A wait of its own length each time, kept as a due time: a new wait object each loop would be garbage.
            double due = Time.TimeAsDouble + Engine.Random.Range(MinIdleWaitTime, MaxIdleWaitTime);
            while (Time.TimeAsDouble + 1e-6 < due) yield return null;
            if (_anim != null) _anim.SetTrigger(OtherIdleTrigger);
        }
    }

    protected override void OnDestroy()
    {
        if (_controller != null) _controller.OnEndLevelAction -= OnEndLevel;
        foreach (var sequence in _pukeSequence) sequence.Kill();
        _pukeSequence.Clear();
        _resetBoneRotation?.Kill();
        _bounceObstacleTween?.Kill();
        _moveObstacleTween?.Kill();
        _returnTween?.Kill();
        if (_glideSoundId != -1) SoundManagerGame.StopSfx(_glideSoundId);
        base.OnDestroy();
    }
}
