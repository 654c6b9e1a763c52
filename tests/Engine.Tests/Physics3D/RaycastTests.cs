/*
 * Checks 3D ray casts against meshes, boxes, spheres and a posed mesh, and the crossing of a ray
 * with a plane. The tests place colliders at known depths, so the expected distances follow from
 * simple subtraction. Physics.Raycast and its variants search the whole scene, while a collider's
 * own Raycast tests that collider alone. Default boxes and spheres reach 0.5 from their centres,
 * which explains the halves in the expected distances.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class RaycastTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>A 2 × 2 quad in the z = 0 plane facing −z (toward a camera at negative z), uv (0,0) at bottom-left.</summary>
    private static MeshCollider Quad(Vector3 position)
    {
        var mesh = new Mesh("quad")
        {
            Vertices = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        // Both triangles share the diagonal from (-1, -1) to (1, 1).
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        var go = new GameObject("quad");
        go.Transform.Position = position;
        var collider = go.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        return collider;
    }

    /// <summary>
    /// The coordinate is (x + 1) / 2, and likewise for y: 0.5 gives 0.75 and -0.5 gives 0.25. The
    /// corner rays stay just inside the edge, and 0.9995 rounds to 1 at two decimals.
    /// </summary>
    [Theory]
    [InlineData(-0.999f, -0.999f, 0f, 0f)]
    [InlineData(0.999f, 0.999f, 1f, 1f)]
    [InlineData(-0.999f, 0.999f, 0f, 1f)]
    [InlineData(0.999f, -0.999f, 1f, 0f)]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(0.5f, -0.5f, 0.75f, 0.25f)]
    public void A_ray_onto_a_textured_quad_gives_the_texture_coordinate_under_it(float x, float y, float u, float v)
    {
        Quad(new Vector3(0f, 0f, 2f));

        Assert.True(Physics.Raycast(new Ray(new Vector3(x, y, -5f), Vector3.Forward), out var hit));

        Assert.Equal(u, hit.TextureCoord.X, 2);
        Assert.Equal(v, hit.TextureCoord.Y, 2);
        Assert.Equal(7f, hit.Distance, 3);
        Assert.Equal(new Vector3(x, y, 2f), hit.Point);
        Assert.Equal(Vector3.Back, hit.Normal);
        // Either triangle is accepted, because some of the rays, such as the one at (0, 0), land
        // on the shared diagonal.
        Assert.InRange(hit.TriangleIndex, 0, 1);
    }

    [Fact]
    public void The_back_of_a_mesh_is_missed_unless_back_faces_are_asked_for()
    {
        Quad(Vector3.Zero);
        // Starts at z 5 and looks towards -z, so it meets the side that the quad's front does not
        // face.
        var fromBehind = new Ray(new Vector3(0.2f, 0.2f, 5f), Vector3.Back);
        Assert.False(Physics.Raycast(fromBehind, out _));
        Physics.QueriesHitBackfaces = true;
        Assert.True(Physics.Raycast(fromBehind, out var hit));
        Assert.Equal(5f, hit.Distance, 3);
    }

    [Fact]
    public void Ray_cast_all_is_nearest_first_and_a_buffer_keeps_the_nearest()
    {
        var far = new GameObject("far").AddComponent<BoxCollider>();
        far.Transform.Position = new Vector3(0f, 0f, 10f);
        var near = new GameObject("near").AddComponent<SphereCollider>();
        near.Transform.Position = new Vector3(0f, 0f, 3f);
        var masked = new GameObject("masked") { Layer = 9 }.AddComponent<BoxCollider>();
        masked.Transform.Position = new Vector3(0f, 0f, 6f);
        var ray = new Ray(new Vector3(0f, 0f, -1f), Vector3.Forward);

        Assert.Equal(new[] { "near", "masked", "far" }, Physics.RaycastAll(ray).Select(h => h.Collider!.Name));
        // The mask has all bits set but bit 9, so the box on layer 9 drops out. The limit of 5 on
        // the next line keeps only the sphere at 3.5, as the boxes begin at 6.5 and 10.5.
        Assert.Equal(new[] { "near", "far" }, Physics.RaycastAll(ray, 100f, ~(1 << 9)).Select(h => h.Collider!.Name));
        Assert.Equal(new[] { "near" }, Physics.RaycastAll(ray, 5f).Select(h => h.Collider!.Name));
        var buffer = new RaycastHit[2];
        // Three colliders lie on the ray but the buffer holds two, so the count returned is 2 and
        // the farthest hit is the one left out.
        Assert.Equal(2, Physics.RaycastNonAlloc(ray, buffer));
        Assert.Equal(new[] { "near", "masked" }, buffer.Select(h => h.Collider!.Name));

        Assert.True(Physics.Raycast(ray, out var first));
        Assert.Equal(3.5f, first.Distance, 3);
        Assert.Equal(Vector3.Back, first.Normal);
        // A sphere has no texture coordinates to report, so the hit carries zero.
        Assert.Equal(Vector2.Zero, first.TextureCoord);
        Assert.Equal(10.5f, Physics.RaycastAll(ray)[2].Distance, 3);
    }

    [Fact]
    public void A_cast_against_one_collider_ignores_the_others_and_honours_scale_and_rotation()
    {
        var box = new GameObject("box").AddComponent<BoxCollider>();
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        // Scaled by 4 along z and then turned by 90 degrees, the box spans x -2 to 2 and z 4.5 to
        // 5.5. The ray at x 1.5 therefore hits at 4.5, a limit of 4 is too short, and the ray at
        // 2.5 passes by. Were the rotation ignored, the box would end at x 0.5.
        box.Transform.LocalScale = new Vector3(1f, 1f, 4f);
        box.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f); // the long side now runs along x
        var blocker = new GameObject("blocker").AddComponent<BoxCollider>();
        blocker.Transform.Position = new Vector3(1.5f, 0f, 5f);

        var ray = new Ray(new Vector3(1.5f, 0f, 0f), Vector3.Forward);
        Assert.True(box.Raycast(ray, out var hit, 9999f));
        Assert.Same(box, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.False(box.Raycast(ray, out _, 4f));
        Assert.False(box.Raycast(new Ray(new Vector3(2.5f, 0f, 0f), Vector3.Forward), out _, 9999f));
    }

    /// <summary>
    /// A stand-alone pose source: a quad at depth Z, facing -z. A new Z is announced by raising
    /// PoseVersion, as the test does.
    /// </summary>
    private sealed class Bending : ISkinnedMeshSource
    {
        public float Z;
        public int PoseVersion { get; set; }

        public void BakeMesh(Mesh target)
        {
            target.Clear();
            target.Vertices = [new(-1f, -1f, Z), new(-1f, 1f, Z), new(1f, 1f, Z), new(1f, -1f, Z)];
            target.Triangles = [0, 1, 2, 0, 2, 3];
        }
    }

    [Fact]
    public void A_skinned_mesh_collider_follows_the_current_pose()
    {
        var pose = new Bending { Z = 1f };
        var collider = new GameObject("skin").AddComponent<MeshCollider>();
        collider.SkinnedSource = pose;
        var ray = new Ray(new Vector3(0f, 0f, -5f), Vector3.Forward);
        Assert.True(collider.Raycast(ray, out var hit, 100f));
        Assert.Equal(6f, hit.Distance, 3);

        pose.Z = 3f;
        // The first cast has already used the old pose. From z -5 the distance must now grow from
        // 6 to 8, as the quad moved from z 1 to 3.
        pose.PoseVersion++;
        Assert.True(collider.Raycast(ray, out hit, 100f));
        Assert.Equal(8f, hit.Distance, 3);
    }

    /// <summary>
    /// The plane faces the ray and passes through the origin, so the ray enters it after 10 units,
    /// and GetPoint(10) brings z from -10 to 0.
    /// </summary>
    [Fact]
    public void A_ray_meets_the_plane_z_zero()
    {
        var plane = new Plane(Vector3.Back, Vector3.Zero);
        var ray = new Ray(new Vector3(1f, 2f, -10f), new Vector3(0f, 0f, 1f));
        Assert.True(plane.Raycast(ray, out float enter));
        Assert.Equal(new Vector3(1f, 2f, 0f), ray.GetPoint(enter));
    }
}
