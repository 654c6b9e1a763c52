/*
 * Decides how layout treats an item: only Glyph and Quad add vertices.
 */
namespace BravikWorld.Engine;

internal enum TextItemKind
{
    None = 0,
    Glyph,
    Space,
    LineBreak,
    /// <summary>
    /// Left out of PlainText.
    /// </summary>
    Tag,
    Quad,
}
