/*
 * Checks how a 3D body moves under gravity, pushes and torque, and that a kinematic one does not
 * move by its velocity. Each test makes one body and steps the engine by 0.02 s, so that 50 steps
 * make one second and the expected values can be read as speed times one.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Physics3D;

public sealed class RigidbodyTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_body_falls_with_gravity_and_moves_by_its_velocity_each_fixed_step()
    {
        var body = new GameObject("Ball").AddComponent<Rigidbody>();
        body.UseGravity = false;
        _engine.Step(1, 0.02); // fixed steps begin once the body has started
        body.UseGravity = true;
        // The exact fall is 4.905. Stepping gives about 5.00 or 4.81, depending on whether
        // velocity or position is updated first, and the range below admits both.
        _engine.Step(50, 0.02);

        Assert.Equal(-9.81f, body.Velocity.Y, 2);
        Assert.InRange(body.Transform.Position.Y, -5.1f, -4.8f);

        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        // VelocityChange adds 2 units a second whatever the mass, hence 2 units in one second.
        body.AddForce(new Vector3(2f, 0f, 0f), ForceMode.VelocityChange);
        float x = body.Transform.Position.X;
        _engine.Step(50, 0.02);
        Assert.Equal(x + 2f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void Spinning_is_capped_by_the_maximum_angular_velocity_and_turns_the_object()
    {
        var body = new GameObject("Top").AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.MaxAngularVelocity = 100f;
        _engine.Step(1, 0.02);
        body.AddTorque(new Vector3(0f, 0f, 500f), ForceMode.VelocityChange);
        _engine.Step(1, 0.02);
        Assert.Equal(100f, body.AngularVelocity.Z, 3);

        // The step above has already turned the object, so the rotation is reset before the angle
        // is measured.
        body.Transform.Rotation = Quaternion.Identity;
        // Lowering the cap must also slow a spin already under way: π/2 radians a second for one
        // second is 90 degrees.
        body.MaxAngularVelocity = MathF.PI / 2f;
        _engine.Step(50, 0.02);
        Assert.Equal(90f, body.Transform.EulerAngles.Z, 0);
    }

    [Fact]
    public void A_kinematic_body_stays_where_it_is()
    {
        var body = new GameObject("Shelf").AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Velocity = Vector3.One;
        _engine.Step(10, 0.02);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
    }
}
