/*
 * Runs a song that advances step by step. Initialize builds keyboard, score and frog, and
 * StartPlay sends the messages before the first note and lets the river roll in. When the score
 * reports an arrival, GetIntoRhythm lights the step's notes and keys; a tap goes through
 * HandleOnTouchNote to PlayStep, which pushes the step's messages, moves the frog and may light
 * the next step at once. After the last message EndSong starts a timer that leads to the party or
 * straight to the score. _currentStamp and _currentTapIndex mark how far the song has been sent,
 * and _inRhythmNotes is the step now waiting for a tap.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>
/// One rhythm game level: scrolls the river to each step of the song, lights its notes and keys, plays the step
/// through the MIDI player when the child taps, moves the jumping frog and ends with the party when the song is over.
/// There is no timing window: the song waits at each step until it is tapped.
/// </summary>
public sealed partial class TapBeatsLevel : Behaviour
{
    public const float TAPBEATS_PARTY_SEAT_RANDOM_Y_OFFSET = 0.5f;
    public const float TAPBEATS_PARTY_SEAT_RANDOM_SCALE = 0.1f;
    public const int TAPBEATS_SEAT_SORGINGORDER_BEGIN = 11;
    private const float IntroSeconds = 3f;
    private const float PlayAllowedDelay = 1f;
    private const float FinishDelay = 1f;
    private const float FirstHintHop = 0.1f;
    private const float JumpFromWaterTime = 0.5f;
    private const float MinJumpTime = 0.1f;
    private const float PadJumpShare = 0.3f;
    private const float SunkRescueDelay = 2f;
    private const int PartyFrogScale = 10;

    [SerializeField] private TapBeatsConfiguration? _configuration;
    [SerializeField] private float _endLineOffsetX;
    [SerializeField] private TapBeatsMusicScore? _musicScore;
    [SerializeField] private TextAsset? _midiFileAsset;
    [SerializeField] private Rect _visualRect;
    [SerializeField] private SortingGroup?[] _partySeats = Array.Empty<SortingGroup?>();
    [SerializeField] private BcTouchable? _touchable;
    [SerializeField] private PlayableDirector? _partyTimeline;
    [SerializeField] private Transform?[] _partyGirlFrogs = Array.Empty<Transform?>();
    [SerializeField] private TapBeatsKeyboard? _keyBoard;
    [SerializeField] private Invokable?[] _onPlayStep = Array.Empty<Invokable?>();

    private MidiPlayerByStream? _midiPlayer;
    private TapBeatsLevelParameters? _parameters;
    /// <summary>
    /// Exclusive end of the part already sent to the player; the next step is looked for from this
    /// stamp on.
    /// </summary>
    private int _currentStamp;
    /// <summary>
    /// Index in _midiMessages of the first message not yet sent. It only moves forward during a
    /// song, so no message is sent twice by the steps.
    /// </summary>
    private int _currentTapIndex;
    private bool _isInPlay;
    private bool _isInIntro;
    /// <summary>
    /// Time before which taps are ignored, moved on by the configuration's cooldown after each
    /// accepted tap.
    /// </summary>
    private float _touchLimitTime;
    private TapBeatsAnimal? _leadingRole;
    private int _leadingRoleJumpStamp;
    private bool _leadingRoleIsInJump;
    /// <summary>
    /// The pad the frog is jumping to or sitting on, null once the frog has left it for the water.
    /// </summary>
    private TapBeatsNote? _landingNote;
    private TweenHandle _checkLandingTimer;
    private float _rescueDue = float.NaN;
    private Action? _checkLanding;
    // Handed over at every jump: made once.
    private Action<TapBeatsAnimal, string>? _onJumpFinish;
    private Action<TapBeatsNote>? _onSunk;
    private readonly List<TapBeatsNote> _inRhythmNotes = new();
    private readonly HashSet<int> _stepKeys = new();
    private Tween? _levelFinishTimer;
    private Tween? _playableTimeoutTimer;
    /// <summary>
    /// Grows when notes light up, not when they are tapped. It limits the automatic play and sets
    /// the number of frogs at the party.
    /// </summary>
    private int _correctNoteCount;
    private bool _hasInitialize;
    private bool _partyStarted;

    public TapBeatsConfiguration? Configuration => _configuration;
    public TapBeatsMusicScore? MusicScore => _musicScore;
    public TapBeatsKeyboard? KeyBoard => _keyBoard;
    public TapBeatsLevelParameters? Parameters => _parameters;
    public TapBeatsAnimal? LeadingRole => _leadingRole;
    public TapBeatsNote? LandingNote => _landingNote;
    public IReadOnlyList<TapBeatsNote> InRhythmNotes => _inRhythmNotes;
    public int CurrentStamp => _currentStamp;
    public int CurrentTapIndex => _currentTapIndex;
    public bool IsInPlay => _isInPlay;
    public bool IsInIntro => _isInIntro;
    public int CorrectNoteCount => _correctNoteCount;
    public int LeadingRoleJumpStamp => _leadingRoleJumpStamp;
    public bool IsLeadingRoleInJump => _leadingRoleIsInJump;
    public bool IsInitialized => _hasInitialize;
    public bool IsRescuePending => _checkLandingTimer.IsActive;
    public IReadOnlyList<Transform?> PartyGirlFrogs => _partyGirlFrogs;
    public IReadOnlyList<SortingGroup?> PartySeats => _partySeats;
    public BcTouchable? Touchable => _touchable;

    public void Initialize(TapBeatsConfiguration? configuration, MidiPlayerByStream? player, TapBeatsLevelParameters parameters)
    {
        if (_hasInitialize) Uninitialize();
        // Set before the checks that can throw, so Uninitialize also clears up after an Initialize
        // that stopped half way.
        _hasInitialize = true;
        _partyStarted = false;
        if (_partyTimeline != null) _partyTimeline.GameObject.SetActive(false);
        _midiPlayer = player;
        _configuration = configuration ?? _configuration ?? throw new InvalidOperationException($"Level '{Name}' was given no rhythm game configuration.");
        var keyboard = _keyBoard ?? throw new InvalidOperationException($"Level '{Name}' has no keyboard.");
        var score = _musicScore ?? throw new InvalidOperationException($"Level '{Name}' has no music score.");
        keyboard.Initialize(_configuration, HandleOnCorrectKeyPress, HandleOnWrongKeyPress);
        // A step lights at most a note a key.
        _inRhythmNotes.EnsureCapacity(keyboard.Keys.Count);
        _stepKeys.EnsureCapacity(keyboard.Keys.Count);
        keyboard.GameObject.SetActive(true);
        score.Transform.LocalPosition = new Vector3(_endLineOffsetX, 0f, 0f);
        _isInPlay = false;
        _musicScoreNotes.Clear();
        _parameters = parameters;
        CreateLeadingRole(score);
        Setup(parameters.MidiFile);
        _touchable?.OnTouchEvent.AddListener(HandleOnTouch);
        _midiFileName = parameters.MidiFile?.Name ?? "";
        ArrangePartySeats();
        StartPlay();
        _correctNoteCount = 0;
    }

    private void CreateLeadingRole(TapBeatsMusicScore score)
    {
        var template = _configuration!.LeadingRoleTemplate;
        if (template == null) return;
        _leadingRole = Instantiate(template, score.MoveNode);
        _leadingRole.Transform.LocalPosition = Vector3.Zero;
        _leadingRole.SetIsInWater(true, true);
        _leadingRole.Prepare();
    }

    /// <summary>
    /// One random number moves and sizes a seat together: 1 raises it by 0.5 and makes it 1.1 times
    /// as large, -1 lowers it by 0.5 and shrinks it to 0.9.
    /// </summary>
    private void ArrangePartySeats()
    {
        var seats = _partySeats.Where(static s => s != null).Select(static s => s!).ToList();
        foreach (var seat in seats)
        {
            float r = Engine.Random.Range(-1f, 1f);
            var local = seat.Transform.LocalPosition;
            seat.Transform.LocalPosition = new Vector3(local.X, local.Y + r * TAPBEATS_PARTY_SEAT_RANDOM_Y_OFFSET, local.Z);
            float scale = 1f + r * TAPBEATS_PARTY_SEAT_RANDOM_SCALE;
            seat.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
        // Sorted from the highest seat to the lowest after the random shift, so the lower a seat
        // stands, the larger its sorting order, beginning at 11.
        seats.Sort(static (a, b) => b.Transform.LocalPosition.Y.CompareTo(a.Transform.LocalPosition.Y));
        for (int i = 0; i < seats.Count; i++) seats[i].SortingOrder = TAPBEATS_SEAT_SORGINGORDER_BEGIN + i;
    }

    private void StartPlay()
    {
        var score = _musicScore!;
        int rate = _configuration!.SampleRate;
        var first = _musicScoreNotes.Count > 0 ? _musicScoreNotes[0] : null;
        // Puts the river three seconds before the first note. At a rate of 44100 and a first note
        // at 10000 it starts at -122300; a negative stamp is normal here.
        score.SetUpdateStamp((first?.Stamp ?? 0) - (int)(IntroSeconds * rate));
        if (first != null) _keyBoard!.HintKey(first.KeyIndex, FirstHintHop);
        _currentTapIndex = 0;
        _isInPlay = false;
        _isInIntro = true;
        // Taps open after one second or when the first note arrives, whichever comes first.
        _playableTimeoutTimer = Tween.DelayedCall(PlayAllowedDelay, () => _isInPlay = true).SetTarget(this);
        // Sends what lies before the first note, such as instrument and volume messages. _isInPlay
        // must still be false here, or a song with no messages left would end at once. Without
        // notes the end is -1.
        PlayToStamp(first != null ? first.Stamp - 1 : -1);
        if (_touchable != null) _touchable.GameObject.SetActive(true);
    }

    /// <summary>
    /// Does nothing unless Initialize has run, so Initialize, OnDestroy and outside callers can
    /// call it in any order. Timers are killed first, because their callbacks use the score and
    /// configuration.
    /// </summary>
    public void Uninitialize()
    {
        if (!_hasInitialize) return;
        _inRhythmNotes.Clear();
        CancelRescue();
        _levelFinishTimer?.Kill();
        _levelFinishTimer = null;
        _playableTimeoutTimer?.Kill();
        _playableTimeoutTimer = null;
        // During destruction the engine may already have removed the frog, keyboard or score, so
        // each is checked for life before it is touched.
        if (EngineObject.IsAlive(_leadingRole)) Destroy(_leadingRole!.GameObject);
        _leadingRole = null;
        _landingNote = null;
        _touchable?.OnTouchEvent.RemoveListener(HandleOnTouch);
        _musicScoreNotes.Clear();
        _parameters = null;
        if (EngineObject.IsAlive(_keyBoard)) _keyBoard!.Uninitialize();
        if (EngineObject.IsAlive(_musicScore)) _musicScore!.Uninitialize();
        _midiPlayer = null;
        _midiMessages.Clear();
        _hasInitialize = false;
    }

    protected override void OnDestroy() => Uninitialize();

    // ---- input -------------------------------------------------------------------------------------------------

    public void HandleOnCorrectKeyPress(int keyIndex)
    {
        CancelRescue();
        // Which lit key was pressed makes no difference: the first lit note stands for the step,
        // and one press plays the whole step.
        HandleOnTouchNote(_inRhythmNotes.Count > 0 ? _inRhythmNotes[0] : null);
    }

    public void HandleOnWrongKeyPress() => AlertWrongPress();

    public void HandleOnMusicNoteTouch(TapBeatsNote note)
    {
        CancelRescue();
        HandleOnTouchNote(note);
    }

    public void HandleOnTouch()
    {
        // A touch beside the keys and notes counts as wrong only while a step is waiting.
        if (_inRhythmNotes.Count > 0) AlertWrongPress();
    }

    private void HandleOnTouchNote(TapBeatsNote? note)
    {
        if (!_isInPlay || Time.TimeSinceStart < _touchLimitTime) return;
        // The cooldown is set after the step has played, so a next step that PlayStep lights and
        // plays automatically is not held back by it.
        PlayStep(note);
        _touchLimitTime = Time.TimeSinceStart + _configuration!.TapCooldown;
    }

    private void AlertWrongPress()
    {
        foreach (var note in _inRhythmNotes) note.PlayTouchHint();
        _keyBoard?.PlayTouchHint();
        PlayerSkillPointsToAdd.Instance?.OnWrongAction();
    }

    // ---- arrival and steps ---------------------------------------------------------------------------------------

    public void HandleOnMusicScoreInRhythm(int stamp)
    {
        // The first arrival ends the intro and opens the taps. Later arrivals with the frog in the
        // water ask for its rescue, and may do so repeatedly while the river waits.
        if (_isInIntro)
        {
            _isInPlay = true;
            _isInIntro = false;
            LevelGoalTracker.Instance?.IncreaseGoal();
            ResetHint();
            _musicScore!.SetFastSpeedStampSpanTime(3f);
        }
        else if (_leadingRole != null && _leadingRole.IsInWater)
        {
            WantRescueLeadingRole(0f);
        }
        GetIntoRhythm(stamp);
    }

    private void GetIntoRhythm(int stamp)
    {
        // Arrivals repeat while a step waits, so a step already lit is left alone; otherwise its
        // notes would be counted again.
        if (_inRhythmNotes.Count > 0) return;
        var score = _musicScore!;
        int end = GetNextStepEndStamp(stamp);
        score.GetNotesInStemp(stamp, end, _inRhythmNotes);
        _keyBoard!.CleanHighLight();
        foreach (var note in _inRhythmNotes)
        {
            note.GetIntoCorrectRhythm();
            _keyBoard.SetKeyHighlight(note.Message!.KeyIndex);
        }
        // Asked even if the frog is on a pad; the timer's handler checks for that when it fires.
        if (_inRhythmNotes.Count > 0) WantRescueLeadingRole(0f);
        _correctNoteCount += _inRhythmNotes.Count;
        // The count already includes this step and must stay below the limit: with a limit of 4
        // and single notes, the first three play themselves and the fourth waits for a tap.
        if (_inRhythmNotes.Count > 0 && _correctNoteCount < (_parameters?.AutoPlayNoteCount ?? 0))
            HandleOnCorrectKeyPress(_inRhythmNotes[0].Message!.KeyIndex);
    }

    private void PlayStep(TapBeatsNote? touched)
    {
        ClearHint();
        var score = _musicScore!;
        int end = GetNextStepEndStamp(_currentStamp);
        var firstAhead = score.GetFirstNoteAfterStamp(_currentStamp - 1);
        // Read before the step is played, since the calls below move the score's stamp and put the
        // lit notes out.
        bool toParty = firstAhead != null && firstAhead.IsInCorrectRhythm;
        bool touchedIsLit = touched != null && _inRhythmNotes.Contains(touched);
        if (touchedIsLit)
            foreach (var note in _inRhythmNotes)
            {
                note.PlayCorrect();
                note.PlayNoteEffect();
            }
        // Counts as a correct action whenever a step was lit, even if the touched note was not
        // part of it.
        if (_inRhythmNotes.Count > 0)
        {
            _onPlayStep.InvokeArray();
            PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        }
        _keyBoard!.CleanHighLight();
        // The animal leaves its note before the played notes are released.
        if (touched != null) score.TakeOffAnimalFromNote(touched, toParty);
        score.ReleasePlayedNotes();
        PlayToStamp(end);
        // The end stamp belongs to the next step, so the search begins one before it. The result
        // is null after the last step.
        var next = score.GetFirstNoteAfterStamp(end - 1);
        LeadingRoleJumpByPlay(touched, next);
        // Must be empty before GetIntoRhythm, which returns at once while a step is lit.
        _inRhythmNotes.Clear();
        // If the next step is nearer than the bridge it lights now instead of on arrival: with a
        // bridge of 2000, a note at 30000 and the river at 28500, the 1500 left is short enough.
        if (next != null && next.Message!.Stamp - score.GetUpdateStamp() < _configuration!.PlayArriveBridgeStamp)
            GetIntoRhythm(next.Message.Stamp);
    }

    /// <summary>Hands the player every message before <paramref name="end"/> not yet pushed; answers the largest stamp pushed.</summary>
    public int PlayToStamp(int end)
    {
        var configuration = _configuration!;
        var score = _musicScore!;
        score.SetCurrentStamp(end - 1);
        int baseStamp = 0;
        bool any = false;
        int largest = int.MinValue;
        var keys = _stepKeys;
        keys.Clear();
        // Stops at the first message at or past the end, so it relies on _midiMessages being in
        // stamp order.
        while (_currentTapIndex < _midiMessages.Count && _midiMessages[_currentTapIndex].Stamp < end)
        {
            var m = _midiMessages[_currentTapIndex];
            if (!any)
            {
                any = true;
                // The first message sent becomes the base and sounds at the player's present
                // stamp, however long the child waited before tapping.
                baseStamp = m.Stamp;
            }
            PushMessageToPlayList(m, baseStamp);
            // The note's own note off may lie in a later step that waits for a tap, so one is sent
            // along to keep the note from ringing until then. With a multiplier of 2, a note from
            // 1000 to 3000 gets its note off at 5000.
            if (m.Msg.Command == StampedMidiMessage.NoteOn && m.Msg.Data2 > 0 && FindNoteOff(_currentTapIndex + 1, m.Msg.Data1) is { } off)
            {
                int ringEnd = (int)Math.Floor(configuration.NoteDurationMultipler * (off.Stamp - m.Stamp) + m.Stamp);
                PushMessageToPlayList(off.Msg with { Stamp = ringEnd }, baseStamp);
            }
            // A set, so several messages with one key index count once towards the frogs' singing.
            keys.Add(m.KeyIndex);
            _currentTapIndex++;
            largest = Math.Max(largest, m.Stamp);
        }
        _currentStamp = end;
        if (keys.Count >= configuration.PartySingMinNotePerStep) PartyFrogSing();
        // _isInPlay is false during StartPlay and after EndSong, so the ending starts just once
        // and not during the intro.
        if (_currentTapIndex >= _midiMessages.Count && _isInPlay) EndSong(score);
        ResetHint();
        // Stays int.MinValue if no message lay before the end.
        return largest;
    }

    /// <summary>
    /// Gives the first note off of this number from the index on, or null, in which case no extra
    /// note off is sent.
    /// </summary>
    private TapBeatsMidiMessage? FindNoteOff(int from, byte note)
    {
        for (int i = from; i < _midiMessages.Count; i++)
            if (_midiMessages[i].Msg.IsNoteOff && _midiMessages[i].Msg.Data1 == note) return _midiMessages[i];
        return null;
    }

    private void EndSong(TapBeatsMusicScore score)
    {
        int rate = _configuration!.SampleRate;
        // From here on taps are refused, though the river keeps moving until the finish timer
        // fires.
        _isInPlay = false;
        score.SetFastSpeedStampSpanTime(999f);
        // Sends the river three seconds past the last note or the current stamp, whichever is
        // later: at 44100 with stamps 500000 and 510000 the goal is 642300.
        if (_musicScoreNotes.Count > 0)
            score.SetCurrentStamp((int)(IntroSeconds * rate) + Math.Max(_musicScoreNotes[^1].Stamp, score.GetCurrentStamp()));
        score.ReleasePlayedNotes();
        _keyBoard?.FinishLevel();
        _levelFinishTimer?.Kill();
        _levelFinishTimer = Tween.DelayedCall(FinishDelay, HandleLevelFinish).SetTarget(this);
    }

    // ---- the jumping frog ------------------------------------------------------------------------------------------

    private void LeadingRoleJumpByPlay(TapBeatsNote? touched, TapBeatsNote? next)
    {
        // Decided before TurnOffRhythmNote takes the lit notes out of rhythm. With no touched
        // note, or one that is not lit, the frog falls into the water.
        if (touched != null && touched.IsInCorrectRhythm)
        {
            JumpLeadingRoleToNote(touched);
            if (next != null) _keyBoard!.HintKey(next.Message!.KeyIndex, StepTimeAfter(touched, 1f));
        }
        else
        {
            LeadingRoleFallIntoWater();
        }
        TurnOffRhythmNote();
    }

    // Seconds from a note to the next step's arrival, scaled, at least the shortest jump.
    private float StepTimeAfter(TapBeatsNote note, float share)
    {
        int stamp = note.Message!.Stamp;
        // Starting 10 stamps early keeps the note itself in the search. At 44100 with a bridge of
        // 4410, a note at 44100 and the next step at 88200 give 0.9 seconds: the hint frog takes
        // all of it, the leading frog 0.3 of it, 0.27.
        float seconds = (GetNextStepEndStamp(stamp - 10) - stamp - _configuration!.PlayArriveBridgeStamp) / (float)_configuration.SampleRate;
        return MathF.Max(MinJumpTime, share * seconds);
    }

    public void TurnOffRhythmNote()
    {
        var score = _musicScore!;
        foreach (var note in _inRhythmNotes)
        {
            score.TakeOffAnimalFromNote(note, false);
            note.ResetImage();
            note.GetOutOfRhythm();
        }
        _inRhythmNotes.Clear();
    }

    public void TapAndRhythmGone() => TurnOffRhythmNote();

    /// <summary>
    /// Returns the jump's length in seconds, or 0 when there is no note or no frog.
    /// </summary>
    public float JumpLeadingRoleToNote(TapBeatsNote? note)
    {
        var frog = _leadingRole;
        if (note == null || frog == null) return 0f;
        bool fromWater = frog.IsInWater;
        // As a child of the note the frog travels with it, and the jump's target is simply the
        // note's own origin.
        frog.Transform.SetParent(note.Transform, true);
        float time;
        if (fromWater)
        {
            // Out of the water the frog starts one unit to the left of the pad and takes a fixed
            // half second.
            frog.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
            time = JumpFromWaterTime;
        }
        else
        {
            time = StepTimeAfter(note, PadJumpShare);
        }
        frog.StopAllAnimation();
        frog.ClearQueue();
        frog.SetOnComplete(_onJumpFinish ??= HandleLeadingRoleJumpFinish);
        frog.JumpToPosition(Vector3.Zero, time);
        _leadingRoleJumpStamp = note.Message?.Stamp ?? 0;
        _leadingRoleIsInJump = true;
        // The old pad gives up the frog, so that one pad at a time holds it;
        // HandleLeadingRoleJumpFinish relies on this.
        if (_landingNote != null && !ReferenceEquals(_landingNote, note)) _landingNote.SetLeadingRole(null);
        _landingNote = note;
        note.SetLeadingRole(frog);
        // The pad starts to sink as soon as the frog jumps for it, and HandleNoteAlreadyFalldown
        // deals with the frog if it is still dry when the pad is gone.
        note.StartFalldown(_onSunk ??= HandleNoteAlreadyFalldown);
        return time;
    }

    private void HandleLeadingRoleJumpFinish(TapBeatsAnimal frog, string sequence)
    {
        _leadingRoleIsInJump = false;
        if (frog.IsInWater) return;
        // The pad may have been released or handed over during the jump, so the frog lands only if
        // the pad is alive and still holds it.
        if (_landingNote != null && _landingNote.IsInLife && ReferenceEquals(_landingNote.GetLeadingRole(), frog)) frog.Landing();
        else frog.FallIntoWater();
    }

    private void HandleNoteAlreadyFalldown(TapBeatsNote note)
    {
        var frog = _leadingRole;
        var score = _musicScore!;
        if (frog != null)
        {
            if (!frog.IsInWater)
            {
                // The frog hangs under a pad, so it moves to the river's node before the pad is
                // released below; otherwise it would go with the pad.
                frog.Transform.SetParent(score.MoveNode, true);
                frog.JumpToWater(frog.Transform.LocalPosition + new Vector3(-1f, 0f, 0f), 0f);
                _landingNote?.SetLeadingRole(null);
                _landingNote = null;
            }
        }
        score.ReleasePlayedNote(note);
        if (frog == null) return;
        frog.SetIsInWater(true, false);
        // A frog sunk with its pad waits two seconds longer than usual, unless a later request
        // sets another moment.
        WantRescueLeadingRole(SunkRescueDelay);
    }

    /// <summary>
    /// Does nothing for a frog already in the water, so the party can call it whatever the last
    /// step did.
    /// </summary>
    private void LeadingRoleFallIntoWater()
    {
        var frog = _leadingRole;
        if (frog == null || frog.IsInWater) return;
        frog.Transform.SetParent(_musicScore!.MoveNode, true);
        frog.FallIntoWater();
        _landingNote?.SetLeadingRole(null);
        _landingNote = null;
    }

    private void WantRescueLeadingRole(float extraDelay)
    {
        float fellAt = _leadingRole?.FallInWaterTime ?? 0f;
        // Counted from the fall, not from the request: a wake-up delay of 3, a fall at 10 and 2
        // extra give 15, so at time 12 the timer runs 3 seconds. A moment already past gives a
        // delay of 0.
        float due = _configuration!.LeadingRoleWakeupDelay + fellAt + extraDelay;
        // Asked again for the same moment (each frame while the river waits): the running timer already ends then.
        if (_checkLandingTimer.IsActive && due == _rescueDue) return;
        // The latest request wins: a different moment replaces the running timer.
        CancelRescue();
        _rescueDue = due;
        float delay = MathF.Max(0f, due - Time.TimeSinceStart);
        // Asked every frame while the frog waits in the water: the timer object is reused, the handle kept.
        _checkLandingTimer = Tween.DelayedCall(delay, _checkLanding ??= HandleCheckLandingTiming).SetTarget(this).SetRecyclable().Handle();
    }

    private void CancelRescue()
    {
        _checkLandingTimer.Kill();
        _checkLandingTimer = default;
    }

    private void HandleCheckLandingTiming()
    {
        _checkLandingTimer = default;
        var frog = _leadingRole;
        var played = _musicScore!.GetPlayedNotes();
        // A tap may have lifted the frog meanwhile, or no played pad may be left to land on; then
        // nothing happens until the next request.
        if (frog == null || !frog.IsInWater || played.Count == 0) return;
        JumpLeadingRoleToNote(played[Engine.Random.Range(0, played.Count)]);
        // Cleared after the jump has begun, because JumpLeadingRoleToNote reads the flag to choose
        // the start and length of a jump out of the water.
        frog.SetIsInWater(false, false);
    }

    // ---- the end and the party -------------------------------------------------------------------------------------

    private void HandleLevelFinish()
    {
        _levelFinishTimer = null;
        var score = _musicScore!;
        if (_touchable != null) _touchable.GameObject.SetActive(false);
        score.ReleasePlayedNotes();
        // Lets the river roll one more second from where it is now.
        score.SetCurrentStamp(_configuration!.SampleRate + (int)MathF.Ceiling(score.GetUpdateStamp()));
        if (_partyTimeline != null) StartParty(_partyTimeline);
        else LevelGoalTracker.Instance?.IncreaseScore();
    }

    private void StartParty(PlayableDirector timeline)
    {
        _partyStarted = true;
        LeadingRoleFallIntoWater();
        // The share of lit notes in tenths, rounded up: 7 of 20 gives 3.5 and so 4 frogs, and a
        // single note is enough for one. Frogs from index k on are hidden.
        int k = _musicScoreNotes.Count == 0 ? 0 : (int)Math.Ceiling(_correctNoteCount / (double)_musicScoreNotes.Count * PartyFrogScale);
        for (int i = 0; i < _partyGirlFrogs.Length; i++)
        {
            var frog = _partyGirlFrogs[i];
            if (frog != null) frog.GameObject.SetActive(i < k);
        }
        _musicScore!.FallAllFrogIntoWater();
        timeline.GameObject.SetActive(true);
        TapBeatsNote.BindTimeline(timeline, GameObject);
        // Removing the handler first keeps it from being registered twice, which would raise the
        // score twice.
        timeline.Stopped -= HandlePartyStopped;
        timeline.Stopped += HandlePartyStopped;
        timeline.Play();
        _keyBoard?.GameObject.SetActive(false);
        if (_configuration!.ReplayAtParty && _musicScoreNotes.Count > 0)
        {
            // The whole song is sent at once with its own spacing, the first shown note falling on
            // the player's present stamp.
            int baseStamp = _musicScoreNotes[0].Stamp;
            foreach (var m in _midiMessages) PushMessageToPlayList(m, baseStamp);
        }
    }

    /// <summary>
    /// The score is raised when the party ends, where a level without a party timeline does it in
    /// HandleLevelFinish.
    /// </summary>
    private void HandlePartyStopped(PlayableDirector timeline)
    {
        timeline.Stopped -= HandlePartyStopped;
        if (MinigameController.Instance != null) LevelGoalTracker.Instance?.IncreaseScore();
    }

    public bool IsPartyStarted => _partyStarted;

    public void PartyFrogSing() => _musicScore?.PartyFrogSing();

    // ---- hints -------------------------------------------------------------------------------------------------------

    private void ResetHint()
    {
        var hints = HintSystem.Instance;
        if (hints == null || !EngineObject.IsAlive(hints)) return;
        hints.ClearHints();
        // PlayToStamp has already moved the score's current stamp to the end of the sent part, so
        // this finds the note to tap next; old hints are cleared first to leave one at a time.
        var note = _musicScore?.GetFirstNoteAfterStamp(_musicScore.GetCurrentStamp());
        if (note?.Collider is { } collider) hints.AddHintTap(collider);
    }

    private void ClearHint()
    {
        var hints = HintSystem.Instance;
        if (hints != null && EngineObject.IsAlive(hints)) hints.ClearHints();
    }
}
