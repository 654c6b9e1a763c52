/*
 * Builds geometry as three parallel lists, where entry i of Positions, Uvs and Colors describes
 * vertex i, plus Indices, which holds three vertex numbers per triangle. AddVertex grows the three
 * together, so code that writes to the lists directly must keep their lengths equal.
 */
namespace BravikWorld.Engine;

/// <summary>Triangles a graphic builds in its local units; reused between graphics to avoid garbage.</summary>
public sealed class UiMesh
{
    internal readonly List<Vector2> Positions = new();
    internal readonly List<Vector2> Uvs = new();
    internal readonly List<Color32> Colors = new();
    internal readonly List<int> Indices = new();

    public int VertexCount => Positions.Count;

    /// <summary>Whether every vertex is wholly transparent, so drawing it changes no pixel.</summary>
    public bool IsTransparent
    {
        get
        {
            // A mesh with no vertices also counts as transparent.
            foreach (var c in Colors)
                if (c.A != 0) return false;
            return true;
        }
    }

    public void Clear()
    {
        Positions.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
    }

    public void AddVertex(Vector2 position, Color32 color, Vector2 uv)
    {
        Positions.Add(position);
        Colors.Add(color);
        Uvs.Add(uv);
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>An axis-aligned quad with its texture rectangle.</summary>
    public void AddQuad(Rect rect, Rect uv, Color32 color)
    {
        // An empty or inverted rectangle adds nothing, so callers cannot count on four new
        // vertices.
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        // Indices are relative to the whole mesh: with 4 vertices already present, start is 4 and
        // the triangles are 4, 5, 6 and 4, 6, 7.
        int start = Positions.Count;
        AddVertex(new Vector2(rect.XMin, rect.YMin), color, new Vector2(uv.XMin, uv.YMin));
        AddVertex(new Vector2(rect.XMax, rect.YMin), color, new Vector2(uv.XMax, uv.YMin));
        AddVertex(new Vector2(rect.XMax, rect.YMax), color, new Vector2(uv.XMax, uv.YMax));
        AddVertex(new Vector2(rect.XMin, rect.YMax), color, new Vector2(uv.XMin, uv.YMax));
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start, start + 2, start + 3);
    }
}
