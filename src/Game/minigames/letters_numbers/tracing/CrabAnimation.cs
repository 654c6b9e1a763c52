/*
 * Turns the pointer's movement from frame to frame into sand emission and a crawl sound. Movement
 * above the threshold sets the emission and starts the sound; stillness ends the emission at once
 * and the sound after a short tail. Restarting, reaching the end and being destroyed go through
 * StopSound too, which clears the sound id and the playing flag together.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Tracing;

/// <summary>A crab pointer: it scuttles with sand puffs while it moves and plays its crawl sound until it stops.</summary>
public sealed class CrabAnimation : TracePointerBase
{
    public const float MoveThreshold = 0.02f;
    public const float SoundTail = 0.2f;
    public const float SoundCoolDown = 0.25f;

    [SerializeField] private FrameAnimator? _anim = default;
    private Vector2 _lastPosition;
    private ParticleSystem? _particleSystem;
    private bool _crawlSoundPlaying;
    private float _timeToStopSound;
    [SerializeField] private SoundInfo? _crawlSound = default;
    private float _lastTrigger;
    private int _crawlSoundId = -1;

    public bool CrawlSoundPlaying => _crawlSoundPlaying;

    public float EmissionRate => _particleSystem?.RateOverTime.ConstantMax ?? 0f;

    protected override void Start()
    {
        if (_anim != null && _anim.Sequences.Count > 0) _anim.Play(_anim.Sequences[0]);
        _particleSystem = GetComponentInChildren<ParticleSystem>(true);
        _lastPosition = Position2D();
    }

    protected override void Update()
    {
        var position = Position2D();
        float moved = Vector2.Distance(position, _lastPosition);
        if (moved > MoveThreshold)
        {
            // Emission grows with the distance covered in this frame: 0.1 units gives 20, and 0.6
            // or more is held at 120.
            SetEmission(Mathf.Clamp(moved * 200f, 1f, 120f));
            if (!_crawlSoundPlaying) StartSound();
            // Refilled on each moving frame, so the sound carries on through pauses shorter than
            // the tail.
            _timeToStopSound = SoundTail;
        }
        else
        {
            SetEmission(0f);
            if (_crawlSoundPlaying)
            {
                _timeToStopSound -= Time.DeltaTime;
                if (_timeToStopSound <= 0f) StopSound();
            }
        }
        _lastPosition = position;
        // Runs down whether the crab moves or not, so the cool-down counts from the last start of
        // the sound, not from its stop.
        _lastTrigger -= Time.DeltaTime;
    }

    private void StartSound()
    {
        // The playing flag stays false here, so Update tries again on later moving frames.
        if (_lastTrigger > 0f) return;
        _lastTrigger = SoundCoolDown;
        if (_crawlSoundId >= 0) SoundManagerGame.StopSfx(_crawlSoundId);
        _crawlSoundId = _crawlSound != null ? SoundManagerGame.PlaySfx(_crawlSound, Transform) : -1;
        _crawlSoundPlaying = true;
    }

    private void StopSound()
    {
        if (_crawlSoundId >= 0) SoundManagerGame.StopSfx(_crawlSoundId, SoundManagerGame.DefaultStopFade);
        _crawlSoundId = -1;
        _crawlSoundPlaying = false;
    }

    private void SetEmission(float rate)
    {
        if (_particleSystem != null) _particleSystem.RateOverTime = rate;
    }

    public override void OnRestart() => Reset();

    public override void OnReachEnd() => Reset();

    private void Reset()
    {
        StopSound();
        // A jump made before this call then doesn't count as movement in the next Update.
        _lastPosition = Position2D();
    }

    private Vector2 Position2D() => new(Transform.Position.X, Transform.Position.Y);

    protected override void OnDestroy() => StopSound();
}
