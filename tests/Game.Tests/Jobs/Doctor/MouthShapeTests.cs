/*
 * Checks how the mouth bends, from the bare distance rule, through a hand-built mouth with two
 * points, up to the tongue in the real tooth-brushing job. A collider inside the trigger draws the
 * FollowPoint of CheckShapeWeight, and each point's distance to it becomes the weight of that
 * point's blend shape on the renderer. The tests read weights by casting MouthShapeState to an
 * index, so the shapes of a mesh must stand in the order of the enum's values.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>The mouth bends towards what stays in its trigger: each point opens its own morph target by its distance to a trailing follow point.</summary>
public sealed class MouthShapeTests
{
    /// <summary>
    /// The distance loses its fraction, and each whole unit takes 10 off 100: 2.5 counts as 2 and
    /// gives 80, 9.99 counts as 9 and gives 10. From 10 on the weight stays at 0, where 14 would
    /// otherwise give -40.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(0.99f, 100f)]
    [InlineData(1f, 90f)]
    [InlineData(2.5f, 80f)]
    [InlineData(9.99f, 10f)]
    [InlineData(10f, 0f)]
    [InlineData(14f, 0f)]
    public void The_weight_is_full_within_a_unit_and_falls_by_ten_a_whole_unit(float distance, float weight)
        => Assert.Equal(weight, CheckShapeWeight.GetWeightByDistance(distance));

    /// <summary>
    /// Builds a square of two triangles with one blend shape for each MouthShapeState.
    /// Enum.GetValues returns the values in ascending order, so a state's number is its shape's
    /// index as long as the values run from 0 without gaps.
    /// </summary>
    private static Mesh EightShapeMouth()
    {
        var mesh = new Mesh("mouth") { Vertices = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)] };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        // The shapes all make the same move, lifting the second vertex by 0.1 at weight 100, so
        // only their index tells them apart.
        foreach (var state in Enum.GetValues<MouthShapeState>())
            mesh.AddBlendShapeFrame(state.ToString(), 100f, [Vector3.Zero, new(0f, 0.1f, 0f), Vector3.Zero, Vector3.Zero]);
        return mesh;
    }

    [Fact]
    public void A_brush_staying_in_the_mouth_opens_the_nearest_shape_fully_and_the_far_one_less_and_the_follow_point_trails_it()
    {
        using var stage = new BlockStage();
        var mouthGo = new GameObject("Mouth");
        var renderer = mouthGo.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = EightShapeMouth();
        var shape = mouthGo.AddComponent<ModeBlendShape>();
        shape._skinnedMeshRenderer = renderer;

        var area = new GameObject("MouthArea");
        // The area is switched on only once its points and mouth shape are assigned, because
        // HasMouthShape is expected to be true on both points right after SetActive(true).
        area.SetActive(false);
        var trigger = area.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(12f, 4f);
        trigger.IsTrigger = true;
        // The points are children of the area, which stays at the origin, so their local x of -5
        // and 5 is also their world x.
        CheckShapeWeightPoint Point(string name, MouthShapeState state, float x)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(area.Transform, false);
            go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            var point = go.AddComponent<CheckShapeWeightPoint>();
            point._mouthShapeState = state;
            return point;
        }
        var left = Point("Left", MouthShapeState.Left, -5f);
        var right = Point("Right", MouthShapeState.Right, 5f);
        var check = area.AddComponent<CheckShapeWeight>();
        check._mouthShape = shape;
        check._mouthShapePoint = [left, right];
        area.SetActive(true);
        Assert.True(left.HasMouthShape && right.HasMouthShape);

        var brush = new GameObject("Brush");
        // The trigger is 12 wide and spans x from -6 to 6, so at 20 the brush is outside and the
        // weights have to stay at 0.
        brush.Transform.Position = new Vector3(20f, 0f, 0f);
        var head = brush.AddComponent<BoxCollider2D>();
        head.Size = new Vector2(0.5f, 0.5f);
        head.IsTrigger = true;
        // Without gravity the brush stays where the test puts it while frames are stepped.
        brush.AddComponent<Rigidbody2D>().GravityScale = 0f;
        stage.Step(3);
        Assert.Equal(0f, renderer.GetBlendShapeWeight((int)MouthShapeState.Left));

        // In at the right-hand point: the follow point jumps there.
        brush.Transform.Position = new Vector3(4.6f, 0f, 0f);
        stage.Step(3);
        // With the follow point at 4.6, the right point at 5 is 0.4 away and gets 100. The left
        // point at -5 is 9.6 away, which counts as 9 whole units and leaves 10.
        Assert.Equal(100f, renderer.GetBlendShapeWeight((int)MouthShapeState.Right));
        Assert.Equal(10f, renderer.GetBlendShapeWeight((int)MouthShapeState.Left));
        // No point here carries the UP state, so nothing may open its shape.
        Assert.Equal(0f, renderer.GetBlendShapeWeight((int)MouthShapeState.UP));

        // Slid over to the left: the follow point trails behind, at most the speed's share of the way a frame.
        brush.Transform.Position = new Vector3(-4.6f, 0f, 0f);
        stage.Step(1);
        Assert.True(check.FollowPoint.X > 3f, "the follow point jumped to " + check.FollowPoint);
        // After four seconds the follow point must lie left of -4.4, close to the brush at -4.6.
        // That puts it about 0.4 to 0.6 from the left point and 9.4 to 9.6 from the right one, so
        // the two weights swap to 100 and 10.
        stage.StepSeconds(4);
        Assert.True(check.FollowPoint.X < -4.4f, "the follow point stopped at " + check.FollowPoint);
        Assert.Equal(100f, renderer.GetBlendShapeWeight((int)MouthShapeState.Left));
        Assert.Equal(10f, renderer.GetBlendShapeWeight((int)MouthShapeState.Right));
    }

    [Theory]
    [InlineData("TopLeft", MouthShapeState.Left, MouthShapeState.Right)]
    [InlineData("BottomRight", MouthShapeState.Right, MouthShapeState.Left)]
    [InlineData("TopMiddleRight", MouthShapeState.UP, MouthShapeState.Down)]
    public void The_hippos_tongue_leans_towards_the_brush(string areaName, MouthShapeState near, MouthShapeState far)
    {
        using var play = new DoctorPlay(MinigameType.JobBrushTeeth);
        var brush = ToothJobTests.ChoosePaste(play);
        var block = play.WaitForBlock<BrushingTeethBlock>();
        var tongue = block.Transform.Find("Tongue/Fill")!.GetComponent<SkinnedMeshRenderer>()!;
        var outline = block.Transform.Find("Tongue/Outline")!.GetComponent<SkinnedMeshRenderer>()!;
        // The tongue starts with each shape at 0, so a lean measured after the scrub comes from
        // the brush.
        Assert.All(Enum.GetValues<MouthShapeState>(), s => Assert.Equal(0f, tongue.GetBlendShapeWeight((int)s)));
        var area = block._allToothArea.Single(a => a.GameObject.Name == areaName);
        play.Scrub(brush.Transform.Position, area.Transform.Position, 0.1f, 1.5);
        // Only the order of the two weights is checked, not their size, since the rub moves the
        // brush around the area and the distances with it.
        Assert.True(tongue.GetBlendShapeWeight((int)near) > tongue.GetBlendShapeWeight((int)far),
            $"{near} {tongue.GetBlendShapeWeight((int)near)}, {far} {tongue.GetBlendShapeWeight((int)far)}");
        // The outline leans with the fill.
        foreach (var state in Enum.GetValues<MouthShapeState>())
            Assert.Equal(tongue.GetBlendShapeWeight((int)state), outline.GetBlendShapeWeight((int)state), 0);
    }
}
