using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.WidgetExtend;

/// <summary>
/// Shows a picture given by address in a raw image: asks the episode picture cache, shows a loading node meanwhile,
/// and shows itself only for pictures of its orientation (a portrait slot and a landscape slot can share one address).
/// </summary>
public class NetImageController : Behaviour
{
    [SerializeField] private RawImage? _image;
    [SerializeField] private string _imageURL = "";
    [SerializeField] private GameObject? _loadingNode;
    [SerializeField] private bool _isHigherTexture;
    [SerializeField] private bool _setNativeSize;

    private string _oldImageURL = "";
    private bool _active;

    public RawImage? Image { get => _image; set => _image = value; }
    public GameObject? LoadingNode { get => _loadingNode; set => _loadingNode = value; }
    public bool IsHigherTexture { get => _isHigherTexture; set => _isHigherTexture = value; }
    public string ImageURL => _imageURL;

    /// <summary>The texture shown last.</summary>
    public Texture2D? CurrentSprite { get; private set; }

    protected override void Awake()
    {
        _active = true;
        RefreshImage();
    }

    public void SetImageURL(string url, bool setNativeSize)
    {
        _imageURL = url;
        _setNativeSize = setNativeSize;
        RefreshImage();
    }

    public void RefreshImage()
    {
        if (string.IsNullOrWhiteSpace(_imageURL) || _imageURL == _oldImageURL) return;
        _active = true;
        ReleaseOld();
        _oldImageURL = _imageURL;
        _loadingNode?.SetActive(true);
        EpisodeSaveLoader.GetSpriteFromSaveOrDownload(_imageURL, OnTextureArrived);
    }

    private void OnTextureArrived(Texture2D? texture)
    {
        if (texture == null || !_active || IsDestroyed) return;
        _loadingNode?.SetActive(false);
        if (_image != null)
        {
            _image.Texture = texture;
            if (_setNativeSize) FitOwnSize(_image, texture);
        }
        CurrentSprite = texture;
        bool tall = texture.Width < texture.Height;
        GameObject.SetActive(_isHigherTexture ? tall : !tall);
    }

    /// <summary>
    /// Gives the image the picture's own size, scaled down with its aspect kept when that would not fit the slot it
    /// stands in (its parent), so a large picture never spills over what is around the slot.
    /// </summary>
    private static void FitOwnSize(RawImage image, Texture2D texture)
    {
        var rect = image.RectTransform;
        var size = new Vector2(texture.Width * image.UvRect.Width, texture.Height * image.UvRect.Height);
        if (size.X <= 0f || size.Y <= 0f) return;
        var slot = rect.Parent is RectTransform parent ? parent.Rect.Size : Vector2.Zero;
        if (slot.X > 0f && slot.Y > 0f) size *= MathF.Min(1f, MathF.Min(slot.X / size.X, slot.Y / size.Y));
        // The size delta adds to the share of the slot the anchors span, so an image stretched over the slot gets the size too.
        rect.SizeDelta = size - slot * (rect.AnchorMax - rect.AnchorMin);
    }

    private void ReleaseOld()
    {
        if (!string.IsNullOrEmpty(_oldImageURL))
        {
            EpisodeSaveLoader.RemoveFromSpriteWaitingList(_oldImageURL, OnTextureArrived);
            _oldImageURL = "";
        }
        if (_image != null) _image.Texture = null;
    }

    public void Dispose()
    {
        _active = false;
        if (!string.IsNullOrEmpty(_oldImageURL)) EpisodeSaveLoader.UncacheSprite(_oldImageURL);
        ReleaseOld();
    }

    protected override void OnDestroy() => Dispose();
}
