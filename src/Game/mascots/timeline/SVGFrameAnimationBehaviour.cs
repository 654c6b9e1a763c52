/*
 * Turns a clip's progress into one picture of the frame array and puts it on the bound renderer.
 * ProcessFrame binds and then calls Process, which maps clip time to a position from 0 to 1 by
 * wrap mode; UpdateMesh makes an index of that and DisplayFrame writes the picture.
 * SVGFrameAnimationClip sets ClipDuration when it makes the clip, and ProcessFrame relies on it to
 * turn progress into seconds.
 */
using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>A flip-book of vector pictures on a timeline clip: once, looping or ping-pong, forwards or backwards.</summary>
public class SVGFrameAnimationBehaviour : PlayableBehaviour
{
    public enum FrameAnimationWrapMode
    {
        ONCE = 0,
        LOOP = 1,
        PING_PONG = 2,
    }

    public string _animationName = "";
    public FrameAnimationWrapMode _mode;
    public SvgPicture[] _frames = [];
    public bool _direction = true;
    public int _loops = -1;
    public bool _isFrameDuration;
    public float _duration;
    public float _currnetProgress = -1f;
    private SvgRenderer? _trackBinding;

    /// <summary>The length of the clip this behaviour plays on, in seconds.</summary>
    public double ClipDuration = 1;

    /// <summary>
    /// With _isFrameDuration set, _duration is the time of a single frame, so 4 frames at 0.1 make
    /// a pass of 0.4.
    /// </summary>
    public float OnceDuration => _isFrameDuration && _frames.Length > 0 ? _duration * _frames.Length : _duration;

    /// <summary>
    /// Endless looping (-1) yields 0, which SVGFrameAnimationClip.DurationOf replaces with its
    /// default length.
    /// </summary>
    public float Duration => _mode == FrameAnimationWrapMode.ONCE ? OnceDuration : _loops == -1 ? 0f : _loops * OnceDuration;

    public SvgRenderer? Binding => _trackBinding;

    public override void ProcessFrame(TimelineFrame frame, object? binding)
    {
        Bind(binding);
        Process(frame.Progress * ClipDuration, ClipDuration);
    }

    public void Bind(object? binding)
    {
        // The first renderer is kept until OnGraphStop clears it; a different binding before then
        // is ignored.
        if (_trackBinding == null && binding is SvgRenderer renderer) _trackBinding = renderer;
    }

    /// <summary>Shows the frame for a clip-local time on a clip of the given length.</summary>
    public void Process(double localTime, double clipLength)
    {
        float once = OnceDuration;
        if (once == 0f)
        {
            if (_trackBinding != null) _trackBinding.Picture = null;
            return;
        }
        float p = clipLength <= 0 ? 1f : (float)(localTime / clipLength);
        _currnetProgress = p;
        if (p < 0f || p > 1f) return;
        double c = localTime / once;
        // Passes count from 1: with passes of 0.4 s, a time of 0.5 s gives c = 1.25, n = 2 and a
        // fraction f of 0.25.
        int n = (int)Math.Ceiling(c);
        float a;
        if (_mode == FrameAnimationWrapMode.ONCE)
        {
            if (n >= 2) a = 1f;
            else
            {
                a = Math.Clamp((float)c, 0f, 1f);
                if (!_direction) a = 1f - a;
            }
        }
        else if (_loops != -1 && n > _loops) a = 1f;
        else
        {
            float f = Math.Clamp((float)(c - Math.Floor(c)), 0f, 1f);
            if (_mode == FrameAnimationWrapMode.LOOP) a = _direction ? f : 1f - f;
            else if (n % 2 == 1) a = _direction ? 1f - f : f;
            else a = _direction ? f : 1f - f;
        }
        UpdateMesh(a);
    }

    public void UpdateMesh(float animationProgress)
    {
        // Taking off a half before rounding picks the frame whose span holds the position: 4
        // frames at 0.3 give 0.7, so index 1. Position 1 gives 3.5, rounded to 4, which the clamp
        // brings back to 3.
        int index = (int)Math.Round(_frames.Length * animationProgress - 0.5f, MidpointRounding.ToEven);
        DisplayFrame(Math.Clamp(index, 0, Math.Max(0, _frames.Length - 1)));
    }

    public void DisplayFrame(int index)
    {
        if (index < 0 || index >= _frames.Length || _trackBinding == null) return;
        if (_trackBinding.Picture != _frames[index]) _trackBinding.Picture = _frames[index];
    }

    public void DisplayFirstFrame() => DisplayFrame(_direction ? 0 : _frames.Length - 1);

    public override void OnGraphStop(PlayableDirector director) => _trackBinding = null;
}
