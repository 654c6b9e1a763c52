namespace BravikWorld.Engine;

public sealed partial class RecordingRenderDevice
{
    /// <summary>Recorded as a triangle draw that also names its mesh and the blend-shape weights it was drawn with.</summary>
    public void DrawMesh(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string meshName, ReadOnlySpan<float> blendShapeWeights)
    {
        UploadIfChanged(texture);
        Record(DrawCommandKind.Triangles, colors.Length > 0 ? colors[0] : Color.White, BoundsOfDrawn(positions, indices), textureName: texture?.Name,
            triangleCount: indices.Length / 3, meshName: meshName, blendShapeWeights: blendShapeWeights);
        if (Rasterizing && (texture == null || !ReferenceEquals(texture, _target))) _rasterizer.Triangles(texture, positions, uvs, colors, indices);
    }

    /// <summary>Bounds of the vertices the triangles use (a mesh's culled triangles leave theirs out).</summary>
    private static Rect BoundsOfDrawn(ReadOnlySpan<Vector2> positions, ReadOnlySpan<int> indices)
    {
        if (indices.Length == 0) return default;
        var first = positions[indices[0]];
        float minX = first.X, maxX = minX, minY = first.Y, maxY = minY;
        foreach (int i in indices)
        {
            var p = positions[i];
            minX = Math.Min(minX, p.X); maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y); maxY = Math.Max(maxY, p.Y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }
}
