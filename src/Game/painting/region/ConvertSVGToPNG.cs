using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// Turns vector pictures into pixels: shows them on a fixed row of vector renderers, renders its camera once into
/// its render texture, and hands the result back as textures, colours, a colour record, a region mask or a PNG file.
/// </summary>
public sealed class ConvertSVGToPNG : Behaviour
{
    [SerializeField] private Camera? _camera;
    [SerializeField] private SvgRenderer[] _svgRenderers = [];
    [SerializeField] private RenderTexture? _renderTexture;
    private Texture2D? _texture;

    public Camera? Camera { get => _camera; set => _camera = value; }
    public SvgRenderer[] SvgRenderers { get => _svgRenderers; set => _svgRenderers = value; }
    public RenderTexture? RenderTexture { get => _renderTexture; set => _renderTexture = value; }

    public Texture2D Convert(SvgPicture?[] svgAssets) => TextureUtility.GetPNGByRenderTexture(Render(svgAssets));

    public void ConvertIntoTexture(Texture2D texture, RenderTexture renderTexture, SvgPicture?[] svgAssets)
    {
        Render(svgAssets);
        var camera = RequireCamera();
        camera.TargetTexture = renderTexture;
        camera.Render();
        TextureUtility.GetTextureByRenderTexture(texture, renderTexture);
        camera.TargetTexture = _renderTexture;
    }

    /// <summary>The shared texture, refreshed: the same object every call, overwritten by the next one.</summary>
    public Texture2D ConvertByShareTexture(SvgPicture?[] svgAssets) => RefreshTargetTextureByRT(Render(svgAssets));

    public Color32[] ReadColor32(SvgPicture?[] svgAssets) => ConvertByShareTexture(svgAssets).GetPixels32();

    public Color[] ReadColor(SvgPicture?[] svgAssets) => ConvertByShareTexture(svgAssets).GetPixels();

    public TextureColors32Info GetColor32Info(SvgPicture?[] svgAssets) => new(ConvertByShareTexture(svgAssets));

    /// <summary>A mask of the pixels the pictures cover (alpha not 0).</summary>
    public TexturePixelBitSign GetBitSigns(SvgPicture?[] svgAssets) => new(ConvertByShareTexture(svgAssets));

    public bool SaveToPNGFile(string path, SvgPicture svgAsset) =>
        TextureUtility.SaveRenderTextureToPNG(Render([svgAsset]), path, svgAsset.Name);

    public Texture2D RefreshTargetTextureByRT(RenderTexture rt)
    {
        _texture ??= new Texture2D(rt.Width, rt.Height) { Name = "ConvertSVGToPNG" };
        TextureUtility.GetTextureByRenderTexture(_texture, rt);
        return _texture;
    }

    protected override void OnDestroy()
    {
        if (_texture != null) Destroy(_texture);
        _texture = null;
    }

    private void SetSVGAsset(SvgPicture?[] svgAssets)
    {
        for (int i = 0; i < _svgRenderers.Length; i++)
            if (_svgRenderers[i] != null) _svgRenderers[i].Picture = i < svgAssets.Length ? svgAssets[i] : null;
    }

    private RenderTexture Render(SvgPicture?[] svgAssets)
    {
        SetSVGAsset(svgAssets);
        var camera = RequireCamera();
        var target = _renderTexture ?? throw new InvalidOperationException("The picture converter has no render texture.");
        camera.TargetTexture = target;
        camera.Render();
        return target;
    }

    private Camera RequireCamera() => _camera ?? throw new InvalidOperationException("The picture converter has no camera.");
}
