/*
 * Tests items that have a physics body: what a drag does to mass and gravity, how a kinematic item
 * behaves when let go, and which missing component is reported at set-up. Ball makes the
 * catalogue's ball through HouseItemFactory and steps one frame, after which the tests drag it
 * with PlayScene's finger. The last test covers the separate name and value store of
 * ItemProperties.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;

namespace BravikWorld.Tests.HousePlay;

public sealed class PhysicalItemTests : IDisposable
{
    private readonly PlayScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private PhysicalItem2D Ball(Vector2 at)
    {
        var ball = (PhysicalItem2D)HouseItemFactory.Create("Ball", new Vector3(at.X, at.Y, 0), _scene.Camera);
        _scene.Step();
        return ball;
    }

    [Fact]
    public void After_a_drag_the_item_has_its_scene_mass_and_gravity_again_and_a_dynamic_one_falls()
    {
        var ball = Ball(new Vector2(0, 2));
        var body = ball.ItemRigidbody2D!;
        body.GravityScale = 2f;
        body.Mass = 3f;
        // Records mass 3 and gravity 2 as the scene values. The 7 and 0.5 set afterwards must not
        // survive the drag, which goes back to the recorded pair.
        ball.InitializePhysics();
        ball.ResetRigidbodyType(RigidbodyType2D.Dynamic);
        ball.ResetMass(7f);
        ball.ResetGravity(0.5f);

        _scene.Press(new Vector2(0, 2));
        _scene.MoveTo(new Vector2(0.5f, 2));
        // While held, the body has no gravity and a mass of only 0.1; both are undone on the lift.
        Assert.Equal(0f, body.GravityScale);
        Assert.Equal(0.1f, body.Mass, 3);
        Assert.Equal(Depth.FRONT, ball.MaterialDepth);
        _scene.Lift();

        Assert.Equal(2f, body.GravityScale);
        Assert.Equal(3f, body.Mass, 3);
        float y = ball.Transform.Position.Y;
        _scene.Seconds(0.5);
        Assert.True(ball.Transform.Position.Y < y - 0.5f, "a dynamic item falls");
    }

    [Fact]
    public void A_kinematic_item_let_go_in_mid_air_stays_and_is_never_offered_to_an_area()
    {
        var ball = Ball(new Vector2(0, 2));
        // The area accepts all eight low tag bits and spans x -2 to 2 and y 0 to 4, so the drop at
        // (1, 2) lies inside it. An empty sequence list therefore comes from the item being
        // kinematic, not from a wrong tag or a miss.
        var area = _scene.Area<ActionArea>("Toy box", new Vector2(0, 2), new Vector2(4, 4), (DraggableTypes)255);

        _scene.Drag(new Vector2(0, 2), new Vector2(1, 2));
        float y = ball.Transform.Position.Y;
        _scene.Seconds(0.5);

        Assert.Equal(y, ball.Transform.Position.Y, 3);
        Assert.Null(ball.Transform.Parent);
        Assert.Empty(area.ItemDraggableSequences);
    }

    /// <summary>
    /// The collider is missing in both rows, so the first row also shows that the body is checked
    /// first.
    /// </summary>
    [Theory]
    [InlineData(false, "Rigidbody2D missing on Odd")]
    [InlineData(true, "Collider2D missing on Odd")]
    public void An_item_without_a_body_or_a_collider_fails_at_creation_naming_it(bool withBody, string message)
    {
        var go = new GameObject("Odd");
        // Stays inactive so that the explicit InitializePhysics call is the one that throws.
        go.SetActive(false);
        go.AddComponent<SvgRenderer>();
        if (withBody) go.AddComponent<Rigidbody2D>();
        go.AddComponent<KezDrag2D>();
        var item = go.AddComponent<PhysicalItem2D>();
        var error = Assert.Throws<MissingFieldException>(item.InitializePhysics);
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Item_properties_keep_named_values_and_answer_false_for_a_name_never_set()
    {
        var props = new GameObject("Block").AddComponent<ItemProperties>();
        props.SetProperty("colour", "red");
        props.SetProperty("colour", "blue");
        Assert.True(props.GetProperty("colour", out var colour));
        Assert.Equal("blue", colour);
        Assert.False(props.GetProperty("size", out _));
        props.Clear();
        Assert.False(props.GetProperty("colour", out _));
    }
}
