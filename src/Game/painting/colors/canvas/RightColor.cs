using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The colour a region expects: its id and the colour the pen of that id paints.</summary>
public readonly record struct RightColor(ColorId ColorId, Color Color);
