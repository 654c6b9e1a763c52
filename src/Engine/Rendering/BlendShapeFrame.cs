namespace BravikWorld.Engine;

/// <summary>One frame of a blend shape: at <see cref="Weight"/> every vertex moves by its delta.</summary>
internal readonly record struct BlendShapeFrame(float Weight, Vector3[] Deltas);
