namespace BravikWorld.Engine;

/// <summary>A force acts over the step (mass × acceleration); an impulse changes the velocity at once.</summary>
public enum ForceMode2D
{
    None = 0,
    Force,
    Impulse,
}
