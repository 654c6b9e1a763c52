using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NMatrix = System.Numerics.Matrix4x4;

namespace BravikWorld.Engine;

/// <summary>
/// Quads and indexed triangles written straight into a vertex array here, then handed to OpenGL in one go: one
/// upload of the vertices and one of the indices, and a draw call for each run of one texture. The vertices are the
/// ones raylib's batch would hold (position, texture coordinate, colour as bytes), drawn with the program and
/// matrices raylib would draw its batch with, so the picture is the same; what it spares is a native call for every
/// corner. The owner draws it (<see cref="Draw"/>) before anything that changes the state its draws were made in.
/// </summary>
internal sealed unsafe class VertexBatch : IDisposable
{
    private const string GlLibrary = "libGL.so.1";
    private const int GlArrayBuffer = 0x8892;
    private const int GlElementArrayBuffer = 0x8893;
    private const int GlStreamDraw = 0x88E0;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int GlUnsignedShort = 0x1403;
    private const int GlTriangles = 0x0004;
    private const int GlTexture2D = 0x0DE1;
    private const int GlTexture0 = 0x84C0;
    // raylib's fixed attribute places for every program it links.
    public const int PositionAttribute = 0;
    public const int TexCoordAttribute = 1;
    public const int ColorAttribute = 3;
    // Places in a raylib shader's location table.
    private const int LocPosition = 0, LocTexCoord = 1, LocColor = 5, LocMvp = 6, LocView = 7, LocProjection = 8, LocModel = 9, LocNormal = 10, LocDiffuse = 12, LocAlbedo = 15;
    // Indices are 16-bit: a batch holds at most this many vertices.
    public const int MaxVertices = 65536;
    // raylib's depth for a batch's first draws, inside its projections' near and far planes.
    private const float Depth = -1f;

    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public float X, Y, Z, U, V;
        public uint Rgba;
    }

    private struct Run
    {
        public uint Texture;
        public int IndexStart;
        public int IndexCount;
    }

    private Vertex[] _vertices = new Vertex[4096];
    private ushort[] _indices = new ushort[6144];
    private Run[] _runs = new Run[64];
    private int _vertexCount;
    private int _indexCount;
    private int _runCount;
    private uint _vao;
    private uint _vbo;
    private uint _ibo;
    private bool _loaded;

    public bool IsEmpty => _indexCount == 0;

    /// <summary>Draws made into the GPU (runs), and batches handed over, so far (tests read them).</summary>
    public int DrawCalls { get; private set; }
    public int Uploads { get; private set; }

    /// <summary>Whether a program's attributes sit where this batch's vertex array feeds them.</summary>
    public static bool Fits(int* locs)
        => locs != null && locs[LocPosition] == PositionAttribute && locs[LocTexCoord] == TexCoordAttribute && locs[LocColor] == ColorAttribute;

    /// <summary>Whether <paramref name="vertices"/> more vertices fit before the batch must be drawn.</summary>
    public bool HasRoom(int vertices) => _vertexCount + vertices <= MaxVertices;

    /// <summary>A quad, corners bottom-left, bottom-right, top-right, top-left, as raylib splits one: (0,1,2), (0,2,3).</summary>
    public void AddQuad(uint texture, ReadOnlySpan<Vector2> corners, float u0, float v0, float u1, float v1, uint rgba)
    {
        int first = _vertexCount;
        if (first + 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        if (_indexCount + 6 > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        ref var v = ref _vertices[first];
        Set(ref v, corners[0], u0, v0, rgba);
        Set(ref Unsafe.Add(ref v, 1), corners[1], u1, v0, rgba);
        Set(ref Unsafe.Add(ref v, 2), corners[2], u1, v1, rgba);
        Set(ref Unsafe.Add(ref v, 3), corners[3], u0, v1, rgba);
        _vertexCount = first + 4;
        ref var i = ref _indices[_indexCount];
        i = (ushort)first;
        Unsafe.Add(ref i, 1) = (ushort)(first + 1);
        Unsafe.Add(ref i, 2) = (ushort)(first + 2);
        Unsafe.Add(ref i, 3) = (ushort)first;
        Unsafe.Add(ref i, 4) = (ushort)(first + 2);
        Unsafe.Add(ref i, 5) = (ushort)(first + 3);
        AddIndices(texture, 6);
    }

    /// <summary>
    /// A row of quads side by side, each two neighbours sharing their edge's two vertices: corners
    /// <paramref name="bottom"/>[i], <paramref name="bottom"/>[i + 1], <paramref name="top"/>[i + 1], <paramref name="top"/>[i],
    /// split as <see cref="AddQuad"/> splits one.
    /// </summary>
    public void AddStrip(uint texture, ReadOnlySpan<Vector2> bottom, ReadOnlySpan<Vector2> top, ReadOnlySpan<float> us, float vBottom, float vTop, uint rgba)
    {
        int edges = bottom.Length, first = _vertexCount, quads = edges - 1;
        if (quads <= 0) return;
        while (first + 2 * edges > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        while (_indexCount + 6 * quads > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        for (int k = 0; k < edges; k++)
        {
            Set(ref _vertices[first + 2 * k], bottom[k], us[k], vBottom, rgba);
            Set(ref _vertices[first + 2 * k + 1], top[k], us[k], vTop, rgba);
        }
        _vertexCount = first + 2 * edges;
        ref var i = ref _indices[_indexCount];
        for (int k = 0; k < quads; k++)
        {
            ushort bottomLeft = (ushort)(first + 2 * k), topLeft = (ushort)(bottomLeft + 1), bottomRight = (ushort)(bottomLeft + 2), topRight = (ushort)(bottomLeft + 3);
            i = bottomLeft;
            Unsafe.Add(ref i, 1) = bottomRight;
            Unsafe.Add(ref i, 2) = topRight;
            Unsafe.Add(ref i, 3) = bottomLeft;
            Unsafe.Add(ref i, 4) = topRight;
            Unsafe.Add(ref i, 5) = topLeft;
            i = ref Unsafe.Add(ref i, 6);
        }
        AddIndices(texture, 6 * quads);
    }

    /// <summary>Indexed triangles; a missing colour is white, a missing texture coordinate (0, 0).</summary>
    public void AddTriangles(uint texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, bool flipV)
    {
        for (int k = 0; k < indices.Length; k++)
            if ((uint)indices[k] >= (uint)positions.Length) throw new IndexOutOfRangeException();
        int first = _vertexCount;
        while (first + positions.Length > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        while (_indexCount + indices.Length > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        for (int k = 0; k < positions.Length; k++)
        {
            var c = k < colors.Length ? colors[k] : new Color32(255, 255, 255, 255);
            float u = 0f, w = 0f;
            if (k < uvs.Length) (u, w) = (uvs[k].X, flipV ? 1f - uvs[k].Y : uvs[k].Y);
            Set(ref _vertices[first + k], positions[k], u, w, Pack(c.R, c.G, c.B, c.A));
        }
        _vertexCount = first + positions.Length;
        for (int k = 0; k < indices.Length; k++) _indices[_indexCount + k] = (ushort)(first + indices[k]);
        AddIndices(texture, indices.Length);
    }

    public static uint Pack(byte r, byte g, byte b, byte a) => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Set(ref Vertex v, Vector2 p, float u, float w, uint rgba)
    {
        v.X = p.X;
        v.Y = p.Y;
        v.Z = Depth;
        v.U = u;
        v.V = w;
        v.Rgba = rgba;
    }

    private void AddIndices(uint texture, int count)
    {
        if (_runCount > 0 && _runs[_runCount - 1].Texture == texture)
        {
            _runs[_runCount - 1].IndexCount += count;
        }
        else
        {
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runCount * 2);
            _runs[_runCount++] = new Run { Texture = texture, IndexStart = _indexCount, IndexCount = count };
        }
        _indexCount += count;
    }

    /// <summary>
    /// Draws what the batch holds with a program (its id and raylib location table) and raylib's current matrices,
    /// setting the uniforms raylib sets for its own batch, then empties it.
    /// </summary>
    public void Draw(uint program, int* locs, in NMatrix modelview, in NMatrix projection)
    {
        if (_indexCount == 0) return;
        if (!_loaded) Load();
        glUseProgram(program);
        var mvp = Raylib_cs.Raymath.MatrixMultiply(modelview, projection);
        SetMatrix(locs[LocMvp], mvp);
        SetMatrix(locs[LocProjection], projection);
        SetMatrix(locs[LocView], modelview);
        SetMatrix(locs[LocModel], NMatrix.Identity);
        SetMatrix(locs[LocNormal], NMatrix.Identity);
        if (locs[LocDiffuse] >= 0) glUniform4f(locs[LocDiffuse], 1f, 1f, 1f, 1f);
        if (locs[LocAlbedo] >= 0) glUniform1i(locs[LocAlbedo], 0);
        glActiveTexture(GlTexture0);
        glBindVertexArray(_vao);
        glBindBuffer(GlArrayBuffer, _vbo);
        fixed (Vertex* vertices = _vertices)
            glBufferData(GlArrayBuffer, (nint)(_vertexCount * sizeof(Vertex)), vertices, GlStreamDraw);
        glBindBuffer(GlElementArrayBuffer, _ibo);
        fixed (ushort* indices = _indices)
            glBufferData(GlElementArrayBuffer, (nint)(_indexCount * sizeof(ushort)), indices, GlStreamDraw);
        for (int r = 0; r < _runCount; r++)
        {
            ref readonly var run = ref _runs[r];
            glBindTexture(GlTexture2D, run.Texture);
            glDrawElements(GlTriangles, run.IndexCount, GlUnsignedShort, (void*)(nint)(run.IndexStart * sizeof(ushort)));
        }
        DrawCalls += _runCount;
        Uploads++;
        glBindVertexArray(0);
        glBindBuffer(GlArrayBuffer, 0);
        glBindTexture(GlTexture2D, 0);
        glUseProgram(0);
        _vertexCount = 0;
        _indexCount = 0;
        _runCount = 0;
    }

    private static void SetMatrix(int location, in NMatrix m)
    {
        if (location >= 0) Raylib_cs.Rlgl.SetUniformMatrix(location, m);
    }

    private void Load()
    {
        uint vao = 0, vbo = 0, ibo = 0;
        glGenVertexArrays(1, &vao);
        glBindVertexArray(vao);
        glGenBuffers(1, &vbo);
        glBindBuffer(GlArrayBuffer, vbo);
        int stride = sizeof(Vertex);
        glVertexAttribPointer(PositionAttribute, 3, GlFloat, false, stride, (void*)0);
        glEnableVertexAttribArray(PositionAttribute);
        glVertexAttribPointer(TexCoordAttribute, 2, GlFloat, false, stride, (void*)12);
        glEnableVertexAttribArray(TexCoordAttribute);
        glVertexAttribPointer(ColorAttribute, 4, GlUnsignedByte, true, stride, (void*)20);
        glEnableVertexAttribArray(ColorAttribute);
        glGenBuffers(1, &ibo);
        glBindBuffer(GlElementArrayBuffer, ibo);
        glBindVertexArray(0);
        glBindBuffer(GlArrayBuffer, 0);
        _vao = vao;
        _vbo = vbo;
        _ibo = ibo;
        _loaded = true;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        uint vao = _vao, vbo = _vbo, ibo = _ibo;
        glDeleteBuffers(1, &vbo);
        glDeleteBuffers(1, &ibo);
        glDeleteVertexArrays(1, &vao);
        _loaded = false;
    }

    [DllImport(GlLibrary)] private static extern void glUseProgram(uint program);
    [DllImport(GlLibrary)] private static extern void glUniform4f(int location, float x, float y, float z, float w);
    [DllImport(GlLibrary)] private static extern void glUniform1i(int location, int value);
    [DllImport(GlLibrary)] private static extern void glActiveTexture(int texture);
    [DllImport(GlLibrary)] private static extern void glBindTexture(int target, uint texture);
    [DllImport(GlLibrary)] private static extern void glGenVertexArrays(int count, uint* arrays);
    [DllImport(GlLibrary)] private static extern void glDeleteVertexArrays(int count, uint* arrays);
    [DllImport(GlLibrary)] private static extern void glBindVertexArray(uint array);
    [DllImport(GlLibrary)] private static extern void glGenBuffers(int count, uint* buffers);
    [DllImport(GlLibrary)] private static extern void glDeleteBuffers(int count, uint* buffers);
    [DllImport(GlLibrary)] private static extern void glBindBuffer(int target, uint buffer);
    [DllImport(GlLibrary)] private static extern void glBufferData(int target, nint size, void* data, int usage);
    [DllImport(GlLibrary)] private static extern void glVertexAttribPointer(uint index, int size, int type, [MarshalAs(UnmanagedType.U1)] bool normalized, int stride, void* pointer);
    [DllImport(GlLibrary)] private static extern void glEnableVertexAttribArray(uint index);
    [DllImport(GlLibrary)] private static extern void glDrawElements(int mode, int count, int type, void* indices);
}
