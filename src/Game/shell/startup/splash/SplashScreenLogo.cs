/*
 * Chooses the logo's plate and title once, in Awake, and scales the whole object to nothing when
 * the base class reports its message. The running tween is kept in a field so that a repeated
 * message or the object's destruction can stop it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>The splash logo: its plate and title in the current language; it shrinks away on its message.</summary>
public sealed class SplashScreenLogo : MessageListenerBase
{
    [SerializeField] private SvgPicture? _englishSvg;
    [SerializeField] private SvgPicture? _simplifiedChineseSvg;
    [SerializeField] private SvgPicture? _traditionalChineseSvg;
    [SerializeField] private SvgRenderer? _logo;
    [SerializeField] private TextMesh? _title;
    [SerializeField] private string _englishTitle = "";
    [SerializeField] private string _simplifiedChineseTitle = "";
    [SerializeField] private string _traditionalChineseTitle = "";
    [SerializeField] private float _tweenDuration = 0.5f;

    private Tween? _fadingOutTween;

    public SvgRenderer? Logo => _logo;

    public TextMesh? Title => _title;

    protected override void Awake()
    {
        base.Awake();
        var language = LanguageUtility.CurrentLanguage;
        // Any language other than the two Chinese ones falls to the English pair, so picture and
        // title always come from the same language.
        var (picture, title) = language switch
        {
            KezBaseLanguage.ChineseTraditional => (_traditionalChineseSvg, _traditionalChineseTitle),
            KezBaseLanguage.ChineseSimplified => (_simplifiedChineseSvg, _simplifiedChineseTitle),
            _ => (_englishSvg, _englishTitle),
        };
        if (EngineObject.IsAlive(_logo)) _logo!.Picture = picture;
        if (EngineObject.IsAlive(_title)) _title!.Text = title;
    }

    protected override void OnMessageReceived()
    {
        // A repeated message replaces the running tween; otherwise two would write the same scale.
        _fadingOutTween?.Kill();
        // InBack swells the logo slightly before it shrinks to zero.
        _fadingOutTween = Transform.TweenScale(0f, _tweenDuration).SetEase(Ease.InBack);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Stops a shrink still under way, so it does not go on driving the transform of a
        // destroyed object.
        _fadingOutTween?.Kill();
    }
}
