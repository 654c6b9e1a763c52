/*
 * Writes and reads bare components with no length or marker, in the order X, Y, Z or R, G, B, A.
 * Each reader must stay in step with its writer: 8 bytes for a Vector2, 12 for a Vector3, 4 for a
 * Color32.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Little-endian vectors and colours for mesh files.</summary>
public static class BinaryReaderWriterExt
{
    public static void WriteVector2(BinaryWriter writer, Vector2 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
    }

    public static void WriteVector3(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    public static void WriteColor32(BinaryWriter writer, Color32 c)
    {
        writer.Write(c.R);
        writer.Write(c.G);
        writer.Write(c.B);
        writer.Write(c.A);
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so X is read before Y.
    /// </summary>
    public static Vector2 ReadVector2(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    public static Vector3 ReadVector3(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Color32 ReadColor32(BinaryReader reader) => new(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());
}
