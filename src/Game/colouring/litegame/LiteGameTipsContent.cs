/*
 * Pulses a tips picture and speaks its hint, driven by messages rather than direct calls. The tips
 * message with true starts the voice and a timer as long as the clip; when the timer ends it sends
 * the same message with false, which comes back through OnClickTipsButton and stops everything.
 * The next-page message stops the tips early. Update does the pulsing while _active is set.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Lessons;

namespace BravikWorld.Colouring;

/// <summary>The pulsing tips picture of the painting level with its voice; it stops when the page moves on.</summary>
public sealed class LiteGameTipsContent : Behaviour
{
    [SerializeField] private SvgRenderer? _tipsRenderer;
    [SerializeField] private SoundInfo? _tipsSound;
    [SerializeField] private AudioSource? _tipsSource;
    [SerializeField] private float _changeAlphaSpeed = 3f;
    private bool _active;
    private int _soundId = -1;
    private Tween? _delayTween;
    private float _currentAlpha;
    private bool _showTips;

    public bool IsActive => _active;
    public int SoundId => _soundId;
    public bool IsSpeaking => _tipsSource != null && _tipsSource.IsPlaying;

    /// <summary>
    /// The picture starts pulsing at once, fading in from zero alpha, but no voice plays until the
    /// tips message arrives.
    /// </summary>
    protected override void Awake()
    {
        MessageCenter.Instance.AddEventListener<bool>(MessageID.GamePlay_ClickTips_Button, OnClickTipsButton);
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_MoveToNextPage, StopTips);
        _active = true;
        _showTips = true;
        _tipsRenderer?.GameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        _delayTween?.Kill();
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.GamePlay_ClickTips_Button, OnClickTipsButton);
        MessageCenter.Instance.RemoveEventListener(MessageID.GamePlay_MoveToNextPage, StopTips);
    }

    protected override void Update()
    {
        if (!_active || _tipsRenderer == null) return;
        // At speed 3 one fade takes about a third of a second. The running value may step slightly
        // past 0 or 1, which is what turns the direction; only the drawn alpha is clamped.
        float change = Time.DeltaTime * _changeAlphaSpeed;
        if (_showTips)
        {
            _currentAlpha += change;
            if (_currentAlpha > 1f) _showTips = false;
        }
        else
        {
            _currentAlpha -= change;
            if (_currentAlpha < 0f) _showTips = true;
        }
        _tipsRenderer.Color = new Color(1f, 1f, 1f, Math.Clamp(_currentAlpha, 0f, 1f));
    }

    public void OnClickTipsButton(bool on)
    {
        _active = on;
        if (_tipsRenderer != null)
        {
            _tipsRenderer.Color = Color.White;
            _tipsRenderer.GameObject.SetActive(on);
        }
        if (!on)
        {
            StopTips();
            return;
        }
        _currentAlpha = 1f;
        // A timer left from an earlier start would otherwise end this run too soon.
        _delayTween?.Kill();
        // The voice in the child's language, on the tips' own source.
        var clip = LessonVoices.ClipOf(_tipsSound);
        if (_tipsSource != null && clip != null)
        {
            _tipsSource.Clip = clip;
            _tipsSource.Play();
            _soundId = 0;
        }
        float length = clip?.Length ?? 0f;
        // Sent as a message so that other listeners, such as LiteGameTipsButton, switch off too.
        // With no clip the delay is zero.
        _delayTween = Tween.DelayedCall(length, static () => MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_ClickTips_Button, false));
    }

    public void StopTips()
    {
        _active = false;
        if (_tipsRenderer != null)
        {
            _tipsRenderer.Color = Color.White;
            _tipsRenderer.GameObject.SetActive(true);
        }
        _delayTween?.Kill();
        _delayTween = null;
        // -1 means no voice was started, so the source is left alone; OnClickTipsButton sets 0
        // when it plays one.
        if (_soundId >= 0) _tipsSource?.Stop();
        _soundId = -1;
    }
}
