using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Lessons;

/// <summary>
/// A lesson page's timeline player: one motion of its target and the sound it starts. It reports the end of the
/// motion (stopped) and the end of the motion and its sound together (all finished); the sound counts for its
/// clip's length at most, so a silent or paused audio device never holds a page.
/// </summary>
public sealed class LessonTimeline : Behaviour
{
    [SerializeField] private Transform? _target;
    [SerializeField] private LessonTimelineMotion _motion;
    [SerializeField] private float _duration = 0.4f;
    [SerializeField] private AudioSource? _audio;
    [SerializeField] private AudioClip? _clip;
    [SerializeField] private SoundInfo? _sound;

    private Tween? _tween;
    private Action? _onStopped;
    private Action? _onAllFinished;
    private float _soundLeft;
    private bool _motionRunning;

    public Transform? Target { get => _target; set => _target = value; }
    public LessonTimelineMotion Motion { get => _motion; set => _motion = value; }
    public float Duration { get => _duration; set => _duration = value; }
    public AudioSource? Audio { get => _audio; set => _audio = value; }
    public AudioClip? Clip { get => _clip; set => _clip = value; }
    /// <summary>A spoken sound, one clip per language; it replaces <see cref="Clip"/> when set.</summary>
    public SoundInfo? Sound { get => _sound; set => _sound = value; }

    /// <summary>Whether the motion or its sound still runs.</summary>
    public bool IsPlaying => _motionRunning || _soundLeft > 0f;

    public void Play(Action? onAllFinished = null, Action? onStopped = null)
    {
        Stop();
        _onAllFinished = onAllFinished;
        _onStopped = onStopped;
        _motionRunning = true;
        StartSound();
        _tween = StartMotion();
        if (_tween == null) Tween.DelayedCall(_duration, EndMotion).SetTarget(this);
        else _tween.OnComplete(EndMotion);
    }

    /// <summary>Stops the motion and its sound where they are; no callback runs.</summary>
    public void Stop()
    {
        _onAllFinished = null;
        _onStopped = null;
        Tween.KillTarget(this);
        _tween?.Kill();
        _tween = null;
        _motionRunning = false;
        if (_soundLeft > 0f && _audio != null && ReferenceEquals(_audio.Clip, _clip)) _audio.Stop();
        _soundLeft = 0f;
    }

    protected override void Update()
    {
        if (_soundLeft <= 0f) return;
        _soundLeft -= Time.DeltaTime;
        if (_audio == null || !_audio.IsPlaying) _soundLeft = 0f;
        if (_soundLeft <= 0f) TryFinish();
    }

    protected override void OnDestroy() => Stop();

    private void StartSound()
    {
        _soundLeft = 0f;
        if (_sound != null) _clip = LessonVoices.ClipOf(_sound);
        if (_audio == null || _clip == null) return;
        _audio.Stop();
        _audio.Clip = _clip;
        _audio.Play();
        _soundLeft = Math.Max(_clip.Length, 0.05f);
    }

    private Tween? StartMotion()
    {
        var target = _target;
        if (target == null) return null;
        switch (_motion)
        {
            case LessonTimelineMotion.PopIn:
                target.LocalScale = Vector3.Zero;
                return target.TweenScale(1f, _duration).SetEase(Ease.OutBack);
            case LessonTimelineMotion.PopOut:
                return target.TweenScale(0f, _duration).SetEase(Ease.InBack);
            case LessonTimelineMotion.Bounce:
                target.LocalScale = Vector3.One;
                return target.TweenPunchScale(new Vector3(0.18f, 0.18f, 0f), _duration, 6, 0.6f);
            case LessonTimelineMotion.Burst:
                target.LocalScale = Vector3.Zero;
                return Tween.Value(0f, 1f, _duration, v => target.LocalScale = Vector3.One * (1.15f * MathF.Sin(MathF.PI * v))).SetTarget(this);
            case LessonTimelineMotion.Shake:
                target.LocalScale = Vector3.One;
                return target.TweenShakePosition(_duration, new Vector3(24f, 0f, 0f), 14, 0f);
            default:
                return null;
        }
    }

    private void EndMotion()
    {
        _tween = null;
        _motionRunning = false;
        var stopped = _onStopped;
        _onStopped = null;
        stopped?.Invoke();
        TryFinish();
    }

    private void TryFinish()
    {
        if (IsPlaying) return;
        var finished = _onAllFinished;
        _onAllFinished = null;
        finished?.Invoke();
    }
}
