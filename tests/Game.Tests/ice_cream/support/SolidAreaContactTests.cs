using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream.Support;

/// <summary>A solid body falls onto a solid area on the real 2D physics: the area reacts to the body, not to itself.</summary>
[Collection("Engine")]
public sealed class SolidAreaContactTests : IDisposable
{
    private const string FallingTag = "Falling";
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>A solid, static floor with the area's component; the caller adds it.</summary>
    private static GameObject Floor()
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -3f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 1f);
        return floor;
    }

    /// <summary>A solid ball above the floor that gravity drops onto it.</summary>
    private static GameObject Ball()
    {
        var ball = new GameObject("Ball") { Tag = FallingTag };
        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        return ball;
    }

    private void Fall() => _engine.Step(120, 1.0 / 60.0);

    [Fact]
    public void A_tag_area_runs_its_enter_list_when_a_solid_body_with_the_tag_lands_on_it()
    {
        var counter = new GameObject("Counter").AddComponent<CountingInvokable>();
        var area = Floor().AddComponent<TagTriggerArea2D>();
        area._tagName = FallingTag;
        area._onEnter = [counter];
        Ball();

        Fall();

        Assert.Equal(1, counter.Runs);
    }

    [Fact]
    public void A_component_area_runs_its_enter_list_when_a_solid_body_with_the_component_lands_on_it()
    {
        var counter = new GameObject("Counter").AddComponent<CountingInvokable>();
        var area = Floor().AddComponent<ExistCptTriggerArea2D>();
        area._componentName = nameof(CircleCollider2D);
        area._onEnter = [counter];
        Ball();

        Fall();

        Assert.Equal(1, counter.Runs);
    }

    [Fact]
    public void A_destroy_by_component_area_destroys_a_solid_body_that_lands_on_it()
    {
        var area = Floor().AddComponent<DestroyByCptNameArea2D>();
        area._componentName = nameof(CircleCollider2D);
        var ball = Ball();

        Fall();

        Assert.False(EngineObject.IsAlive(ball));
        Assert.True(EngineObject.IsAlive(area));
    }
}
