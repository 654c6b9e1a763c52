namespace BravikWorld.Painting;

/// <summary>A stroke of <paramref name="id"/> started or stopped on <paramref name="painting"/>.</summary>
public delegate void PaintingAction(Painting painting, int id);
