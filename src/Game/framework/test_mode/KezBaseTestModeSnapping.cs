using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Where the test-mode panel's button strip lands when a drag ends, and where it moves to keep clear of the
/// developer console. Positions are the strip's anchored position inside the panel (its top edge at y = 0).
/// </summary>
public static class KezBaseTestModeSnapping
{
    /// <summary>The developer console covers the top 1/2.3 of the panel's height.</summary>
    public const float ConsoleHeightFactor = 2.3f;

    /// <summary>The strip's target after a drag: the nearer side edge turned by 90 degrees, or the top edge unrotated.</summary>
    public static (Vector2 Position, float RotationZ) SnapAfterDrag(Vector2 position, bool upright, Rect panel, Rect content)
    {
        float h = content.Width / 2f;
        float t = upright ? MathF.Abs(position.Y) : MathF.Abs(position.Y) - content.XMax;
        float s = upright ? content.XMax : content.Height / 2f;
        if (t > panel.XMax - MathF.Abs(position.X) - s)
        {
            float x = position.X > 0f ? panel.XMax : panel.XMin;
            float y = Mathf.Clamp(position.Y, h - panel.Height, -h);
            return (new Vector2(x, y), x > 0f ? -90f : 90f);
        }
        return (new Vector2(Mathf.Clamp(position.X, panel.XMin + h, panel.XMax - h), 0f), 0f);
    }

    /// <summary>Whether the strip at its last resting place lies under the open console.</summary>
    public static bool IsCoveredByConsole(Vector2 lastPosition, float lastRotationZ, Rect panel, Rect content)
        => lastRotationZ == 0f || MathF.Abs(lastPosition.Y) < panel.Height / ConsoleHeightFactor + content.XMax;

    /// <summary>A side edge below the console, on the side the strip is on now.</summary>
    public static (Vector2 Position, float RotationZ) BelowConsole(Vector2 current, Rect panel, Rect content)
    {
        float h = content.Width / 2f;
        float x = current.X > 0f ? panel.XMax : panel.XMin;
        float y = Mathf.Clamp(current.Y, h - panel.Height, -panel.Height / ConsoleHeightFactor - h);
        return (new Vector2(x, y), x > 0f ? -90f : 90f);
    }

    /// <summary>Moves take at least 2 seconds, longer ones 1 second per 500 units.</summary>
    public static float MoveDuration(Vector2 from, Vector2 to) => MathF.Max(Vector2.Distance(from, to) / 500f, 2f);
}
