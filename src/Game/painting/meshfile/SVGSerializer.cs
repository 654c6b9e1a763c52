/*
 * Turns an SVGData into bytes and back. The byte-array and stream overloads wrap what they are
 * given and pass it to the BinaryWriter or BinaryReader overload, where the layout lives. Chunks
 * carry no length of their own: per-vertex ones are sized by the vertex count in the header, so
 * the writer and Read must agree field by field, and a change to one needs the same change in the
 * other. Read calls Need before each block, so on a seekable stream an oversized count is refused
 * before its array is allocated.
 */
using System.Text;

namespace BravikWorld.Painting;

/// <summary>
/// Writes and reads vector meshes in a compact little-endian file: magic, version, vertices, then id-tagged chunks
/// ending with an end chunk. Damaged or truncated files are refused with <see cref="InvalidDataException"/>.
/// </summary>
public static class SVGSerializer
{
    public const uint magic = 0x6873654D;
    /// <summary>
    /// Read accepts this number alone, so raising it refuses files written earlier unless Read is
    /// taught both layouts.
    /// </summary>
    public const int version = 1;

    /// <summary>
    /// These values are stored in the files, so renumbering them breaks existing ones. A new id
    /// also needs a case in Read, which cannot step over a chunk whose size it does not know.
    /// </summary>
    public enum EChunkID : byte
    {
        End = 0,
        Normals = 1,
        Colors = 2,
        UV = 3,
        UV2 = 4,
        Triangles = 5,
        Settings = 6,
    }

    /// <summary>
    /// Two ints, a flag byte, a float, a two-float vector and a flag byte: 4 + 4 + 1 + 4 + 8 + 1 =
    /// 22. It must follow the fields written in the settings chunk.
    /// </summary>
    private const int SettingsBytes = 22;

    public static byte[] SerializeMesh(SVGData aSvg)
    {
        using var stream = new MemoryStream();
        SerializeMesh(stream, aSvg);
        // The inner overload has already closed the stream through its writer; MemoryStream still
        // allows ToArray after that.
        return stream.ToArray();
    }

    public static void SerializeMesh(Stream aStream, SVGData aSvg)
    {
        // Disposing the writer flushes it and also closes the caller's stream. Use the
        // BinaryWriter overload to keep writing to the same stream.
        using var writer = new BinaryWriter(aStream, Encoding.UTF8, leaveOpen: false);
        SerializeMesh(writer, aSvg);
    }

    public static void SerializeMesh(BinaryWriter writer, SVGData svg)
    {
        // A missing vertex array is stored as a count of 0 and so reads back as an empty array,
        // not as null.
        var vertices = svg.Vertices ?? [];
        int n = vertices.Length;
        writer.Write(magic);
        writer.Write(version);
        writer.Write(n);
        foreach (var v in vertices) BinaryReaderWriterExt.WriteVector3(writer, v);
        // The chunk holds no count, so an array whose length differs from the vertex count could
        // not be read back; it is left out without an error. The same test guards colours and both
        // uv channels.
        if (svg.Normals is { } normals && normals.Length == n)
        {
            writer.Write((byte)EChunkID.Normals);
            foreach (var v in normals) BinaryReaderWriterExt.WriteVector3(writer, v);
        }
        if (svg.Colors32 is { } colors && colors.Length == n)
        {
            writer.Write((byte)EChunkID.Colors);
            foreach (var c in colors) BinaryReaderWriterExt.WriteColor32(writer, c);
        }
        if (svg.Uv is { } uv && uv.Length == n)
        {
            writer.Write((byte)EChunkID.UV);
            foreach (var v in uv) BinaryReaderWriterExt.WriteVector2(writer, v);
        }
        if (svg.Uv2 is { } uv2 && uv2.Length == n)
        {
            writer.Write((byte)EChunkID.UV2);
            foreach (var v in uv2) BinaryReaderWriterExt.WriteVector2(writer, v);
        }
        // Sub-meshes vary in length, so this chunk does store counts. Two sub-meshes of 3 and 6
        // indices take 4 + (4 + 12) + (4 + 24) = 48 bytes after the id.
        if (svg.Triangles is { } triangles)
        {
            writer.Write((byte)EChunkID.Triangles);
            writer.Write(triangles.Length);
            foreach (var sub in triangles)
            {
                writer.Write(sub.Length);
                foreach (int index in sub) writer.Write(index);
            }
        }
        if (svg.Settings is { } settings)
        {
            writer.Write((byte)EChunkID.Settings);
            writer.Write(settings.SVGFormat);
            writer.Write(settings.UseGradients);
            writer.Write(settings.Antialiasing);
            writer.Write(settings.Scale);
            BinaryReaderWriterExt.WriteVector2(writer, settings.PivotPoint);
            writer.Write(settings.IgnoreSVGCanvas);
        }
        writer.Write((byte)EChunkID.End);
    }

    public static SVGData DeserializeMesh(byte[] aData) => DeserializeMesh(new MemoryStream(aData, writable: false));

    public static SVGData DeserializeMesh(Stream aStream)
    {
        using var reader = new BinaryReader(aStream, Encoding.UTF8, leaveOpen: false);
        return DeserializeMesh(reader);
    }

    /// <summary>Reads a mesh; every count is checked against the bytes left, so nothing is read past the end.</summary>
    public static SVGData DeserializeMesh(BinaryReader aReader)
    {
        // A stream that cannot seek gets no length checks from Need, so there a short file shows
        // up as EndOfStreamException and is turned into the same exception type here.
        try
        {
            return Read(aReader);
        }
        catch (EndOfStreamException end)
        {
            throw new InvalidDataException("Mesh file is truncated: it ends before its end chunk.", end);
        }
    }

