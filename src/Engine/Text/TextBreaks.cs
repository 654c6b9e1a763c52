namespace BravikWorld.Engine;

/// <summary>Where a line may break in scripts written without spaces (Chinese, Japanese, Korean).</summary>
internal static class TextBreaks
{
    // Closing punctuation stays on the line of the character before it.
    private const string NoBreakBefore = "，。、；：！？）》」』】〉’”…·,.;:!?)]}%";

    /// <summary>A line may break between any two characters of these scripts.</summary>
    public static bool IsBreakableEverywhere(int codePoint)
        => codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>A line may break between <paramref name="previous"/> and <paramref name="next"/> (neither a space).</summary>
    public static bool BreaksBefore(char previous, char next)
    {
        if (NoBreakBefore.Contains(next)) return false;
        return IsBreakableEverywhere(previous) || IsBreakableEverywhere(next);
    }
}
