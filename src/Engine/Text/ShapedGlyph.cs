namespace BravikWorld.Engine;

/// <summary>
/// One glyph of a shaped run, in units of font size: <see cref="X"/> and <see cref="Y"/> place it from the pen at the
/// start of the character it belongs to (y up); the character's advance is the sum of its glyphs' advances.
/// </summary>
internal readonly record struct ShapedGlyph(GlyphSource Source, float X, float Y);
