namespace BravikWorld.Engine;

/// <summary>One unit of parsed text: a character (a surrogate pair counts as one), a tag, or an inline quad.</summary>
internal struct TextItem
{
    public int Index;
    public int Length;
    public int CodePoint;
    public TextItemKind Kind;
    public FontStyle Style;
    public Color32 Color;
    /// <summary>Font size as written; tag sizes are scaled with the base size at layout.</summary>
    public float Size;
    public int Material;
    public Rect QuadUv;
    /// <summary>Quad width per unit of its height.</summary>
    public float QuadAspect;
}
