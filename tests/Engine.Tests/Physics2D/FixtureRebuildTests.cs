using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class FixtureRebuildTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public static TheoryData<string> Moves => new() { "static, turned, far away", "on a falling body, turned", "static, moved and turned each step" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moving_a_collider_keeps_its_fixtures_and_a_shape_change_is_built_by_the_next_step(string move)
    {
        var holder = new GameObject("holder");
        holder.Transform.Position = new Vector3(1843.7f, -977.3f, 0f);
        holder.Transform.Rotation = Quaternion.Euler(0f, 0f, 33.3f);
        if (move.StartsWith("on a falling body")) holder.AddComponent<Rigidbody2D>();
        var box = new GameObject("box");
        box.Transform.SetParent(holder.Transform, false);
        box.Transform.LocalPosition = new Vector3(12.5f, 3.25f, 0f);
        box.Transform.LocalRotation = Quaternion.Euler(0f, 0f, 17f);
        var collider = box.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(40f, 20f);
        _engine.Step(2, 0.02);
        var built = collider.Fixtures.ToArray();
        Assert.NotEmpty(built);

        for (int i = 0; i < 20; i++)
        {
            if (move.StartsWith("static, moved"))
            {
                holder.Transform.Position += new Vector3(3.7f, -1.3f, 0f);
                holder.Transform.Rotation = Quaternion.Euler(0f, 0f, 33.3f + i * 7.1f);
            }
            _engine.Step(1, 0.02);
            Assert.Equal(built, collider.Fixtures);
        }

        collider.Size = new Vector2(80f, 20f);
        _engine.Step(1, 0.02);
        Assert.NotEqual(built, collider.Fixtures);
        Assert.True(collider.OverlapPoint(box.Transform.TransformPoint(new Vector3(35f, 0f, 0f))));
        built = collider.Fixtures.ToArray();

        // A scale reshapes the fixtures where they are.
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        _engine.Step(1, 0.02);
        Assert.Equal(built, collider.Fixtures);
        Assert.True(collider.OverlapPoint(box.Transform.TransformPoint(new Vector3(35f, 0f, 0f))));
        Assert.False(collider.OverlapPoint(box.Transform.TransformPoint(new Vector3(45f, 0f, 0f))));
    }

    public static TheoryData<string, bool> Breathers => new()
    {
        { "box", false }, { "box", true }, { "circle", false }, { "circle", true }, { "rounded box", false },
    };

    [Theory]
    [MemberData(nameof(Breathers))]
    public void A_collider_scaled_every_step_changes_size_in_place_without_garbage(string shape, bool onBody)
    {
        var holder = new GameObject("holder");
        holder.Transform.Position = new Vector3(3f, -2f, 0f);
        if (onBody) holder.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var mouth = new GameObject("mouth");
        mouth.Transform.SetParent(holder.Transform, false);
        Collider2D collider = shape switch
        {
            "circle" => mouth.AddComponent<CircleCollider2D>(),
            _ => mouth.AddComponent<BoxCollider2D>(),
        };
        if (collider is BoxCollider2D box)
        {
            box.Size = new Vector2(1f, 1f);
            if (shape == "rounded box") box.EdgeRadius = 0.1f;
        }
        else ((CircleCollider2D)collider).Radius = 0.5f;
        collider.IsTrigger = true;
        _engine.Step(3, 0.02);
        var built = collider.Fixtures.ToArray();
        // Just outside at scale 1 (past a rounded box's corner circles too), inside at 1.5.
        var probe = new Vector2(3.7f, -2f);

        for (int i = 0; i < 10; i++) Breathe(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Breathe(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(built, collider.Fixtures);
        Assert.Equal(0, allocated);
        mouth.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        _engine.Step(1, 0.02);
        Assert.True(collider.OverlapPoint(probe));
        Assert.NotEmpty(Physics2D.OverlapPointAll(probe));
        // Mirrored, the shape still holds its inside.
        mouth.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1f);
        _engine.Step(1, 0.02);
        Assert.True(collider.OverlapPoint(probe));
        mouth.Transform.LocalScale = Vector3.One;
        _engine.Step(1, 0.02);
        Assert.False(collider.OverlapPoint(probe));
        Assert.Empty(Physics2D.OverlapPointAll(probe));

        void Breathe(int step)
        {
            float s = 1f + 0.02f * (step % 5);
            mouth.Transform.LocalScale = new Vector3(s, s, 1f);
            _engine.Step(1, 0.02);
        }
    }
}
