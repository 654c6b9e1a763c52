namespace BravikWorld.Engine;

public enum RotateMode
{
    /// <summary>The shortest way on each axis; never more than 180° (the default).</summary>
    Fast = 0,
    /// <summary>The full difference between the Euler angles, so 0 → 720 turns twice.</summary>
    FastBeyond360,
}
