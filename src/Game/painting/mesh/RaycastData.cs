using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>An extra ray beside a stroke's central ray and the texel offset from its hit to the stamp's centre.</summary>
public readonly record struct RaycastData(Ray Ray, Vector2 StampOffset);
