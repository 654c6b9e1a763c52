namespace BravikWorld.Engine;

/// <summary>
/// Triangles over vertices with optional texture coordinates, colours and normals; three indices per triangle, in
/// one or more sub-meshes (drawn and hit as one list, in sub-mesh order). For skinning it also
/// carries bone weights (one per vertex) and bind poses (one per bone), and named blend shapes: frames of vertex
/// deltas at weights up to 100.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] _vertices = [];
    // Every sub-mesh's indices joined; null until asked for after a sub-mesh changed.
    private int[]? _triangles = [];
    private Vector2[] _uv = [];
    private Color32[] _colors32 = [];
    private Vector3[] _normals = [];
    private readonly List<int[]> _subMeshes = [[]];
    private BoneWeight[] _boneWeights = [];
    private Matrix4x4[] _bindPoses = [];
    private readonly List<BlendShape> _blendShapes = new();

    public Mesh(string name = "Mesh") => Name = name;

    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set { _vertices = (Vector3[])(value ?? []).Clone(); Changed(); }
    }

    /// <summary>Every sub-mesh's indices in sub-mesh order; setting it leaves one sub-mesh holding these.</summary>
    public int[] Triangles
    {
        get => (int[])JoinedTriangles().Clone();
        set
        {
            var checkedTriangles = Checked(value);
            _subMeshes.Clear();
            _subMeshes.Add(checkedTriangles);
            JoinSubMeshes();
        }
    }

    /// <summary>How many index lists the mesh has; more adds empty ones, fewer drops the last.</summary>
    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _subMeshes.Count) _subMeshes.RemoveRange(value, _subMeshes.Count - value);
            while (_subMeshes.Count < value) _subMeshes.Add([]);
            JoinSubMeshes();
        }
    }

    public int[] GetTriangles(int submesh) => (int[])SubMesh(submesh).Clone();

    public void SetTriangles(int[] triangles, int submesh)
    {
        SubMesh(submesh);
        _subMeshes[submesh] = Checked(triangles);
        JoinSubMeshes();
    }

    /// <summary>Vertex colours, one per vertex (or none).</summary>
    public Color32[] Colors32
    {
        get => (Color32[])_colors32.Clone();
        set { _colors32 = (Color32[])(value ?? []).Clone(); Changed(); }
    }

    /// <summary>Vertex normals, one per vertex (or none).</summary>
    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set { _normals = (Vector3[])(value ?? []).Clone(); Changed(); }
    }

    /// <summary>Texture coordinates, one per vertex (or none).</summary>
    public Vector2[] Uv
    {
        get => (Vector2[])_uv.Clone();
        set { _uv = (Vector2[])(value ?? []).Clone(); Changed(); }
    }

    /// <summary>Up to four bones per vertex, one entry per vertex (or none for an unskinned mesh).</summary>
    public BoneWeight[] BoneWeights
    {
        get => (BoneWeight[])_boneWeights.Clone();
        set { _boneWeights = (BoneWeight[])(value ?? []).Clone(); Changed(); }
    }

    /// <summary>Per bone, the bone's world-to-local matrix times the mesh's local-to-world matrix at bind time.</summary>
    public Matrix4x4[] BindPoses
    {
        get => (Matrix4x4[])_bindPoses.Clone();
        set { _bindPoses = (Matrix4x4[])(value ?? []).Clone(); Changed(); }
    }

    public int VertexCount => _vertices.Length;

    public int BlendShapeCount => _blendShapes.Count;

    /// <summary>
    /// Adds a frame to the shape called <paramref name="shapeName"/> (a new shape when there is none); a shape's
    /// frames come in rising weights (0 exclusive, 100 the usual full weight), each with one delta per vertex.
    /// </summary>
    public void AddBlendShapeFrame(string shapeName, float frameWeight, Vector3[] deltaVertices)
    {
        ArgumentException.ThrowIfNullOrEmpty(shapeName);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        if (deltaVertices.Length != _vertices.Length)
            throw new ArgumentException($"A blend-shape frame has one delta per vertex ({_vertices.Length}), not {deltaVertices.Length}.", nameof(deltaVertices));
        int index = GetBlendShapeIndex(shapeName);
        var shape = index >= 0 ? _blendShapes[index] : null;
        if (shape != null && frameWeight <= shape.Frames[^1].Weight)
            throw new ArgumentException($"Frames of '{shapeName}' come in rising weights; {frameWeight} is not above {shape.Frames[^1].Weight}.", nameof(frameWeight));
        if (frameWeight <= 0f) throw new ArgumentOutOfRangeException(nameof(frameWeight), frameWeight, "A frame's weight is above 0.");
        if (shape == null) _blendShapes.Add(shape = new BlendShape(shapeName));
        shape.Frames.Add(new BlendShapeFrame(frameWeight, (Vector3[])deltaVertices.Clone()));
        Changed();
    }

    public string GetBlendShapeName(int shapeIndex) => Shape(shapeIndex).Name;

    /// <summary>The index of the shape with this name, or -1.</summary>
    public int GetBlendShapeIndex(string shapeName) => GetBlendShapeIndex(shapeName.AsSpan());

    internal int GetBlendShapeIndex(ReadOnlySpan<char> shapeName)
    {
        for (int i = 0; i < _blendShapes.Count; i++)
            if (shapeName.SequenceEqual(_blendShapes[i].Name)) return i;
        return -1;
    }

    public int GetBlendShapeFrameCount(int shapeIndex) => Shape(shapeIndex).Frames.Count;

    public float GetBlendShapeFrameWeight(int shapeIndex, int frameIndex) => Shape(shapeIndex).Frames[frameIndex].Weight;

    /// <summary>Copies a frame's vertex deltas into <paramref name="deltaVertices"/> (at least one per vertex).</summary>
    public void GetBlendShapeFrameVertices(int shapeIndex, int frameIndex, Vector3[] deltaVertices)
    {
        var deltas = Shape(shapeIndex).Frames[frameIndex].Deltas;
        if (deltaVertices.Length < deltas.Length) throw new ArgumentException($"Room for {deltas.Length} deltas is needed.", nameof(deltaVertices));
        deltas.CopyTo(deltaVertices, 0);
    }

    public void ClearBlendShapes()
    {
        _blendShapes.Clear();
        Changed();
    }

    public Bounds Bounds { get; private set; }

    /// <summary>Counts edits, so colliders know when to refresh.</summary>
    public int Version { get; private set; }

    internal ReadOnlySpan<Vector3> VertexSpan => _vertices;
    internal ReadOnlySpan<int> TriangleSpan => JoinedTriangles();
    internal ReadOnlySpan<Vector2> UvSpan => _uv;
    internal ReadOnlySpan<BoneWeight> BoneWeightSpan => _boneWeights;
    internal ReadOnlySpan<Matrix4x4> BindPoseSpan => _bindPoses;

    /// <summary>
    /// Adds the shape's deltas at <paramref name="weight"/> (0 to 100) to <paramref name="into"/>: below the first
    /// frame its deltas scale from 0; between two frames they blend; above the last, the last frame's scale on.
    /// </summary>
    internal void AddBlendShapeDeltas(int shapeIndex, float weight, Span<Vector3> into)
    {
        var frames = _blendShapes[shapeIndex].Frames;
        if (weight == 0f || frames.Count == 0) return;
        int upper = 0;
        while (upper < frames.Count - 1 && frames[upper].Weight < weight) upper++;
        var high = frames[upper];
        if (upper == 0 || weight > high.Weight)
        {
            AddScaled(high.Deltas, weight / high.Weight, into);
            return;
        }
        var low = frames[upper - 1];
        float t = (weight - low.Weight) / (high.Weight - low.Weight);
        AddScaled(low.Deltas, 1f - t, into);
        AddScaled(high.Deltas, t, into);
    }

    private static void AddScaled(Vector3[] deltas, float scale, Span<Vector3> into)
    {
        int n = Math.Min(deltas.Length, into.Length);
        for (int i = 0; i < n; i++) into[i] += deltas[i] * scale;
    }

    private int[] Checked(int[]? triangles)
    {
        triangles ??= [];
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(triangles));
        foreach (int i in triangles)
            if (i < 0 || i >= _vertices.Length) throw new ArgumentException($"Triangle index {i} is outside the {_vertices.Length} vertices.", nameof(triangles));
        return (int[])triangles.Clone();
    }

    private int[] SubMesh(int submesh)
    {
        if ((uint)submesh >= (uint)_subMeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(submesh), submesh, $"The mesh has {_subMeshes.Count} sub-meshes.");
        return _subMeshes[submesh];
    }

    // Joined when next read, so setting many sub-meshes one by one stays linear; the vertices, and so the bounds, are unchanged.
    private void JoinSubMeshes()
    {
        _triangles = null;
        Version++;
    }

    private int[] JoinedTriangles()
    {
        if (_triangles != null) return _triangles;
        if (_subMeshes.Count == 1) return _triangles = _subMeshes[0];
        int total = 0;
        foreach (var sub in _subMeshes) total += sub.Length;
        var joined = new int[total];
        int at = 0;
        foreach (var sub in _subMeshes)
        {
            sub.CopyTo(joined, at);
            at += sub.Length;
        }
        return _triangles = joined;
    }

    private BlendShape Shape(int shapeIndex)
    {
        if ((uint)shapeIndex >= (uint)_blendShapes.Count)
            throw new ArgumentOutOfRangeException(nameof(shapeIndex), shapeIndex, $"The mesh has {_blendShapes.Count} blend shapes.");
        return _blendShapes[shapeIndex];
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        Bounds = b;
    }

    public void Clear()
    {
        _vertices = [];
        _triangles = [];
        _uv = [];
        _colors32 = [];
        _normals = [];
        _subMeshes.Clear();
        _subMeshes.Add([]);
        _boneWeights = [];
        _bindPoses = [];
        _blendShapes.Clear();
        Changed();
    }

    private void Changed()
    {
        Version++;
        RecalculateBounds();
    }
}
