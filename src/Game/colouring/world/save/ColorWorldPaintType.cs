namespace BravikWorld.Colouring;

/// <summary>How an animal's picture is shown: never finished, guided colouring finished last, or free painting finished last.</summary>
public enum ColorWorldPaintType
{
    None = 0,
    Normal = 1,
    Free = 2,
}
