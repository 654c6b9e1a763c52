/*
 * Checks how a skinned mesh renderer deforms a four-cornered quad through blend shapes, bones, or
 * both. Most tests build a small rig, change weights or bone transforms, then bake the result and
 * compare corners worked out by hand. Two others step the engine, to see the deformation in a
 * recorded draw and to drive a weight from an animation clip. Expected values depend on the corner
 * order bottom-left, top-left, top-right, bottom-right, with coordinates from -1 to 1.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SkinnedMeshRendererTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// engine and Dispose ends it.
    /// </summary>
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Bakes into a fresh mesh, so the renderer's shared mesh keeps its rest vertices. The result
    /// is in the renderer's local space: moving the whole object does not change it.
    /// </summary>
    private static Vector3[] Baked(SkinnedMeshRenderer renderer)
    {
        var baked = new Mesh("baked");
        renderer.BakeMesh(baked);
        return baked.Vertices;
    }

    /// <summary>"Open" has frames at 50 (top edge up 1) and 100 (top edge up 3); "Wide" at 100 moves the right edge 2 to the right.</summary>
    private static Mesh TwoShapeMouth()
    {
        // Each delta array holds one offset per corner in the quad's order. Adding "Open" twice
        // gives one shape with two frames, so "Open" is index 0 and "Wide" index 1.
        var mesh = MeshKit.Quad("mouth");
        mesh.AddBlendShapeFrame("Open", 50f, [Vector3.Zero, new(0f, 1f, 0f), new(0f, 1f, 0f), Vector3.Zero]);
        mesh.AddBlendShapeFrame("Open", 100f, [Vector3.Zero, new(0f, 3f, 0f), new(0f, 3f, 0f), Vector3.Zero]);
        mesh.AddBlendShapeFrame("Wide", 100f, [Vector3.Zero, Vector3.Zero, new(2f, 0f, 0f), new(2f, 0f, 0f)]);
        return mesh;
    }

    /// <summary>
    /// Offsets are interpolated between neighbouring frames, starting from rest at weight 0. Open
    /// 25 is half of the first frame, 1 + 0.5 = 1.5; open 75 is midway between lifts of 1 and 3, 1
    /// + 2 = 3. Different shapes add up, and the last row shows 250 and -10 acting as 100 and 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(25f, 0f, 1.5f, 1f)]
    [InlineData(50f, 0f, 2f, 1f)]
    [InlineData(75f, 0f, 3f, 1f)]
    [InlineData(100f, 0f, 4f, 1f)]
    [InlineData(100f, 50f, 4f, 2f)]
    [InlineData(0f, 100f, 1f, 3f)]
    [InlineData(250f, -10f, 4f, 1f)]
    public void Blend_shape_weights_move_the_vertices_by_their_frames(float open, float wide, float topY, float rightX)
    {
        var renderer = MeshKit.Skinned(TwoShapeMouth());
        renderer.SetBlendShapeWeight(0, open);
        renderer.SetBlendShapeWeight(1, wide);

        var v = Baked(renderer);

        Assert.Equal(new Vector3(-1f, -1f, 0f), v[0]);
        Assert.Equal(new Vector3(-1f, topY, 0f), v[1]);
        Assert.Equal(new Vector3(rightX, topY, 0f), v[2]);
        Assert.Equal(new Vector3(rightX, -1f, 0f), v[3]);
        // The weight is clamped when read back too, so 250 returns 100.
        Assert.Equal(Math.Clamp(open, 0f, 100f), renderer.GetBlendShapeWeight(0));
    }

    [Fact]
    public void Shapes_are_found_by_name_and_index_and_bad_ones_are_refused()
    {
        var mesh = TwoShapeMouth();
        var renderer = MeshKit.Skinned(mesh);

        // Two shapes from three added frames, because frames with the same name are grouped.
        Assert.Equal(2, mesh.BlendShapeCount);
        Assert.Equal(1, mesh.GetBlendShapeIndex("Wide"));
        Assert.Equal(-1, mesh.GetBlendShapeIndex("Smile"));
        Assert.Equal("Open", mesh.GetBlendShapeName(0));
        Assert.Equal(2, mesh.GetBlendShapeFrameCount(0));
        Assert.Equal(50f, mesh.GetBlendShapeFrameWeight(0, 0));
        // The caller supplies the buffer, one entry per vertex; entry 2 is the top-right corner,
        // which "Wide" moves by 2.
        var deltas = new Vector3[4];
        mesh.GetBlendShapeFrameVertices(1, 0, deltas);
        Assert.Equal(new Vector3(2f, 0f, 0f), deltas[2]);
        Assert.Equal(0f, renderer.GetBlendShapeWeight(1));

        // Index 2 is the first one past the end, as the mesh has shapes 0 and 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetBlendShapeWeight(2, 10f));
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.GetBlendShapeWeight(-1));
        // One delta does not match four vertices.
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShapeFrame("Short", 100f, [Vector3.Zero]));
        // The array length is right here; the frame is refused because 80 comes after the existing
        // frame at 100, and frame weights must rise.
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShapeFrame("Open", 80f, new Vector3[4]));
    }

    [Fact]
    public void The_draw_is_recorded_with_the_mesh_and_its_weights_and_shows_the_weighted_vertices()
    {
        SceneKit.Camera();
        var renderer = MeshKit.Skinned(TwoShapeMouth(), texture: MeshKit.Solid("skin", Color.White));
        _engine.Step();
        // Single also asserts that the mesh was drawn exactly once in the frame.
        var rest = _engine.Host.Recorder!.LastFrame.Single(static c => c.MeshName == "mouth");

        renderer.SetBlendShapeWeight(0, 100f);
        renderer.SetBlendShapeWeight(1, 50f);
        _engine.Step();

        var open = _engine.Host.Recorder!.LastFrame.Single(static c => c.MeshName == "mouth");
        // Read after the weights were changed, so the earlier record must have kept its own values
        // instead of following the renderer.
        Assert.Equal(new[] { 0f, 0f }, rest.BlendShapeWeights);
        Assert.Equal(new[] { 100f, 50f }, open.BlendShapeWeights);
        Assert.Equal("skin", open.TextureName);
        // 108 pixels a unit: the top edge rose 3 units, the right edge moved 1.
        Assert.Equal(rest.Bounds.Height * 2.5f, open.Bounds.Height, 1);
        // The width goes from 2 units to 3, as "Wide" at 50 moves the right edge by 1; the height
        // goes from 2 to 5.
        Assert.Equal(rest.Bounds.Width * 1.5f, open.Bounds.Width, 1);
        // The bottom edge is not moved by either shape, and it is YMax because y grows downwards
        // in these bounds.
        Assert.Equal(rest.Bounds.YMax, open.Bounds.YMax, 1);
    }

    /// <summary>A quad skinned to two bones: the bottom corners to "hip" at the origin, the top ones to "head" at (0, 1).</summary>
    private static (SkinnedMeshRenderer Renderer, Transform Hip, Transform Head) TwoBoneQuad(float topWeightOnHead = 1f)
    {
        var mesh = MeshKit.Quad("body");
        var renderer = MeshKit.Skinned(mesh);
        var hip = new GameObject("hip").Transform;
        hip.SetParent(renderer.Transform, false);
        var head = new GameObject("head").Transform;
        head.SetParent(hip, false);
        head.LocalPosition = new Vector3(0f, 1f, 0f);
        // The two weights add up to 1, so whatever the head does not carry stays with the hip. The
        // indices refer to the order of renderer.Bones.
        var top = new BoneWeight { BoneIndex0 = 1, Weight0 = topWeightOnHead, BoneIndex1 = 0, Weight1 = 1f - topWeightOnHead };
        mesh.BoneWeights = [BoneWeight.One(0), top, top, BoneWeight.One(0)];
        // Bind poses must be taken while the bones stand in their rest pose, after parenting and
        // placing them. Each maps renderer space into its bone's space, so an unmoved bone cancels
        // out and leaves the vertices where they were. Their order has to match Bones.
        mesh.BindPoses = [hip.WorldToLocalMatrix * renderer.Transform.LocalToWorldMatrix, head.WorldToLocalMatrix * renderer.Transform.LocalToWorldMatrix];
        renderer.Bones = [hip, head];
        return (renderer, hip, head);
    }

    [Fact]
    public void A_moved_bone_moves_the_vertices_it_weighs_and_a_turned_one_turns_them()
    {
        var (renderer, hip, head) = TwoBoneQuad();
        // The rest pose comes first: with bones unmoved, skinning must return the original corners
        // exactly.
        Assert.Equal(MeshKit.Quad().Vertices, Baked(renderer));

        // The head rises from 1 to 3, so the top corners, weighted fully to it, rise by 2 as well,
        // while the hip's corners stay.
        head.LocalPosition = new Vector3(0f, 3f, 0f);
        var moved = Baked(renderer);
        Assert.Equal(new Vector3(-1f, -1f, 0f), moved[0]);
        Assert.Equal(new Vector3(-1f, 3f, 0f), moved[1]);
        Assert.Equal(new Vector3(1f, 3f, 0f), moved[2]);

        // Turning the head a quarter left about its joint swings the top-right corner above it.
        head.LocalPosition = new Vector3(0f, 1f, 0f);
        // The joint is at (0, 1), so the top-right corner (1, 1) is offset (1, 0), which turns
        // into (0, 1) and lands at (0, 2). The top-left one swings down to the origin.
        head.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        var turned = Baked(renderer);
        AssertNear(new Vector3(0f, 2f, 0f), turned[2]);
        AssertNear(new Vector3(0f, 0f, 0f), turned[1]);

        // Moving the whole rig with its renderer keeps the local pose.
        head.LocalRotation = Quaternion.Identity;
        renderer.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(MeshKit.Quad().Vertices, Baked(renderer));
        // Bounds are in world space, unlike the baked vertices: the left edge at -1 plus the shift
        // of 5 gives 4.
        Assert.Equal(4f, renderer.Bounds.Min.X, 4);
        _ = hip;
    }

    [Fact]
    public void Shared_weights_move_a_vertex_part_of_the_way()
    {
        var (renderer, _, head) = TwoBoneQuad(topWeightOnHead: 0.25f);
        // The head moves up by 4 and carries a quarter of the top corners' weight, so they rise by
        // 1, from y = 1 to y = 2.
        head.LocalPosition = new Vector3(0f, 5f, 0f);

        AssertNear(new Vector3(-1f, 2f, 0f), Baked(renderer)[1]);
    }

    [Fact]
    public void A_copy_of_a_rig_keeps_its_weights_and_is_moved_by_its_own_bones()
    {
        var (renderer, _, head) = TwoBoneQuad();
        // Half of the 2-unit shift puts the right edge at x = 2, so the expected corners combine a
        // blend shape with a bone movement.
        renderer.SharedMesh!.AddBlendShapeFrame("Wide", 100f, [Vector3.Zero, Vector3.Zero, new(2f, 0f, 0f), new(2f, 0f, 0f)]);
        renderer.SetBlendShapeWeight(0, 50f);

        var copy = EngineObject.Instantiate(renderer.GameObject).GetComponent<SkinnedMeshRenderer>()!;
        // Only the copy's head is moved. If the copy were still bound to the first rig's bones,
        // its corner would stay at y = 1.
        copy.Transform.Find("hip/head")!.LocalPosition = new Vector3(0f, 3f, 0f);

        Assert.Equal(50f, copy.GetBlendShapeWeight(0));
        Assert.Equal(new Vector3(2f, 3f, 0f), Baked(copy)[2]);
        Assert.Equal(new Vector3(2f, 1f, 0f), Baked(renderer)[2]);
        Assert.Equal(new Vector3(0f, 1f, 0f), head.LocalPosition);
    }

    [Fact]
    public void A_clip_animates_a_blend_shape_by_name()
    {
        var renderer = MeshKit.Skinned(TwoShapeMouth());
        var root = new GameObject("face");
        // Curve paths are resolved from the object that holds the Animation, so the mouth has to
        // sit below the face for "mouth" to be found.
        renderer.Transform.SetParent(root.Transform, false);
        var clip = new AnimationClip { Name = "talk", Length = 1f };
        clip.SetCurve("mouth", "SkinnedMeshRenderer", "blendShape.Wide", AnimationCurve.Linear(0f, 0f, 1f, 100f));
        // An unknown shape name must neither throw nor disturb the valid curve; it only leaves a
        // log entry, checked at the end.
        clip.SetCurve("mouth", "SkinnedMeshRenderer", "blendShape.Missing", AnimationCurve.Linear(0f, 0f, 1f, 100f));
        var player = root.AddComponent<Animation>();
        player.AddClip(clip);
        player.Play("talk");

        // One step of 0.25 seconds reaches a quarter of the linear curve from 0 to 100, hence a
        // weight of 25.
        _engine.Step(1, 0.25);

        Assert.Equal(25f, renderer.GetBlendShapeWeight(1), 2);
        Assert.Equal(0f, renderer.GetBlendShapeWeight(0));
        Assert.Contains(_engine.Log.Entries, static e => e.Text.Contains("no blend shape 'Missing'"));
    }

    /// <summary>
    /// For results that pass through rotations or fractional weights, where rounding can defeat an
    /// exact comparison.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
