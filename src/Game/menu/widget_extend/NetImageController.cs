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
            if (_setNativeSize) _image.SetNativeSize();
        }
        CurrentSprite = texture;
        bool tall = texture.Width < texture.Height;
        GameObject.SetActive(_isHigherTexture ? tall : !tall);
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
