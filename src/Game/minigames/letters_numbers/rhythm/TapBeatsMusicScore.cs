/*
 * Moves a shown stamp, _updateStamp, toward the target _currentStamp and lays out the river and
 * its pads from it. Initialize loads the messages and fills the pools, SetUpdateStamp sets the
 * starting place and SetCurrentStamp gives each target; LateUpdate then advances the stamp,
 * reports it through the callback, releases passed pads and makes the ones coming into view. A pad
 * leaves _notesQueue for _playedKeepNotes when a target reaches it, or for _notesInRemove when the
 * shown stamp passes it, and goes back to the pool once faded. Messages must come in ascending
 * stamp order, because the queue is worked from its front.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>
/// The river: a shown stamp that moves at the song's pace toward the level's target and eases in at each step, pads
/// made from the pool as they come into view and bunched toward the horizon, the pads of the step just played, and
/// the seats of the closing party.
/// </summary>
public sealed class TapBeatsMusicScore : Behaviour
{
    public const float TAPBEATS_MUSICSCORE_NOTE_WIDTH = 0.5f;
    public const float TAPBEATS_MUSICSCORE_LINE_SPEED_MIN = 0.5f;
    public const float TAPBEATS_MUSICSCORE_LINE_SPEED_MAX = 1.5f;
    /// <summary>
    /// Local x, under the score's own node, where a played pad comes to rest; an animal that takes
    /// no seat lands at the same x.
    /// </summary>
    private const float PlayedNoteX = -5f;
    private const float PlayedNoteMoveTime = 2f;
    private const float NoteZ = -1f;
    private const float SpeedLimit = 2147483648f;
    private const int ReservedOtherTweens = 16;
    private const int ReservedDelayedCalls = 4;
    // The frogs that leave the pads for the water or the bank.
    private const int ReservedRiders = 4;
    // A pad and what rides on it bounce in and shrink to nothing as they fade: every size between is readied ahead.
    private static readonly float[] PooledScales = FirstUseWarmUp.Between(0.03f, 1.4f);

    [SerializeField] private TapBeatsConfiguration? _configuration;
    [SerializeField] private Transform? _moveNode;
    [SerializeField] private NodeCyclicScroll? _river;
    [SerializeField] private NodeCyclicScroll? _wave;
    [SerializeField] private NodeCyclicScroll?[] _lines = Array.Empty<NodeCyclicScroll?>();

    private Action<int>? _onReceiveStamp;
    /// <summary>
    /// Pads in view that no target has reached yet. They are added in message order, so the front
    /// one has the lowest stamp.
    /// </summary>
    private readonly List<TapBeatsNote> _notesQueue = new();
    /// <summary>
    /// Pads still fading out. ReleaseNote adds them; HandleFadeoutFinish takes them off one at a
    /// time and Uninitialize all at once.
    /// </summary>
    private readonly List<TapBeatsNote> _notesInRemove = new();
    private readonly List<TapBeatsMidiMessage> _noteDatas = new();
    /// <summary>
    /// The stamp the river is drawn at. It is fractional because a frame rarely covers a whole
    /// number of stamps; the callback receives it rounded up.
    /// </summary>
    private float _updateStamp;
    private int _currentStamp;
    /// <summary>
    /// Pace in stamps per second, which SmoothDamp reads and writes back, so it has to live from
    /// one frame to the next.
    /// </summary>
    private float _stampUpdateSpeed;
    private Rect _visualRect;
    private SortingGroup?[] _partySeats = Array.Empty<SortingGroup?>();
    private readonly List<TapBeatsAnimal> _seatAnimals = new();
    private int _frogCountInParty;
    /// <summary>
    /// Index of the first message not yet handled by CreateNotesInView. It also moves past a
    /// message whose key has no template, so that message cannot hold up those behind it.
    /// </summary>
    private int _currentEndDataIndex;
    private int _lastPlayStamp;
    private bool _isNeedUpdate;
    /// <summary>
    /// Distance to the target, in stamps, up to which the easing uses its longest smoothing time;
    /// from twice this distance on it uses its shortest.
    /// </summary>
    private float _moveFastSpeedStampSpan = 88200f;
    private float _lastUpdateTime;
    private Action<TapBeatsNote>? _onNoteTouched;
    /// <summary>
    /// Pads reached by a target, out of the queue but kept on show until ReleasePlayedNote or
    /// ReleasePlayedNotes lets them go.
    /// </summary>
    private readonly List<TapBeatsNote> _playedKeepNotes = new();
    private Tween? _rhythmTimer;
    private readonly List<GameObject> _filling = new();
    private readonly List<TapBeatsNote> _releasing = new();
    // Handed to every pad that fades: made once.
    private Action<TapBeatsNote>? _onFadedOut;
    private Action<TapBeatsNote>? _onNoteTapped;
    // The growing pictures readied in this fill, each once.
    private readonly HashSet<SvgPicture> _grown = new();

    public Transform MoveNode => _moveNode ?? throw new InvalidOperationException($"Music score '{Name}' has no moving node.");
    public IReadOnlyList<TapBeatsNote> NotesQueue => _notesQueue;
    public IReadOnlyList<TapBeatsNote> NotesInRemove => _notesInRemove;
    public IReadOnlyList<TapBeatsAnimal> SeatAnimals => _seatAnimals;
    public float FastSpeedStampSpan => _moveFastSpeedStampSpan;
    public bool IsMoving => _isNeedUpdate;
    public int LastPlayStamp => _lastPlayStamp;

    private TapBeatsConfiguration Config => _configuration ?? throw new InvalidOperationException($"Music score '{Name}' has no configuration.");

    /// <summary>
    /// Takes a copy of the message list but keeps the seat array itself. The shown stamp and the
    /// target are not touched here; they are set through SetUpdateStamp and SetCurrentStamp.
    /// </summary>
    public void Initialize(IReadOnlyList<TapBeatsMidiMessage> notes, Rect visualRect, Action<int> onReceiveStamp, SortingGroup?[] partySeats, Action<TapBeatsNote> onNoteTouched)
    {
        _seatAnimals.Clear();
        _noteDatas.Clear();
        _noteDatas.AddRange(notes);
        _currentEndDataIndex = 0;
        _frogCountInParty = 0;
        // Zero marks "no frame yet": the first LateUpdate then uses the engine's frame time
        // instead of the span since an earlier song's last frame.
        _lastUpdateTime = 0f;
        _visualRect = visualRect;
        _onReceiveStamp = onReceiveStamp;
        _partySeats = partySeats;
        _onNoteTouched = onNoteTouched;
        foreach (var line in _lines)
            line?.SetOffsetScale(Engine.Random.Range(TAPBEATS_MUSICSCORE_LINE_SPEED_MIN, TAPBEATS_MUSICSCORE_LINE_SPEED_MAX));
        // Comes last, as the pool sizes are worked out from the messages and the view rectangle
        // stored above.
        FillPools();
    }

    /// <summary>
    /// Puts in the pool, per line, as many notes with their characters, effects and short lines as can be out at once (in view,
    /// played or fading), so the notes made while the song plays are reused copies.
    /// </summary>
    private void FillPools()
    {
        if (_configuration == null) return;
        float scale = GetTimeStampToXScale();
        // The scale divides below, and without a view width no window can be worked out. Nothing
        // is readied then, and pads are obtained as they come into view.
        if (scale <= 0f || _visualRect.Width <= 0f) return;
        // Two view widths expressed in stamps. With a width of 20, a scroll speed of 2 and a
        // sample rate of 44100, one width is 441000 stamps and the window 882000, or 20 seconds of
        // song.
        float window = 2f * _visualRect.Width / scale;
        var pool = SceneObjectPool.Instance;
        var configs = _configuration.GetMusicScoreLineConfigs();
        // All are taken out before any goes back, as lines may share a template.
        _filling.Clear();
        for (int key = 0; key < configs.Length; key++)
        {
            var line = configs[key];
            if (line?.NoteTemplate == null) continue;
            int count = MostNotesWithin(key, window);
            Take(pool, line.NoteTemplate.GameObject, count);
            if (line.Character != null) Take(pool, line.Character.GameObject, count);
            if (line.Effect != null) Take(pool, line.Effect.GameObject, count);
            // Only pads of key 0 carry a short line, matching the test in TapBeatsNote.Initialize.
            if (key == 0 && _configuration.ShortLineTemplate != null) Take(pool, _configuration.ShortLineTemplate, count);
        }
        int updaters = 0;
        // A pad can receive any line's character when templates are shared, so each pad gets room
        // for the largest number of colour parts found.
        foreach (var line in configs)
            if (line?.Character != null) updaters = Math.Max(updaters, line.Character.GetComponentsInChildren<ColorUpdater>(true).Length);
        int pads = 0;
        foreach (var copy in _filling)
        {
            if (copy.GetComponent<TapBeatsNote>() is not { } note) continue;
            note.Prepare(updaters);
            pads++;
        }
        // Every pad may be in view, played or fading at once, each with what rides on it.
        _notesQueue.EnsureCapacity(pads);
        _notesInRemove.EnsureCapacity(pads);
        _playedKeepNotes.EnsureCapacity(pads);
        _releasing.EnsureCapacity(pads);
        // Two places a pad: one for the pad and one for the animal that may leave it for this same
        // parent. The score's own node gets the same room, as played pads move there.
        _moveNode?.ReserveChildren(_moveNode.ChildCount + 2 * pads + ReservedRiders);
        Transform.ReserveChildren(Transform.ChildCount + 2 * pads + ReservedRiders);
        _onFadedOut ??= HandleFadeoutFinish;
        _onNoteTapped ??= HandleNoteTappedAction;
        BuildTouchShapes();
        // Each pad sinks or fades and moves at once; the frogs and keys move too: all recycle their tweens.
        TweenSettings.ReserveRecycled<Vector3>(2 * pads + ReservedOtherTweens);
        TweenSettings.ReserveRecycledDelayedCalls(ReservedDelayedCalls);
        _grown.Clear();
        foreach (var copy in _filling)
        {
            ReadyGrowing(copy);
            var note = copy.GetComponent<TapBeatsNote>();
            FirstUseWarmUp.FigureInTurn(this, copy, PooledScales, note?.SwappedLooks());
            pool.Release(copy);
        }
        _filling.Clear();
    }

    // A pad's touch shape is built on its first lit step: built now for every copy out of the pool, it is kept by
    // the physics while the pad waits turned off, and put back as it was when the pad is lit.
    private void BuildTouchShapes()
    {
        bool any = false;
        foreach (var copy in _filling)
        {
            if (copy.GetComponent<TapBeatsNote>() is not { Collider: { } collider } note || !copy.ActiveInHierarchy) continue;
            note.SetColliderEnabled(true);
            any = true;
        }
        if (!any) return;
        // One sync after all the colliders are on covers every copy, so the shapes exist before
        // the next loop turns them off.
        Physics2D.SyncTransforms();
        foreach (var copy in _filling) copy.GetComponent<TapBeatsNote>()?.SetColliderEnabled(false);
    }

    // An effect's picture that grows from nothing (a burst) stands at scale zero until it plays: readied once a picture,
    // at once, as it would stand grown.
    private void ReadyGrowing(GameObject copy)
    {
        foreach (var renderer in copy.GetComponentsInChildren<SvgRenderer>(true))
        {
            var node = renderer.Transform;
            var scale = node.LocalScale;
            // The add to _grown stands last in the test, so a picture is marked as readied only
            // when a renderer at scale zero really shows it.
            if (scale.X != 0f || scale.Y != 0f || renderer.Picture == null || !_grown.Add(renderer.Picture)) continue;
            node.LocalScale = Vector3.One;
            FirstUseWarmUp.Figure(renderer.GameObject, PooledScales);
            node.LocalScale = scale;
        }
    }

    /// <summary>
    /// Slides a window over the messages and returns the most notes of one key whose stamps lie no
    /// further apart than the window. With stamps 0, 100, 250 and 300 and a window of 200, the note
    /// at 250 pushes out the one at 0, and 100, 250 and 300 then give 3.
    /// </summary>
    private int MostNotesWithin(int key, float window)
    {
        int most = 0;
        int first = 0;
        int inWindow = 0;
        for (int i = 0; i < _noteDatas.Count; i++)
        {
            if (_noteDatas[i].KeyIndex != key) continue;
            inWindow++;
            // Relies on ascending stamps. The start cannot pass i, since the distance there is
            // zero and the window is positive; notes of other keys are stepped over without
            // changing the count.
            while (_noteDatas[i].Stamp - _noteDatas[first].Stamp > window)
            {
                if (_noteDatas[first].KeyIndex == key) inWindow--;
                first++;
            }
            most = Math.Max(most, inWindow);
        }
        return most;
    }

    private void Take(SceneObjectPool pool, GameObject template, int count)
    {
        for (int i = 0; i < count; i++) _filling.Add(pool.Obtain(template));
    }

    public void Uninitialize()
    {
        _rhythmTimer?.Kill();
        _rhythmTimer = null;
        // Must run before _notesInRemove is emptied, because it moves the played pads into that
        // list; they then go back at once instead of finishing their fade.
        ReleasePlayedNotes();
        _seatAnimals.Clear();
        foreach (var note in _notesQueue) ReturnToPool(note);
        _notesQueue.Clear();
        _noteDatas.Clear();
        foreach (var note in _notesInRemove) ReturnToPool(note);
        _notesInRemove.Clear();
        _onReceiveStamp = null;
        _isNeedUpdate = false;
    }

    private static void ReturnToPool(TapBeatsNote note)
    {
        // A pad the engine has already destroyed is skipped, since nothing on it can be reset or
        // released.
        if (!EngineObject.IsAlive(note)) return;
        note.Uninitialize();
        // Only copies that carry the pool's own component go back to it. Others, or all of them
        // once the pool is gone, are destroyed.
        if (SceneObjectPool.HasInstance && note.GetComponent<SceneObjectPool.PoolItem>() != null) SceneObjectPool.Instance.Release(note.GameObject);
        else Destroy(note.GameObject);
    }

    // ---- stamps and positions ------------------------------------------------------------------------------------

    public float GetTimeStampToXScale() => Config.ScrollSpeed / Config.SampleRate;

    public float GetRealXPositionByStamp(float stamp) => GetTimeStampToXScale() * stamp;

    /// <summary>The stamp a note of stamp <paramref name="stamp"/> is drawn at: bunched toward the horizon.</summary>
    public float GetRealPositionStamp(float stamp)
    {
        // The distance d shrinks by d / NoteNearestStamp. With 1000 for that setting, a pad 100
        // ahead is drawn 90 ahead and one 400 ahead is drawn 240 ahead. The drawn distance peaks
        // at 250 for d = 500 and falls after that, so pads keep their order only within half the
        // setting.
        float d = stamp - _updateStamp;
        return _updateStamp + d * (1f - d / Config.NoteNearestStamp);
    }

    public Vector3 GetNodePosition(TapBeatsMidiMessage message) => new(GetTimeStampToXScale() * message.Stamp, message.YPosition, NoteZ);

    /// <summary>
    /// True for stamps already passed as well, as their distance is negative. With a bridge of 4410
    /// and a shown stamp of 10000, 14409 has arrived and 14410 has not.
    /// </summary>
    public bool IsStampAlreadyArrive(int stamp) => stamp - _updateStamp < Config.PlayArriveBridgeStamp;

    /// <summary>
    /// Turns seconds into stamps: 2 seconds at a sample rate of 44100 give 88200.
    /// </summary>
    public void SetFastSpeedStampSpanTime(float seconds) => _moveFastSpeedStampSpan = seconds * Config.SampleRate;

    /// <summary>
    /// Jumps without easing and without placing anything; the river and pads follow at the next
    /// LateUpdate that moves.
    /// </summary>
    public void SetUpdateStamp(int stamp) => _updateStamp = stamp;

    public void Stop() => _isNeedUpdate = false;

    public float GetUpdateStamp() => _updateStamp;

    public int GetCurrentStamp() => _currentStamp;

    public IReadOnlyList<TapBeatsNote> GetPlayedNotes() => _playedKeepNotes;

    public int GetFrogCountInParty() => _frogCountInParty;

    // ---- the frame -------------------------------------------------------------------------------------------------

    protected override void LateUpdate()
    {
        if (_configuration == null || _moveNode == null) return;
        float now = Time.RealtimeSinceStartup;
        // Real time between frames is used rather than the engine's frame time, so after a long
        // frame the river covers the whole span that passed.
        float frameTime = _lastUpdateTime == 0f ? Time.DeltaTime : now - _lastUpdateTime;
        _lastUpdateTime = now;
        int bridge = _configuration.PlayArriveBridgeStamp;
        // Reported in each frame within the bridge, even while the river stands still. It runs
        // before the checks below, so a target set by the callback already counts in this frame.
        if (_currentStamp - _updateStamp < bridge) ReportArrival();
        if (!_isNeedUpdate) return;

        float left = _currentStamp - _updateStamp;
        if (left < bridge)
        {
            float span = _moveFastSpeedStampSpan;
            // The smoothing time shortens with distance. For a span of 88200, a distance of 132300
            // gives (132300 - 88200) / 88200 = 0.5, so half of NoteMoveSmoothTime_SPAN is taken
            // off the maximum; at 88200 or less nothing is taken off.
            float smooth = _configuration.NoteMoveSmoothTime_MAX - _configuration.NoteMoveSmoothTime_SPAN * Mathf.Clamp01((left - span) / span);
            _updateStamp = Mathf.SmoothDamp(_updateStamp, _currentStamp, ref _stampUpdateSpeed, smooth, SpeedLimit, frameTime);
        }
        else
        {
            // Far from the target the river runs at the song's own pace, one sample rate of stamps
            // per second, and is capped so that it cannot overshoot.
            _updateStamp = MathF.Min(_currentStamp, _updateStamp + _configuration.SampleRate * frameTime);
            // Hands the steady pace to SmoothDamp, so the easing starts at the speed the river
            // already has and shows no jerk.
            _stampUpdateSpeed = _configuration.SampleRate;
        }
        if (_updateStamp >= _currentStamp)
        {
            _updateStamp = _currentStamp;
            // Cleared before the report, so a callback that sets a new target turns the movement
            // on again and is not overruled.
            _isNeedUpdate = false;
            ReportArrival();
        }
        PlaceRiver();
        // Looks only at the front, which has the lowest stamp. The pad leaves the queue before
        // ReleaseNote puts it in _notesInRemove, so it is not in both lists.
        while (_notesQueue.Count > 0 && _notesQueue[0].Message!.Stamp < _updateStamp)
        {
            var note = _notesQueue[0];
            _notesQueue.RemoveAt(0);
            ReleaseNote(note);
        }
        CreateNotesInView();
        PlaceQueuedNotes();
    }

    /// <summary>
    /// Rounding up means a shown stamp of 99.2 is reported as 100.
    /// </summary>
    private void ReportArrival() => _onReceiveStamp?.Invoke((int)MathF.Ceiling(_updateStamp));

    private void PlaceRiver()
    {
        var node = _moveNode!;
        var local = node.LocalPosition;
        // The node moves left as the stamp grows, so a pad at local x = scale * stamp crosses the
        // node's origin line when the shown stamp reaches it.
        node.LocalPosition = new Vector3(-GetTimeStampToXScale() * _updateStamp, local.Y, local.Z);
        float x = node.LocalPosition.X;
        // The offsets take the negated x, so they grow with the stamp; wave and river are scaled
        // by their own factors, while the lines follow the pads one to one.
        _wave?.SetOffset(-(x * _configuration!.WaveMoveSpeedParam));
        _river?.SetOffset(-(x * _configuration!.RiverMoveSpeedParam));
        foreach (var line in _lines) line?.SetOffset(-x);
    }

    private void CreateNotesInView()
    {
        var configuration = _configuration!;
        float scale = GetTimeStampToXScale();
        // Stops at the first message beyond the right edge, which is enough because later messages
        // lie further right. The test uses the plain stamp, not the bunched one.
        while (_currentEndDataIndex < _noteDatas.Count && _visualRect.XMax > scale * _noteDatas[_currentEndDataIndex].Stamp + _moveNode!.Position.X)
        {
            var message = _noteDatas[_currentEndDataIndex++];
            var template = configuration.GetNoteByKeyIndex(message.KeyIndex);
            if (template == null) continue;
            var note = SceneObjectPool.Instance.Obtain(template.GameObject).GetComponent<TapBeatsNote>()!;
            // The animal is a fresh instance, not a pooled copy. It belongs to the pad until it is
            // taken off, and a pad that goes back with it still aboard destroys it.
            if (message.IsAnimal && configuration.GetPlayHintRoleTemplate() is { } animal) note.AddAnimal(Instantiate(animal));
            note.Initialize(configuration, message, _onNoteTapped ??= HandleNoteTappedAction);
            note.GameObject.SetActive(true);
            note.Transform.SetParent(_moveNode, false);
            // Sets the height and depth for good; the x is replaced by the bunched one in
            // PlaceQueuedNotes within the same frame.
            note.Transform.LocalPosition = GetNodePosition(message);
            _notesQueue.Add(note);
            note.PlayFadein();
        }
    }

    private void PlaceQueuedNotes()
    {
        float scale = GetTimeStampToXScale();
        foreach (var note in _notesQueue)
        {
            var local = note.Transform.LocalPosition;
            // Only pads still in the queue are bunched. Played and fading pads keep the place they
            // had and move by their own tween or with their parent.
            note.Transform.LocalPosition = new Vector3(scale * GetRealPositionStamp(note.Message!.Stamp), local.Y, local.Z);
        }
    }

    // ---- targets, steps and release ----------------------------------------------------------------------------------

    public void SetCurrentStamp(int target)
    {
        // Gives the river a new target and at once moves each queued pad up to and including it to
        // the played ones, before the river itself gets there.
        _currentStamp = target;
        _isNeedUpdate = true;
        while (_notesQueue.Count > 0 && _notesQueue[0].Message!.Stamp <= target)
        {
            var note = _notesQueue[0];
            _notesQueue.RemoveAt(0);
            // A lit pad's animal goes to the party and any other jumps into the water. This comes
            // before the pad moves away, so the animal leaves from where the pad stands.
            TakeOffAnimalFromNote(note, note.IsInCorrectRhythm);
            _playedKeepNotes.Add(note);
            // Off the moving node, keeping its place on screen, so the river no longer carries it.
            // The local position is read after this, as the move below is relative to the new
            // parent.
            note.Transform.SetParent(Transform, true);
            var local = note.Transform.LocalPosition;
            note.DoLocalMove(new Vector3(PlayedNoteX, local.Y, local.Z), PlayedNoteMoveTime);
            _lastPlayStamp = note.Message!.Stamp;
        }
    }

    public void GetNotesInStemp(int start, int end, List<TapBeatsNote> list)
    {
        foreach (var note in _notesQueue)
        {
            int stamp = note.Message!.Stamp;
            // The range takes in start and leaves out end: for 100 to 200, a pad at 100 is added
            // and one at 200 is not. Matches are appended and the list is not cleared first.
            if (stamp >= end) break;
            if (stamp >= start) list.Add(note);
        }
    }

    public TapBeatsNote? GetFirstNoteAfterStamp(int stamp)
    {
        // Strictly after the stamp, and only among pads already made; null when none of those lies
        // further on.
        foreach (var note in _notesQueue)
            if (note.Message!.Stamp > stamp) return note;
        return null;
    }

    private void ReleaseNote(TapBeatsNote note)
    {
        // Such a pad fades where it stands, while others drift on with their parent.
        if (note.IsStayWhenRelease()) note.Transform.SetParent(Transform, true);
        _notesInRemove.Add(note);
        note.PlayFadeout(_onFadedOut ??= HandleFadeoutFinish);
        if (note.GetLeadingRole() is { } frog)
        {
            // The frog must be off the pad before the fade ends, as the pad is then turned off and
            // pooled. It keeps its screen place and joins the moving node.
            frog.Transform.SetParent(_moveNode, true);
            frog.StopAllAnimation();
            frog.JumpToWater(frog.Transform.LocalPosition, 0f);
            note.SetLeadingRole(null);
        }
        TakeOffAnimalFromNote(note, false);
    }

    private void HandleFadeoutFinish(TapBeatsNote note)
    {
        _notesInRemove.Remove(note);
        note.GameObject.SetActive(false);
        ReturnToPool(note);
    }

    public void ReleasePlayedNotes()
    {
        _releasing.Clear();
        // Works on a copy, so _playedKeepNotes may change while pads are being released.
        _releasing.AddRange(_playedKeepNotes);
        foreach (var note in _releasing)
        {
            if (!EngineObject.IsAlive(note)) continue;
            // Back on the moving node, so the pad drifts off with the river as it fades, unless
            // ReleaseNote takes it off again to stay.
            note.Transform.SetParent(_moveNode, true);
            ReleaseNote(note);
        }
        _releasing.Clear();
        _playedKeepNotes.Clear();
    }

    public void ReleasePlayedNote(TapBeatsNote note)
    {
        // A pad that is not among the played ones is left alone, so a second call for the same pad
        // does nothing.
        if (!_playedKeepNotes.Remove(note)) return;
        ReleaseNote(note);
    }

    // ---- animals and the party ----------------------------------------------------------------------------------------

    public void TakeOffAnimalFromNote(TapBeatsNote? note, bool toParty)
    {
        var animal = note?.GetAnimal();
        if (note == null || animal == null) return;
        if (toParty)
        {
            AnimalTakePartySeat(animal);
        }
        else
        {
            animal.Transform.SetParent(_moveNode, true);
            animal.JumpToWater(animal.Transform.LocalPosition, 0f);
        }
        // The pad only forgets the animal here; without this its return to the pool would destroy
        // an animal that is still jumping or seated.
        note.TakeOffAnimal();
    }

    public void AnimalTakePartySeat(TapBeatsAnimal animal)
    {
        // An animal that takes no seat jumps ashore at the played pads' x and is neither counted
        // nor kept in _seatAnimals.
        if (!animal.GetPartySeatWhenCorrect())
        {
            animal.Transform.SetParent(Transform, true);
            animal.TurnLeftDirection();
            var local = animal.Transform.LocalPosition;
            animal.JumpToLand(new Vector3(PlayedNoteX, local.Y, local.Z), 0f);
            return;
        }
        if (_partySeats.Length == 0) return;
        // Past the last seat the last one is used again: with 3 seats, counts 0, 1 and 2 take
        // seats 0, 1 and 2, and a count of 5 takes seat 2.
        var seat = _partySeats[Math.Min(_partySeats.Length - 1, Math.Max(0, _frogCountInParty))];
        if (seat == null) return;
        // Whatever sat there is hidden, not destroyed, so an earlier animal stays in _seatAnimals.
        // The list is copied before the loop.
        foreach (var child in seat.Transform.Children.ToList()) child.GameObject.SetActive(false);
        animal.Transform.SetParent(seat.Transform, true);
        _frogCountInParty++;
        animal.TurnLeftDirection();
        // Zero is the seat's own origin, as the animal became its child above while keeping its
        // screen place.
        animal.JumpToLand(Vector3.Zero, 0f);
        animal.PlayJoinParty();
        _seatAnimals.Add(animal);
    }

    public void PartyFrogSing()
    {
        // An animal in the middle of another animation is passed over, so a jump or an earlier
        // song is not cut short.
        foreach (var animal in _seatAnimals)
            if (EngineObject.IsAlive(animal) && !animal.IsPlayingAnimation()) animal.PlaySing();
    }

    public void FallAllFrogIntoWater()
    {
        foreach (var animal in _seatAnimals)
            if (EngineObject.IsAlive(animal)) animal.JumpToWater(animal.Transform.LocalPosition + new Vector3(1f, 3f, 0f), 0.5f);
        // Forgets the animals but leaves _frogCountInParty as it is; Initialize is what sets that
        // back to zero.
        _seatAnimals.Clear();
    }

    /// <summary>
    /// Reads the handler at the moment of the tap, so the one delegate handed to the pads stays
    /// right after a later Initialize stores another handler.
    /// </summary>
    public void HandleNoteTappedAction(TapBeatsNote note) => _onNoteTouched?.Invoke(note);

    protected override void OnDestroy() => _rhythmTimer?.Kill();
}
