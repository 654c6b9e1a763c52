/*
 * Fills a card with a photo and its title, then shows it with a scale pop. SetBigPhoto leaves the
 * card's visibility alone and Pop activates it, so a card can be filled long before it is seen.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>A photo on the album's end screen.</summary>
public sealed class CollectPhotoCard : Behaviour
{
    public const float PopSeconds = 0.35f;

    [SerializeField] private SvgRenderer? _bigPhoto;
    [SerializeField] private TextMesh? _bigPhotoTitle;
    private Tween? _popTween;

    public SvgRenderer? BigPhoto => _bigPhoto;

    public TextMesh? Title => _bigPhotoTitle;

    public void SetBigPhoto(SvgPicture? picture, string name)
    {
        if (_bigPhoto != null) _bigPhoto.Picture = picture;
        if (_bigPhotoTitle != null) _bigPhotoTitle.Text = name;
    }

    /// <summary>Shows the card popping in after <paramref name="delay"/> seconds.</summary>
    public void Pop(float delay)
    {
        GameObject.SetActive(true);
        // Stopped before the scale is zeroed, so an earlier pop cannot write over the new one.
        _popTween?.Kill();
        Transform.LocalScale = Vector3.Zero;
        _popTween = Transform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetDelay(delay);
    }

    protected override void OnDestroy() => _popTween?.Kill();
}
