/*
 * Checks how a mesh keeps several index lists over one shared vertex list, and how a mesh collider
 * sees them as a single surface. TwoQuads gives the tests a fresh mesh with six indices in each of
 * two sub-meshes; the tests then resize, replace, empty or clear the lists and look at the result.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Meshes of several index lists: each kept apart, all of them drawn and hit as one list.</summary>
public sealed class MeshSubMeshTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>Two 2 x 2 quads side by side in z = 0 facing -z: the left one in sub-mesh 0, the right one in sub-mesh 1.</summary>
    private static Mesh TwoQuads()
    {
        var mesh = new Mesh("two quads")
        {
            Vertices =
            [
                new(-2f, -1f, 0f), new(-2f, 1f, 0f), new(0f, 1f, 0f), new(0f, -1f, 0f),
                new(0f, -1f, 0f), new(0f, 1f, 0f), new(2f, 1f, 0f), new(2f, -1f, 0f),
            ],
            SubMeshCount = 2,
        };
        // SubMeshCount is already 2 here, and it has to be, as SetTriangles refuses a sub-mesh at
        // or past the count. Indices count from the start of the whole vertex list, so the second
        // quad uses 4 to 7.
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], 0);
        mesh.SetTriangles([4, 5, 6, 4, 6, 7], 1);
        return mesh;
    }

    [Fact]
    public void Each_sub_mesh_keeps_its_own_indices_and_the_mesh_lists_them_in_order()
    {
        var mesh = TwoQuads();
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(new[] { 4, 5, 6, 4, 6, 7 }, mesh.GetTriangles(1));
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, mesh.Triangles);

        // Raising the count adds an empty list at the end; lowering it drops the last lists with
        // their indices.
        mesh.SubMeshCount = 3;
        Assert.Empty(mesh.GetTriangles(2));
        mesh.SubMeshCount = 1;
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, mesh.Triangles);

        mesh.SubMeshCount = 2;
        // Assigning Triangles replaces the lists with a single one, so the count falls from 2 to
        // 1.
        mesh.Triangles = [4, 5, 6];
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Equal(new[] { 4, 5, 6 }, mesh.GetTriangles(0));
    }

    [Fact]
    public void A_ray_hits_a_triangle_of_the_second_sub_mesh()
    {
        var collider = new GameObject("page").AddComponent<MeshCollider>();
        var mesh = TwoQuads();
        collider.SharedMesh = mesh;
        Assert.True(Physics.Raycast(new Ray(new Vector3(1f, 0.5f, -5f), Vector3.Forward), out _));

        // The mesh is emptied after the collider received it, so the second cast passes only if
        // the collider follows later changes. The ray at x 1 meets only the right quad.
        mesh.SetTriangles([], 1);
        Assert.False(Physics.Raycast(new Ray(new Vector3(1f, 0.5f, -5f), Vector3.Forward), out _));
    }

    /// <summary>
    /// With eight vertices the valid indices are 0 to 7, which makes 8 the first one past the end.
    /// </summary>
    public static TheoryData<string, int[], int> BadIndices => new()
    {
        { "not in threes", [0, 1], 0 },
        { "past the vertices", [0, 1, 8], 1 },
        { "negative", [-1, 0, 1], 1 },
    };

    [Theory]
    [MemberData(nameof(BadIndices))]
    public void Bad_indices_of_a_sub_mesh_are_refused_and_change_nothing(string what, int[] triangles, int submesh)
    {
        var mesh = TwoQuads();
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(triangles, submesh));
        Assert.True(what.Length > 0);
        // Still 6 + 6 indices: the refused list replaced nothing.
        Assert.Equal(12, mesh.Triangles.Length);
    }

    [Fact]
    public void A_sub_mesh_past_the_count_is_refused()
    {
        var mesh = TwoQuads();
        // Assert.Throws wants this exact type, so a plain ArgumentException, as thrown for bad
        // indices, would not pass.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 2], 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(-1));
    }

    [Fact]
    public void Clearing_leaves_one_empty_sub_mesh_and_no_colours_or_normals()
    {
        var mesh = TwoQuads();
        mesh.Colors32 = new Color32[8];
        mesh.Normals = new Vector3[8];
        mesh.Clear();
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Empty(mesh.Triangles);
        Assert.Empty(mesh.Colors32);
        Assert.Empty(mesh.Normals);
    }
}
