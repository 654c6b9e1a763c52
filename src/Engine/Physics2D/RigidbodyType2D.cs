namespace BravikWorld.Engine;

/// <summary>How a 2D body moves: by forces, only by its set velocity, or not at all.</summary>
public enum RigidbodyType2D
{
    None = 0,
    Dynamic,
    Kinematic,
    Static,
}
