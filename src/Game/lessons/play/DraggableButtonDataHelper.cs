namespace BravikWorld.Lessons;

/// <summary>The count-down of a drag content: a base time and more for each item to place.</summary>
public static class DraggableButtonDataHelper
{
    public const float OneInteractiveTime = 10f;
    public const float AddTimePerInteractive = 5f;

    public static float GameTime(int count) => count * AddTimePerInteractive + OneInteractiveTime;
}
