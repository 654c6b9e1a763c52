/*
 * Checks the binary mesh format of SVGSerializer by writing small meshes and reading them back,
 * whole, cut short or damaged. The layout is the magic, a version, a vertex count and the
 * vertices, followed by chunks that start with a one-byte id and end with id 0. The damage tests
 * patch bytes at offsets worked out from Triangle, so a change to the layout or to that mesh moves
 * them.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Tests.Painting;

public sealed class MeshFileTests
{
    /// <summary>
    /// Builds new arrays on each call, so a test may alter its copy and still compare with an
    /// untouched one. Three vertices take 36 bytes, their colours 12 and the uvs 24.
    /// </summary>
    private static SVGData Triangle() => new()
    {
        Vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0.5f)],
        Colors32 = [new(1, 2, 3, 4), new(5, 6, 7, 8), new(9, 10, 11, 12)],
        Uv = [new(0f, 0f), new(1f, 0f), new(0f, 1f)],
        Triangles = [[0, 1, 2], [2, 1, 0]],
        Settings = new SVGSettings { Scale = 0.5f, Antialiasing = true, PivotPoint = new Vector2(0.25f, 0.75f) },
    };

    [Fact]
    public void A_mesh_is_written_byte_for_byte_to_the_layout()
    {
        var bytes = SVGSerializer.SerializeMesh(new SVGData
        {
            Vertices = [new(1f, 2f, 3f)],
            Colors32 = [new(10, 20, 30, 40)],
            Triangles = [[0, 0, 0]],
        });
        var expected = new List<byte>();
        expected.AddRange("Mesh"u8.ToArray());
        // The first 1 is the version, the second the number of vertices.
        expected.AddRange(BitConverter.GetBytes(1));
        expected.AddRange(BitConverter.GetBytes(1));
        foreach (float f in new[] { 1f, 2f, 3f }) expected.AddRange(BitConverter.GetBytes(f));
        // Chunk 2 holds the colours, four bytes a vertex with no count, as the vertex count
        // already gives the length.
        expected.Add(2);
        expected.AddRange(new byte[] { 10, 20, 30, 40 });
        // Chunk 5 holds the triangles: the number of sub-meshes, then for each one its index count
        // and its indices.
        expected.Add(5);
        expected.AddRange(BitConverter.GetBytes(1));
        expected.AddRange(BitConverter.GetBytes(3));
        for (int i = 0; i < 3; i++) expected.AddRange(BitConverter.GetBytes(0));
        expected.Add(0);
        Assert.Equal(expected.ToArray(), bytes);
    }

    [Fact]
    public void A_mesh_survives_a_round_trip_and_writes_the_same_bytes_again()
    {
        var bytes = SVGSerializer.SerializeMesh(Triangle());
        var read = SVGSerializer.DeserializeMesh(bytes);
        Assert.Equal(Triangle().Vertices, read.Vertices);
        Assert.Equal(Triangle().Colors32, read.Colors32);
        Assert.Equal(Triangle().Uv, read.Uv);
        // Channels that were never set come back as null, not as empty arrays.
        Assert.Null(read.Uv2);
        Assert.Null(read.Normals);
        Assert.Equal(Triangle().Triangles, read.Triangles);
        Assert.Equal(0.5f, read.Settings!.Scale);
        Assert.True(read.Settings.Antialiasing);
        Assert.Equal(new Vector2(0.25f, 0.75f), read.Settings.PivotPoint);
        Assert.Equal(bytes, SVGSerializer.SerializeMesh(read));
    }

    [Fact]
    public void A_per_vertex_channel_of_the_wrong_length_is_left_out()
    {
        var data = Triangle();
        // One uv for three vertices. The mismatch costs the channel but does not fail the file.
        data.Uv = [new(0f, 0f)];
        Assert.Null(SVGSerializer.DeserializeMesh(SVGSerializer.SerializeMesh(data)).Uv);
    }

    [Fact]
    public void Every_truncation_of_a_file_is_refused()
    {
        var bytes = SVGSerializer.SerializeMesh(Triangle());
        // Runs up to the length less one, so losing just the closing 0 byte must be refused too.
        for (int cut = 0; cut < bytes.Length; cut++)
        {
            var error = Assert.Throws<InvalidDataException>(() => SVGSerializer.DeserializeMesh(bytes[..cut]));
            Assert.Contains(cut < 4 ? "truncated" : "", error.Message);
        }
    }

    /// <summary>
    /// Offsets into the file: 0 is the magic, 4 the low byte of the version, and 8 to 11 the vertex
    /// count. 0x80 in its top byte makes the count negative; 0x10 in the third byte makes it
    /// 1048576 + 3, more than the file can hold. Offset 48, after 12 header and 36 vertex bytes, is
    /// the first chunk's id.
    /// </summary>
    public static TheoryData<string, int, byte, string> Damage => new()
    {
        { "magic", 0, (byte)'X', "Not a mesh file" },
        { "version", 4, 2, "version 2" },
        { "vertex count", 11, 0x80, "negative vertex count" },
        { "vertex count too big", 10, 0x10, "truncated" },
        { "chunk id", 12 + 36, 9, "unknown chunk id 9" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_with_a_clear_error(string what, int offset, byte value, string message)
    {
        var bytes = SVGSerializer.SerializeMesh(Triangle());
        bytes[offset] = value;
        var error = Assert.Throws<InvalidDataException>(() => SVGSerializer.DeserializeMesh(bytes));
        Assert.True(what.Length > 0);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_huge_sub_mesh_count_is_refused_before_anything_is_allocated()
    {
        var data = Triangle();
        data.Settings = null;
        var bytes = SVGSerializer.SerializeMesh(data);
        // The triangles chunk's sub-mesh count sits after the header, vertices, colours and uv chunks and its id.
        int at = 12 + 36 + 1 + 12 + 1 + 24 + 1;
        // The offset adds up to 87. A claimed count of int.MaxValue must be measured against the
        // bytes left in the file before it is used as an array size.
        BitConverter.GetBytes(int.MaxValue).CopyTo(bytes, at);
        Assert.Contains("truncated", Assert.Throws<InvalidDataException>(() => SVGSerializer.DeserializeMesh(bytes)).Message);
    }
}
