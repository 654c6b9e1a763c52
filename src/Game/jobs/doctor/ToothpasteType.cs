namespace BravikWorld.Jobs;

/// <summary>The toothpaste flavours, by the colour of their tube.</summary>
public enum ToothpasteType
{
    Orange = 0,
    Yellow = 1,
    Green = 2,
    Purple = 3,
}
