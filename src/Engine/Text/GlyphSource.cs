namespace BravikWorld.Engine;

/// <summary>Where a character's glyph comes from, and which styles the rasteriser must synthesise.</summary>
internal readonly record struct GlyphSource(FontFace Face, ushort Glyph, bool SynthesizeBold, bool SynthesizeItalic);
