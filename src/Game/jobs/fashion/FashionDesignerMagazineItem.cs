/*
 * Fills one cover from its design data and photo, and turns a touch on it into a call to
 * OnTouchItem with the id given at Initialize. The owner sets OnTouchItem, uses SetCollider to
 * stop taps, and calls Dispose when done.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>One magazine cover: a cover design with a photo of the dressed character; a tap reports its id.</summary>
public class FashionDesignerMagazineItem : Behaviour
{
    public KezRaycastReceiver? _touchRaycast;
    public SvgRenderer? _svgBackground;
    public SpriteRenderer? _characterPhoto;
    public TextMesh? _bigText;
    public TextMesh[] _smallText = Array.Empty<TextMesh>();

    public Action<int>? OnTouchItem;

    private int _magazineId;
    private Collider2D? _collider;

    public int MagazineId => _magazineId;

    /// <summary>
    /// Null once Dispose has run, because the renderer reference is dropped there.
    /// </summary>
    public Texture2D? Photo => _characterPhoto?.Sprite?.Texture;

    public void Initialize(MagazineData data, Texture2D? characterPhoto, int magazineId)
    {
        if (_svgBackground != null) _svgBackground.Picture = data.Asset;
        if (_bigText != null) _bigText.Color = data.BigTextColor;
        foreach (var text in _smallText) text.Color = data.SmallTextColor;
        if (_touchRaycast != null)
        {
            _touchRaycast.OnTouch += OnTouch;
            // Taken from the object of the touch receiver; without a receiver there is no collider
            // and SetCollider does nothing.
            _collider = _touchRaycast.GetComponent<Collider2D>();
        }
        _magazineId = magazineId;
        if (_characterPhoto != null) _characterPhoto.Sprite = characterPhoto.CreateSprite();
    }

    public void OnTouch(KezRaycastHit hit) => OnTouchItem?.Invoke(_magazineId);

    public void SetCollider(bool enable)
    {
        if (_collider != null) _collider.Enabled = enable;
    }

    public void Dispose()
    {
        if (_touchRaycast != null) _touchRaycast.OnTouch -= OnTouch;
        if (_characterPhoto != null) Destroy(_characterPhoto.GameObject);
        // Forgetting the renderer makes a second Dispose harmless: the photo object is not
        // destroyed twice.
        _characterPhoto = null;
    }
}
