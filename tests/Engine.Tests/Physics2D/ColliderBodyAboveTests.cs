using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// A still collider looks up the body above it once; a change of the tree or of the bodies in it must still
/// carry it to the right body at the next step, and a moved collider is found where it went.
/// </summary>
public class ColliderBodyAboveTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public static TheoryData<string> Changes => new()
    {
        "a body added on its parent",
        "a body added on its own object",
        "moved under a body's object",
        "the nearer of two bodies above destroyed",
        "the body above destroyed",
        "the body above turned off",
        "nothing",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_synced_collider_rides_the_body_above_it_after_a_change_of_the_tree(string change)
    {
        var top = new GameObject("top");
        var holder = new GameObject("holder");
        holder.Transform.SetParent(top.Transform, false);
        var box = new GameObject("box");
        box.Transform.SetParent(holder.Transform, false);
        var collider = box.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(2f, 2f);
        var other = new GameObject("other");
        other.Transform.Position = new Vector3(50f, 0f, 0f);
        Rigidbody2D? farther = null, nearer = null;
        if (change.Contains("destroyed") || change.Contains("turned off")) nearer = Kinematic(holder);
        if (change.StartsWith("the nearer")) farther = Kinematic(top);
        if (change.StartsWith("moved under")) Kinematic(other);
        // Still for a while: the lookups made are the ones a change has to replace.
        _engine.Step(5, 0.02);

        object expected = collider;
        switch (change)
        {
            case "a body added on its parent": expected = Kinematic(holder); break;
            case "a body added on its own object": expected = Kinematic(box); break;
            case "moved under a body's object":
                box.Transform.SetParent(other.Transform, false);
                expected = other.GetComponent<Rigidbody2D>()!;
                break;
            case "the nearer of two bodies above destroyed":
                EngineObject.Destroy(nearer!);
                expected = farther!;
                break;
            case "the body above destroyed": EngineObject.Destroy(nearer!); break;
            case "the body above turned off": nearer!.Enabled = false; break;
        }
        // Two frames: a destroyed object goes at the end of the first.
        _engine.Step(2, 0.02);

        Assert.NotEmpty(collider.Fixtures);
        Assert.All(collider.Fixtures, f => Assert.Same(expected, f.Body.Tag));
    }

    public static TheoryData<string> Movers => new() { "its own transform", "its parent's transform", "the body it rides" };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_still_collider_moved_after_many_steps_is_found_where_it_went(string mover)
    {
        var holder = new GameObject("holder");
        var rb = mover == "the body it rides" ? Kinematic(holder) : null;
        var box = new GameObject("box");
        box.Transform.SetParent(holder.Transform, false);
        var collider = box.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(2f, 2f);
        _engine.Step(10, 0.02);
        Assert.Same(collider, Physics2D.OverlapPoint(Vector2.Zero));

        // As a tap or an animation moves it: between steps, once.
        var to = new Vector3(20f, 7f, 0f);
        if (mover == "its own transform") box.Transform.Position = to;
        else if (mover == "its parent's transform") holder.Transform.Position = to;
        else rb!.Position = new Vector2(to.X, to.Y);
        _engine.Step(1, 0.02);

        Assert.Same(collider, Physics2D.OverlapPoint(new Vector2(to.X, to.Y)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    private static Rigidbody2D Kinematic(GameObject owner)
    {
        var rb = owner.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        return rb;
    }
}
