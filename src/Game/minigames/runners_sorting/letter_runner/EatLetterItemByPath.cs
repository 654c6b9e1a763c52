/*
 * Gives one letter object two roles, chosen by SetItemState: a letter to eat, with its collider
 * and picture on, or an outline in the word that shows only its tip.
 * EatLetterBackgroundControllerByPath takes copies from its pools, sets the role, and calls
 * AppearItem when an outline is filled or the word's time runs out. SetItemState has to come
 * before AppearItem, because it records the scale the pop-in settles on.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.AvoidObstacle;

namespace BravikWorld.Minigames.EatLetter;

/// <summary>A letter: on the way it is a thing to eat; in the word at the top it waits as an outline until filled.</summary>
public sealed class EatLetterItemByPath : AvoidObstacleItem
{
    [SerializeField] private EatLetterType _letterType;
    [SerializeField] private SoundInfo? _sound;
    [SerializeField] private SvgRenderer? _tipsSVg;
    [SerializeField] private SvgRenderer? _itemSVG;
    [SerializeField] private SvgRenderer? _bgSVG;
    [SerializeField] private float _bigItemSize = 1.2f;
    [SerializeField] private float _scaleTweenDuration = 0.5f;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private Transform? _root;
    [SerializeField] private float _sizeWhenTips = 0.8f;
    private Vector3 _originalSize = Vector3.One;
    private TweenHandle _scaleTween;
    // The pop-in's reader and writer, made with the letter.
    private readonly Func<Vector3> _readPictureScale;
    private readonly Action<Vector3> _writePictureScale;

    public EatLetterItemByPath()
    {
        _readPictureScale = ReadPictureScale;
        _writePictureScale = WritePictureScale;
    }

    public EatLetterType LetterType => _letterType;

    public SoundInfo? Sound => _sound;

    /// <summary>Whether the letter picture is shown (on the way, or filled in the word).</summary>
    public bool IsAppearItem => _itemSVG != null && _itemSVG.Enabled;

    public bool IsOutline => _tipsSVg != null && _tipsSVg.Enabled && !IsAppearItem;

    /// <summary>
    /// AppearItem does not undo all of this: a filled letter keeps its collider and background off
    /// and its root at _sizeWhenTips.
    /// </summary>
    public void SetItemState(bool outline)
    {
        if (_collider != null) _collider.Enabled = !outline;
        if (_tipsSVg != null) _tipsSVg.Enabled = outline;
        if (_itemSVG != null) _itemSVG.Enabled = !outline;
        if (_bgSVG != null) _bgSVG.GameObject.SetActive(!outline);
        if (_root != null) _root.LocalScale = Vector3.One * (outline ? _sizeWhenTips : 1f);
        if (_itemSVG != null)
        {
            // Must be read while the picture is at rest; in the middle of a pop-in it would record
            // a passing scale as the one to settle on.
            _originalSize = _itemSVG.Transform.LocalScale;
            _itemSVG.Color = _color;
        }
    }

    public void SetColor(Color color)
    {
        // Kept as well as applied, since SetItemState paints the picture with it again.
        _color = color;
        if (_itemSVG != null) _itemSVG.Color = color;
    }

    /// <summary>Fills the outline: the letter pops in big and settles, and says its sound.</summary>
    public void AppearItem()
    {
        // Without a picture nothing is filled or said, and IsAppearItem stays false.
        if (_itemSVG == null) return;
        _itemSVG.Enabled = true;
        if (_tipsSVg != null) _tipsSVg.Enabled = false;
        // An earlier pop-in still running would write the same scale as the new one. With the
        // defaults the picture jumps to 1.2 and takes 0.5 seconds to reach _originalSize.
        _scaleTween.Kill();
        var picture = _itemSVG.Transform;
        picture.LocalScale = Vector3.One * _bigItemSize;
        _scaleTween = Tween.To(_readPictureScale, _writePictureScale, _originalSize, _scaleTweenDuration).SetTarget(picture).SetRecyclable().Handle();
        if (_sound != null) SoundManagerGame.PlaySfx(_sound, Transform);
    }

    private Vector3 ReadPictureScale() => _itemSVG!.Transform.LocalScale;

    private void WritePictureScale(Vector3 scale) => _itemSVG!.Transform.LocalScale = scale;

    protected override void StopTweens()
    {
        base.StopTweens();
        _scaleTween.Kill();
    }

    protected override void ResetState()
    {
        // Only forgets the handle; killing the tween is left to StopTweens and OnDestroy.
        _scaleTween = default;
        _originalSize = Vector3.One;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _scaleTween.Kill();
    }
}
