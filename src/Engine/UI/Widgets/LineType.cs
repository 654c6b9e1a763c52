namespace BravikWorld.Engine;

/// <summary>Single line (Enter submits), multi-line where Enter submits, or multi-line where Enter adds a line.</summary>
public enum LineType
{
    SingleLine = 0,
    MultiLineSubmit = 1,
    MultiLineNewline = 2,
}
