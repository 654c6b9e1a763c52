/*
 * Shows the level's goal as a row of entries and its score as lit pictures on them. Setup places
 * the row and resets it; from then on Update compares the tracker's score with the last one shown
 * and refreshes when they differ. A refresh only shows entries and puts lights out, while lighting
 * up is left to the star: FlyingSequence queues a place and starts a flight, and Arrive takes the
 * place from the queue and lights it.
 */
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>
/// A centred row of star places, one per goal point of the level; a scored point flies a star to the next place,
/// which lights up with its sound and effect when the star arrives.
/// </summary>
public class SequenceScoreCounter : Behaviour
{
    public const float XOffset = 1.5f;
    public const float FlyingSpeed = 8.0f;

    [SerializeField] private SoundInfo? _starFlySound;
    [SerializeField] private SoundInfo? _lightSound;
    [SerializeField] private SpriteRenderer?[] _sprites = Array.Empty<SpriteRenderer?>();
    [SerializeField] private SvgRenderer?[] _svgRenderers = Array.Empty<SvgRenderer?>();
    [SerializeField] private GameObject?[] _entries = Array.Empty<GameObject?>();
    [SerializeField] private EffectController? _reachLightEffectController;
    [SerializeField] private Template? _starTemplate;
    [SerializeField] private Template? _reachLightTemplate;

    private readonly List<Tween> _stars = new();
    private readonly List<int> _indexToDelete = new();
    private int _goal;
    /// <summary>
    /// The minimum value means nothing is shown yet: it differs from any real score, so Update
    /// refreshes, and FlyingSequence rejects it as a negative place.
    /// </summary>
    private int _score = int.MinValue;
    private bool _isUpdatable;
    private bool _isSetup;

    public int ShownGoal => _goal;

    /// <summary>The scene's light template; the counter plays its light through the effect controller instead.</summary>
    public Template? ReachLightTemplate => _reachLightTemplate;

    public void Setup()
    {
        _isSetup = true;
        SetPositions();
        Reset();
    }

    public void Reset()
    {
        _isUpdatable = true;
        Transform.LocalScale = Vector3.One;
        _score = int.MinValue;
        if (_reachLightEffectController != null) _reachLightEffectController.Stop();
        foreach (var entry in _entries)
            if (entry != null) entry.SetActive(false);
    }

    public void FrezzeAndReset()
    {
        _isUpdatable = false;
        Reset();
    }

    public void SetPositions()
    {
        int n = LevelGoalTracker.Instance?.Goal ?? 0;
        var own = Transform.LocalPosition;
        // An even row has no middle entry, so the whole row shifts by half a step. With a goal of
        // 4 the sorted offsets -3, -1.5, 0, 1.5 plus 0.75 give -2.25, -0.75, 0.75, 2.25.
        Transform.LocalPosition = new Vector3(n % 2 == 0 ? XOffset / 2f : 0f, own.Y, own.Z);
        var offsets = new List<float>(n);
        for (int k = 0; offsets.Count < n; k++)
        {
            if (k == 0) { offsets.Add(0f); continue; }
            offsets.Add(-k * XOffset);
            // The second check stops an even count after its left-hand offset, so the list never
            // exceeds the goal.
            if (offsets.Count < n) offsets.Add(k * XOffset);
        }
        // Offsets were added from the middle outwards; sorting makes the entry index run from left
        // to right, the order in which points fill the row.
        offsets.Sort();
        for (int i = 0; i < n && i < _entries.Length; i++)
        {
            var entry = _entries[i];
            if (entry == null) continue;
            var position = entry.Transform.LocalPosition;
            entry.Transform.LocalPosition = new Vector3(offsets[i], position.Y, position.Z);
        }
    }

    protected override void Update()
    {
        var tracker = LevelGoalTracker.Instance;
        if (_isSetup && _isUpdatable && tracker != null && _score != tracker.Score) SetCountVisibility();
    }

    public void SetCountVisibility()
    {
        var tracker = LevelGoalTracker.Instance;
        if (tracker == null) return;
        _goal = tracker.Goal;
        _score = tracker.Score;
        // Keeps a light below the score as it is and puts out the rest, so a new point stays dark
        // until its star arrives.
        for (int i = 0; i < _sprites.Length; i++)
            if (_sprites[i] is { } sprite) sprite.Enabled = i < _score && sprite.Enabled;
        for (int i = 0; i < _svgRenderers.Length; i++)
            if (_svgRenderers[i] is { } svg) svg.Enabled = i < _score && svg.Enabled;
        for (int i = 0; i < _entries.Length; i++)
            if (_entries[i] is { } entry) entry.SetActive(i < _goal);
    }

    /// <summary>Flies a star from <paramref name="origin"/> to the place of the point just scored.</summary>
    public void FlyingSequence(Transform origin)
    {
        SoundManagerGame.PlaySfx(_starFlySound, Transform);
        // The last shown score doubles as the index of the next place: with two points shown, the
        // star flies to entry 2, the third one.
        int place = _score;
        if (_starTemplate == null || place < 0 || place >= _entries.Length || _entries[place] == null) return;
        var target = _entries[place]!.Transform.Position;
        var star = _starTemplate.Instantiate();
        star.Transform.Position = origin.Position;
        float duration = TweenerHelper.GetTimeByDistance(origin.Position, target, FlyingSpeed);
        // Queued in launch order, and Arrive takes the oldest place first.
        _indexToDelete.Add(place);
        var flight = star.Transform.TweenMove(target, duration);
        flight.OnComplete(() => Arrive(star));
        _stars.Add(flight);
    }

    private void Arrive(GameObject star)
    {
        SoundManagerGame.PlaySfx(_lightSound, Transform);
        if (_indexToDelete.Count == 0) return;
        int place = _indexToDelete[0];
        _indexToDelete.RemoveAt(0);
        if (_reachLightEffectController != null && place < _entries.Length && _entries[place] != null)
        {
            // One controller serves all places, so it is attached to the reached entry before it
            // plays.
            _reachLightEffectController._attachPoint = _entries[place]!.Transform;
            _reachLightEffectController.Play(0f);
        }
        star.SetActive(false);
        if (place < _svgRenderers.Length && _svgRenderers[place] is { } svg) svg.Enabled = true;
        if (place < _sprites.Length && _sprites[place] is { } sprite) sprite.Enabled = true;
    }

    public void TryKillAllTweens()
    {
        foreach (var star in _stars) star.SafeKill();
    }

    protected override void OnDisable()
    {
        // Forces a refresh on the first Update after the object is enabled again.
        _score = int.MinValue;
        TryKillAllTweens();
    }
}
