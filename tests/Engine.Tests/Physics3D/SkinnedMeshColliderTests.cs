/*
 * Checks that rays meet a skinned mesh in its present shape, after a blend shape weight or a bone
 * has changed. Mouth puts a MeshCollider on the renderer's own object and names the renderer as
 * its source; the tests change the pose and cast again, with no step in between.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>A mesh collider fed by a skinned mesh renderer hits the pose as it is now, with the texture coordinate under the ray.</summary>
public class SkinnedMeshColliderTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static (SkinnedMeshRenderer Renderer, MeshCollider Collider) Mouth(Vector3 position)
    {
        // A 2 × 2 quad whose "Open" shape lifts the top edge by 2 at weight 100.
        var renderer = MeshKit.Skinned(MeshKit.OpeningQuad(), position);
        var collider = renderer.GameObject.AddComponent<MeshCollider>();
        collider.SkinnedSource = renderer;
        return (renderer, collider);
    }

    /// <summary>
    /// The bottom edge stays at -1 and the top rises to 1 + 2 × weight / 100, so v is (y + 1)
    /// divided by the height. At weight 50 the height is 3, and y 0 gives 1/3; at 100 it is 4, and
    /// y 2 gives 3/4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(50f, 0f, 0.5f, 1f / 3f)]
    [InlineData(100f, 0f, 0.5f, 0.25f)]
    [InlineData(100f, 2f, 0.5f, 0.75f)]
    [InlineData(50f, 1.9f, 0.5f, 2.9f / 3f)]
    public void A_ray_hits_the_current_blend_shape_pose_and_reports_its_texture_coordinate(float weight, float y, float u, float v)
    {
        var (renderer, collider) = Mouth(new Vector3(3f, 0f, 2f));
        // Casting once in the rest pose first means that the next cast must not answer from that
        // earlier shape.
        Assert.True(Physics.Raycast(new Ray(new Vector3(3f, 0f, -5f), Vector3.Forward), out _));
        renderer.SetBlendShapeWeight(0, weight);

        Assert.True(Physics.Raycast(new Ray(new Vector3(3f, y, -5f), Vector3.Forward), out var hit));

        Assert.Same(collider, hit.Collider);
        Assert.Equal(u, hit.TextureCoord.X, 3);
        Assert.Equal(v, hit.TextureCoord.Y, 3);
        Assert.Equal(new Vector3(3f, y, 2f), hit.Point);
    }

    [Fact]
    public void A_closed_mouth_is_missed_above_its_rest_pose_and_hit_there_once_a_bone_lifts_it()
    {
        var (renderer, _) = Mouth(Vector3.Zero);
        var mesh = renderer.SharedMesh!;
        var jaw = new GameObject("jaw").Transform;
        jaw.SetParent(renderer.Transform, false);
        // All four vertices follow bone 0 alone, so moving the jaw moves the whole quad.
        mesh.BoneWeights = [BoneWeight.One(0), BoneWeight.One(0), BoneWeight.One(0), BoneWeight.One(0)];
        mesh.BindPoses = [Matrix4x4.Identity];
        renderer.Bones = [jaw];
        var ray = new Ray(new Vector3(0.5f, 2.5f, -5f), Vector3.Forward);
        Assert.False(Physics.Raycast(ray, out _));

        // Lifted by 3, the quad spans y 2 to 4. The ray at (0.5, 2.5) then reads u = 1.5 / 2 =
        // 0.75 and v = 0.5 / 2 = 0.25.
        jaw.LocalPosition = new Vector3(0f, 3f, 0f);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal(0.75f, hit.TextureCoord.X, 3);
        Assert.Equal(0.25f, hit.TextureCoord.Y, 3);
    }
}
