using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Shows the pictures of a key from a sprite library; its own key is its key object's name, else its object's.</summary>
public class SpriteUpdater : Invokable
{
    [SerializeField] private SpriteLibrary? _library;
    [SerializeField] private SpriteRenderer? _sprite;
    [SerializeField] private Image? _image = default;
    [SerializeField] private SvgRenderer? _svg;
    [SerializeField] private SpriteRenderer?[] _sprites = Array.Empty<SpriteRenderer?>();
    [SerializeField] private SvgRenderer?[] _svgs = Array.Empty<SvgRenderer?>();
    [SerializeField] private SvgImage? _svgImage = default;
    [SerializeField] private GameObject? _keyNameSelf;

    public SpriteLibrary? Library => _library;

    public SpriteRenderer? Sprite { get => _sprite; set => _sprite = value; }

    public SvgRenderer? Svg { get => _svg; set => _svg = value; }

    public SpriteRenderer?[] Sprites { get => _sprites; set => _sprites = value ?? Array.Empty<SpriteRenderer?>(); }

    public SvgRenderer?[] Svgs { get => _svgs; set => _svgs = value ?? Array.Empty<SvgRenderer?>(); }

    public GameObject? KeyNameSelf { get => _keyNameSelf; set => _keyNameSelf = value; }

    public string OwnKey => _keyNameSelf != null ? _keyNameSelf.Name : GameObject.Name;

    public void ResetLibrary(SpriteLibrary? lib) => _library = lib;

    /// <summary>The single targets only; the arrays keep what they show.</summary>
    public override void InvokeAction() => ShowOnSingleTargets(OwnKey);

    /// <summary>Every target shows the pictures of <paramref name="key"/>; a missing key shows nothing.</summary>
    public void SwapSprites(string key)
    {
        ShowOnSingleTargets(key);
        var sprite = _library?.TryGetSprite(key);
        var svg = _library?.TryGetSvg(key);
        foreach (var renderer in _sprites)
            if (renderer != null) renderer.Sprite = sprite;
        foreach (var renderer in _svgs)
            if (renderer != null) renderer.Picture = svg;
    }

    private void ShowOnSingleTargets(string key)
    {
        var sprite = _library?.TryGetSprite(key);
        var svg = _library?.TryGetSvg(key);
        if (_sprite != null) _sprite.Sprite = sprite;
        if (_image != null) _image.Sprite = sprite;
        if (_svg != null) _svg.Picture = svg;
        if (_svgImage != null) _svgImage.Picture = svg;
    }
}
