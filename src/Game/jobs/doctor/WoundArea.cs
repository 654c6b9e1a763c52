/*
 * Wears a wound's dirt away while an item hovers over it and reports the result to a doctor block.
 * Awake sets a remaining-dirt value that OnItemHovering lowers by frame time; the value picks the
 * mud picture to hide and decides whether the start, progress or end event is raised. Reaching the
 * last picture sets the clean flag, which shuts out later hovering and so keeps NextTask to a
 * single call.
 */
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// The wound: while a dragged item hovers over it the dirt wears off, picture by picture from the last; when it is
/// clean the swab is sent away and the doctor block moves on.
/// </summary>
public class WoundArea : ActionArea
{
    public const float HEAL_SPEED = 0.5f;
    public const float WOUND_MAX_PERCENT = 1f;

    public SvgRenderer[] _muds = Array.Empty<SvgRenderer>();
    public Transform? _moveOutPoint;
    public GenericDoctorBlock? _doctorBlock;
    public GameEvent _OnStartClean = new();
    public GameEvent _OnCleaning = new();
    public GameEvent _OnEndClean = new();
    public SoundInfo? _scrubSound;
    public float _scrubSoundGap = 0.6f;

    private float _nextScrubSound;

    private float _deltaMud;
    private float _woundPercent;
    private bool _isClean;

    public float WoundPercent => _woundPercent;

    public bool IsClean => _isClean;

    protected override void Awake()
    {
        base.Awake();
        _deltaMud = _muds.Length > 0 ? 1f / _muds.Length : 1f;
        // Starts one frame's step above the maximum, so the first hover takes the start branch and
        // its index lies past the last picture.
        _woundPercent = WOUND_MAX_PERCENT + HEAL_SPEED * Time.DeltaTime;
    }

    public override void OnItemHovering(SortedObject item)
    {
        base.OnItemHovering(item);
        if (_isClean) return;
        // With four pictures _deltaMud is 0.25: 0.9 gives index 3, 0.6 gives 2, and below 0.25
        // index 0 ends the cleaning, after about 1.5 seconds of hovering.
        int index = (int)(_woundPercent / _deltaMud);
        if (index >= 0 && index < _muds.Length) _muds[index].Enabled = false;
        var effect = item.GetComponentInChildren<EffectController>();
        if (Time.UnscaledTime >= _nextScrubSound)
        {
            SoundManagerGame.PlaySfx(_scrubSound, Transform);
            _nextScrubSound = Time.UnscaledTime + _scrubSoundGap;
        }
        if (_woundPercent >= WOUND_MAX_PERCENT)
        {
            _OnStartClean.Invoke();
            effect?.Play(0f);
        }
        else if (index == 0 || _woundPercent < 0f)
        {
            _isClean = true;
            foreach (var mud in _muds) mud.Enabled = false;
            if (item is EarStickDragItem swab && _moveOutPoint != null) swab.MoveHomeTo(_moveOutPoint.Position);
            _OnEndClean.Invoke();
            _doctorBlock?.NextTask();
            effect?.Stop();
        }
        else _OnCleaning.Invoke();
        _woundPercent -= HEAL_SPEED * Time.DeltaTime;
    }
}