    private static SVGData Read(BinaryReader aReader)
    {
        var stream = aReader.BaseStream;
        long length = stream.CanSeek ? stream.Length : long.MaxValue;
        Need(aReader, length, 12, "header");
        uint fileMagic = aReader.ReadUInt32();
        if (fileMagic != magic) throw new InvalidDataException($"Not a mesh file: magic 0x{fileMagic:X8}, expected 0x{magic:X8}.");
        int fileVersion = aReader.ReadInt32();
        if (fileVersion != version) throw new InvalidDataException($"Mesh file version {fileVersion} is not supported (expected {version}).");
        int n = aReader.ReadInt32();
        if (n < 0) throw new InvalidDataException($"Mesh file has a negative vertex count ({n}).");
        // Settings start at their defaults, so a file without a settings chunk yields those and
        // not null.
        var data = new SVGData { Settings = new SVGSettings() };
        // The long factor keeps the product from overflowing: a count of 1,000,000,000 asks for
        // 12,000,000,000 bytes and is refused, where int arithmetic would wrap round.
        Need(aReader, length, 12L * n, "vertices");
        data.Vertices = new Engine.Vector3[n];
        for (int i = 0; i < n; i++) data.Vertices[i] = BinaryReaderWriterExt.ReadVector3(aReader);
        while (true)
        {
            Need(aReader, length, 1, "chunk id (the end chunk is missing)");
            // Chunks may come in any order. A repeated one replaces the earlier values, and bytes
            // after the end chunk are left unread.
            var id = (EChunkID)aReader.ReadByte();
            switch (id)
            {
                case EChunkID.End:
                    return data;
                case EChunkID.Normals:
                    Need(aReader, length, 12L * n, "normals chunk");
                    data.Normals = new Engine.Vector3[n];
                    for (int i = 0; i < n; i++) data.Normals[i] = BinaryReaderWriterExt.ReadVector3(aReader);
                    break;
                case EChunkID.Colors:
                    Need(aReader, length, 4L * n, "colours chunk");
                    data.Colors32 = new Engine.Color32[n];
                    for (int i = 0; i < n; i++) data.Colors32[i] = BinaryReaderWriterExt.ReadColor32(aReader);
                    break;
                case EChunkID.UV:
                case EChunkID.UV2:
                    Need(aReader, length, 8L * n, id == EChunkID.UV ? "uv chunk" : "uv2 chunk");
                    var uv = new Engine.Vector2[n];
                    for (int i = 0; i < n; i++) uv[i] = BinaryReaderWriterExt.ReadVector2(aReader);
                    if (id == EChunkID.UV) data.Uv = uv;
                    else data.Uv2 = uv;
                    break;
                case EChunkID.Triangles:
                    data.Triangles = ReadTriangles(aReader, length);
                    break;
                case EChunkID.Settings:
                    Need(aReader, length, SettingsBytes, "settings chunk");
                    var settings = data.Settings;
                    settings.SVGFormat = aReader.ReadInt32();
                    settings.UseGradients = aReader.ReadInt32();
                    settings.Antialiasing = ReadBool(aReader);
                    settings.Scale = aReader.ReadSingle();
                    settings.PivotPoint = BinaryReaderWriterExt.ReadVector2(aReader);
                    settings.IgnoreSVGCanvas = ReadBool(aReader);
                    break;
                default:
                    // The id byte has already been consumed, so its own position is one back.
                    throw new InvalidDataException($"Mesh file has an unknown chunk id {(byte)id} at byte {stream.Position - 1}.");
            }
        }
    }

    private static int[][] ReadTriangles(BinaryReader reader, long length)
    {
        Need(reader, length, 4, "triangles chunk");
        int m = reader.ReadInt32();
        if (m < 0) throw new InvalidDataException($"Mesh file has a negative sub-mesh count ({m}).");
        // Each sub-mesh needs at least its 4-byte count, which gives a lower bound to test before
        // the outer array is allocated; the indices are checked one sub-mesh at a time below.
        Need(reader, length, 4L * m, "triangles chunk");
        var triangles = new int[m][];
        for (int s = 0; s < m; s++)
        {
            Need(reader, length, 4, "sub-mesh index count");
            int k = reader.ReadInt32();
            if (k < 0) throw new InvalidDataException($"Mesh file has a negative index count ({k}) in sub-mesh {s}.");
            Need(reader, length, 4L * k, "sub-mesh indices");
            var indices = new int[k];
            for (int i = 0; i < k; i++) indices[i] = reader.ReadInt32();
            triangles[s] = indices;
        }
        return triangles;
    }

    private static bool ReadBool(BinaryReader reader)
    {
        // BinaryWriter stores a bool as 0 or 1, so another value means the reader is out of step
        // with the data or the data is damaged.
        byte value = reader.ReadByte();
        return value switch
        {
            0 => false,
            1 => true,
            _ => throw new InvalidDataException($"Mesh file has a flag byte {value}, expected 0 or 1."),
        };
    }

    /// <summary>
    /// Compares against the whole stream's length using the current position, so a mesh may start
    /// partway into a stream.
    /// </summary>
    private static void Need(BinaryReader reader, long length, long bytes, string what)
    {
        var stream = reader.BaseStream;
        if (!stream.CanSeek) return;
        if (stream.Position + bytes > length)
            throw new InvalidDataException($"Mesh file is truncated: the {what} needs {bytes} bytes at byte {stream.Position}, only {length - stream.Position} left.");
    }
}
