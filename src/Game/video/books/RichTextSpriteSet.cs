using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>A set of named pictures that texts can show inline.</summary>
public class RichTextSpriteSet : DataAsset
{
    public List<RichTextSprite> sprites = new();

    /// <summary>The index of the first sprite of that name; -1 when the set holds none.</summary>
    public int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < sprites.Count; i++)
            if (string.Equals(sprites[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
