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

        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        _engine.Step(1, 0.02);
        Assert.NotEqual(built, collider.Fixtures);
        Assert.True(collider.OverlapPoint(box.Transform.TransformPoint(new Vector3(35f, 0f, 0f))));
        Assert.False(collider.OverlapPoint(box.Transform.TransformPoint(new Vector3(45f, 0f, 0f))));
    }
}
