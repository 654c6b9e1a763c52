namespace BravikWorld.Engine;

/// <summary>
/// One shown line: its first character's index in the source string, the distance to the next line,
/// top and baseline heights in layout space (y up), and the width of its content without trailing spaces.
/// </summary>
public readonly record struct TextLineInfo(int FirstCharIndex, float Height, float Top, float Baseline, float Width, float Ascent, float Descent);
