/*
 * Checks that world placement and version numbers of transforms stay right when ancestors change.
 * Chain builds three nested transforms, and the tests change the upper ones and then look at the
 * leaf. World placement is worked out when read, so the tests take care over what is read between
 * two writes: a change must reach descendants that are already waiting to be recomputed.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Engine.Tests.MathTypes;

namespace BravikWorld.Engine.Tests;

public class TransformTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Passing false to SetParent keeps the local values, so root and middle stay at the origin and
    /// the leaf sits at (1, 0, 0) in the world.
    /// </summary>
    private static (Transform Root, Transform Middle, Transform Leaf) Chain()
    {
        var root = new GameObject("root").Transform;
        var middle = new GameObject("middle").Transform;
        var leaf = new GameObject("leaf").Transform;
        middle.SetParent(root, false);
        leaf.SetParent(middle, false);
        leaf.LocalPosition = new Vector3(1f, 0f, 0f);
        return (root, middle, leaf);
    }

    [Fact]
    public void Moving_an_ancestor_again_before_anything_is_read_still_moves_the_descendants()
    {
        var (root, middle, leaf) = Chain();
        // This read brings the leaf up to date, so the writes below start from a computed
        // placement. Reading it again between them would hide the case under test.
        Assert.Equal(new Vector3(1f, 0f, 0f), leaf.Position);

        root.Position = new Vector3(10f, 0f, 0f);
        middle.LocalPosition = new Vector3(0f, 5f, 0f);
        root.Position = new Vector3(20f, 0f, 0f);
        root.LocalRotation = Quaternion.Euler(0f, 0f, 90f);

        // Turning by 90 degrees about Z takes middle's (0, 5, 0) to (-5, 0, 0) and the leaf's (1,
        // 0, 0) to (0, 1, 0). Added to the root at (20, 0, 0), that gives (15, 1, 0).
        MathAssert.Near(new Vector3(15f, 1f, 0f), leaf.Position);
    }

    [Fact]
    public void A_descendants_version_grows_with_every_change_of_an_ancestor_even_unread()
    {
        var (root, middle, leaf) = Chain();
        var seen = new List<int> { leaf.Version };
        root.Position = new Vector3(1f, 0f, 0f);
        seen.Add(leaf.Version);
        // Nothing read the placement in between: the leaf is still waiting to be recomputed.
        root.Position = new Vector3(2f, 0f, 0f);
        seen.Add(leaf.Version);
        middle.LocalScale = new Vector3(2f, 2f, 2f);
        seen.Add(leaf.Version);

        // Having no duplicates and being in sorted order together mean strictly growing, so a
        // reader that remembers a version can notice any of these changes.
        Assert.Equal(seen.Distinct().Count(), seen.Count);
        Assert.Equal(seen.OrderBy(v => v), seen);
    }

    [Fact]
    public void Versions_keep_growing_across_a_change_of_parent()
    {
        var (root, _, leaf) = Chain();
        // Pushes the leaf's version well above that of a new transform, so a version taken over
        // from the new parent would fall and be caught.
        for (int i = 0; i < 50; i++) root.Position = new Vector3(i, 0f, 0f);
        int before = leaf.Version;
        var fresh = new GameObject("fresh").Transform;

        leaf.SetParent(fresh, true);
        Assert.True(leaf.Version > before);
        int underFresh = leaf.Version;
        leaf.SetParent(null, true);
        Assert.True(leaf.Version > underFresh);
    }

    [Fact]
    public void Children_follow_a_parent_whose_transform_was_replaced()
    {
        var parent = new GameObject("panel");
        var child = new GameObject("label").Transform;
        child.SetParent(parent.Transform, false);
        child.LocalPosition = new Vector3(1f, 2f, 0f);
        Assert.Equal(new Vector3(1f, 2f, 0f), child.Position);

        // Adding a RectTransform replaces the parent's Transform, and the child must follow the
        // new one. It is moved twice with no read of the child in between: 200 + 1 gives the 201
        // expected.
        var rect = parent.AddComponent<RectTransform>();
        rect.LocalPosition = new Vector3(100f, 0f, 0f);
        rect.LocalPosition = new Vector3(200f, 0f, 0f);

        MathAssert.Near(new Vector3(201f, 2f, 0f), child.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 2f, 3f, 4f)]
    public void A_rotation_is_stored_as_a_unit_quaternion(float x, float y, float z, float w)
    {
        var t = new GameObject("t").Transform;
        t.LocalRotation = new Quaternion(x, y, z, w);
        // The dot product with itself is the squared length. For (1, 2, 3, 4) that is 30 before
        // storing, so the components must have been divided by the square root of 30.
        Assert.Equal(1f, Quaternion.Dot(t.LocalRotation, t.LocalRotation), 5);
    }
}
