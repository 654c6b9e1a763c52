namespace BravikWorld.Engine;

/// <summary>
/// What became of one character of the source string. Tag characters, white space and characters on
/// truncated lines are not visible and have no vertices.
/// </summary>
public readonly record struct TextCharacterInfo(
    int CharIndex,
    char Character,
    bool IsVisible,
    bool IsTag,
    int VertexIndex,
    int Line,
    Color32 Color,
    float FontSize,
    FontStyle Style,
    int MaterialIndex,
    Vector2 Position,
    float Advance);
