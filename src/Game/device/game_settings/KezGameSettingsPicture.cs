using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>Shows an SVG picture in the image on its object, rasterised at the image's size while the object is active.</summary>
public sealed class KezGameSettingsPicture : Behaviour
{
    [SerializeField] private SvgPicture? _picture = null;

    private Image? _image;

    public SvgPicture? Picture
    {
        get => _picture;
        set
        {
            _picture = value;
            if (IsActiveAndEnabled) Apply();
        }
    }

    protected override void OnEnable() => Apply();

    protected override void OnDisable()
    {
        if (_image != null) _image.Texture = null;
    }

    private void Apply()
    {
        _image ??= GetComponent<Image>();
        if (_image == null) return;
        if (_picture == null)
        {
            _image.Texture = null;
            return;
        }
        var size = GetComponent<RectTransform>()?.Rect.Size ?? _picture.NaturalSize;
        _image.Texture = _picture.GetTexture(Math.Max(1, (int)MathF.Ceiling(size.X)), Math.Max(1, (int)MathF.Ceiling(size.Y)));
    }
}
