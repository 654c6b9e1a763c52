/*
 * Initialize looks up the three kinds of renderer on its own object, and the other methods then
 * work on the first one present, in the order UI image, sprite renderer, vector renderer. That
 * order must stay the same in each method, or picture, tint and visibility could land on different
 * renderers.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Shows a sprite-library entry bright or dimmed on whichever renderer its object has.</summary>
public class BcAssetRenderer : Behaviour, IInitializable
{
    public const float DimmedBrightness = 0.5f;

    [SerializeField] private Image? _image;
    [SerializeField] private SpriteRenderer? _spriteRenderer;
    [SerializeField] private SvgRenderer? _svgRender;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        // The lookups replace whatever the fields held before, so a reference to a renderer on
        // another object does not survive this call.
        _image = GetComponent<Image>();
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _svgRender = GetComponent<SvgRenderer>();
    }

    public void UpdateAsset(SpriteEntry? entry, bool isBright)
    {
        var tint = Tint(isBright);
        if (_image != null)
        {
            // An entry without the kind of picture this renderer draws turns it off and leaves its
            // old picture and tint. For example, an entry with only a vector picture hides a UI
            // image.
            _image.Enabled = entry?.Sprite != null;
            if (entry?.Sprite == null) return;
            _image.Sprite = entry.Sprite;
            _image.Color = tint;
        }
        else if (_spriteRenderer != null)
        {
            _spriteRenderer.Enabled = entry?.Sprite != null;
            if (entry?.Sprite == null) return;
            _spriteRenderer.Sprite = entry.Sprite;
            _spriteRenderer.Color = tint;
        }
        else if (_svgRender != null)
        {
            _svgRender.Enabled = entry?.Svg != null;
            if (entry?.Svg == null) return;
            _svgRender.Picture = entry.Svg;
            _svgRender.Color = tint;
        }
    }

    public void ToggleAssetBrightness(bool isBright)
    {
        var tint = Tint(isBright);
        if (_image != null) _image.Color = tint;
        else if (_spriteRenderer != null) _spriteRenderer.Color = tint;
        else if (_svgRender != null) _svgRender.Color = tint;
    }

    public void ToggleAsset(bool isOn)
    {
        if (_image != null) _image.Enabled = isOn;
        else if (_spriteRenderer != null) _spriteRenderer.Enabled = isOn;
        else if (_svgRender != null) _svgRender.Enabled = isOn;
    }

    /// <summary>The material of the renderer in use; none for a UI image, which draws without one.</summary>
    public Material? GetMaterial()
    {
        if (_image != null) return null;
        if (_spriteRenderer != null) return _spriteRenderer.Material;
        return _svgRender?.Material;
    }

    private static Color Tint(bool isBright)
    {
        // Dimming scales the three colour channels to 0.5 and keeps alpha at 1, so the picture
        // darkens without turning transparent.
        float b = isBright ? 1f : DimmedBrightness;
        return new Color(b, b, b, 1f);
    }
}
