using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>Texture inks: the authored ones first, then the ones a page appends (the animal's own picture for the scrape pen).</summary>
[Serializable]
public class ColorWorldTextureInkConfig : ColorWorldInkConfig
{
    public const string AssetName = "TextureInkConfig";

    [NonSerialized] private readonly List<Texture2D?> _textures = new();
    [NonSerialized] private readonly List<Texture2D?> _appendTextures = new();

    public List<Texture2D?> Textures => _textures;

    public override Texture2D? GetTexture(int index)
    {
        if (index < 0) return null;
        if (index < _textures.Count) return _textures[index];
        int appended = index - _textures.Count;
        return appended < _appendTextures.Count ? _appendTextures[appended] : null;
    }

    public override void ClearAppendTexture() => _appendTextures.Clear();

    public override void AppendTexture(Texture2D? texture) => _appendTextures.Add(texture);

    public override int GetCount() => _textures.Count + _appendTextures.Count;
}
