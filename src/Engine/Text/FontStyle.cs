namespace BravikWorld.Engine;

/// <summary>Style of a run of text; stored as its integer value in data files.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
