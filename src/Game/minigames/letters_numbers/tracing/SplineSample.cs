using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>A point of a path: its world position and its percent along the path.</summary>
public readonly record struct SplineSample(Vector3 Position, double Percent);
