/*
 * Ties an insect's ids to its neon line and plays its sounds, animations and effects. Setup stores
 * the ids, subscribes to the line and starts it on the insect's cell. From then on a cell the line
 * gains is relayed with the insect's ids, and a lost one with -1 for both. The controller marks
 * cells from these events, and calls the Play methods when the insect is tapped or its pair is
 * connected or parted.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.PuzzlesMazes;

/// <summary>A swipe maze insect: owns its neon line, passes on the cells the line gains and loses, and reacts to being connected or parted.</summary>
public sealed class Insect : Behaviour
{
    public const string LoveAnimationName = "Love";
    public const string SadAnimationName = "Sad";

    [SerializeField] private SoundInfo? _loveSound;
    [SerializeField] private SoundInfo? _sadSound;
    [SerializeField] private SoundInfo? _tapSound;
    [SerializeField] private NeonLine? _neonLine;
    [SerializeField] private Invokable? _cacheLocalPos;
    [SerializeField] private Animator? _animator;

    private EffectController[] _effectControllers = Array.Empty<EffectController>();

    public int InsectID { get; private set; }

    public int ClueID { get; private set; }

    public bool IsConnected { get; private set; }

    public Vector2Int OriginIndex { get; private set; }

    public event Action<Vector2Int, int, int>? OnAddSegment;
    public event Action<Vector2Int, int, int>? OnRemoveSegment;

    public NeonLine NeonRenderingLine => _neonLine ?? throw new InvalidOperationException($"Insect '{Name}' needs its neon line.");

    /// <summary>
    /// Meant to run once per insect: a second call would subscribe the line handlers again and
    /// relay a cell twice.
    /// </summary>
    public void Setup(int insectId, int clueId, Vector2Int origin, Cell?[,] cells, Vector2 cellScale, float distanceBetweenCells)
    {
        _effectControllers = GetComponents<EffectController>();
        if (_cacheLocalPos != null) _cacheLocalPos.Initialize();
        InsectID = insectId;
        ClueID = clueId;
        OriginIndex = origin;
        var line = NeonRenderingLine;
        line.OnAddSegment += HandleLineAdd;
        line.OnRemoveSegment += HandleLineRemove;
        line.Setup(origin, Transform.Parent, cells, cellScale, distanceBetweenCells);
    }

    public void PlaySuccessfulInsect()
    {
        IsConnected = true;
        SoundManagerGame.PlaySfx(_loveSound, Transform);
        if (_animator != null) _animator.SetTrigger(LoveAnimationName);
        NeonRenderingLine.PlayGlowEffect();
        foreach (var effect in _effectControllers)
            if (effect != null) effect.Play(0f);
    }

    /// <summary>
    /// The glow is stopped on the cells the line holds at this moment, so this must run before the
    /// line is cut; cells freed earlier would go on glowing.
    /// </summary>
    public void PlayFailedInsect()
    {
        SoundManagerGame.PlaySfx(_sadSound, Transform);
        if (_animator != null) _animator.SetTrigger(SadAnimationName);
        NeonRenderingLine.StopGlowEffect();
        foreach (var effect in _effectControllers)
            if (effect != null) effect.Stop();
        IsConnected = false;
    }

    /// <summary>
    /// False tells the caller that no tap sound is set, so that it can play a general one instead.
    /// </summary>
    public bool PlayTapInsect()
    {
        if (_tapSound == null) return false;
        SoundManagerGame.PlaySfx(_tapSound, Transform);
        return true;
    }

    private void HandleLineAdd(Vector2Int index) => OnAddSegment?.Invoke(index, ClueID, InsectID);

    private void HandleLineRemove(Vector2Int index) => OnRemoveSegment?.Invoke(index, -1, -1);

    protected override void OnDestroy()
    {
        // The field is tested, not the property, because the property throws when the insect has
        // no line.
        if (_neonLine == null) return;
        _neonLine.OnAddSegment -= HandleLineAdd;
        _neonLine.OnRemoveSegment -= HandleLineRemove;
    }
}
