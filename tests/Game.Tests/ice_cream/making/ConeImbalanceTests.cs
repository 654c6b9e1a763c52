/*
 * Drops three balls with an imbalance count of 2 and a factor of -1.5 and reads the pendulum's
 * speed after each landing: the first two leave it at 0, the third gives 2.5 * -1.5 = -3.75.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Making;

[Collection("IceCream")]
public sealed class ConeImbalanceTests : IDisposable
{
    private readonly BallRig _rig = new("{\"_coneImbalanceBallCount\": 2, \"_coneImbalanceFactor\": -1.5}");

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Only_a_landed_ball_beyond_the_imbalance_count_pushes_the_pendulum_by_its_distance_from_the_cone()
    {
        var pendulum = _rig.Cone.GameObject.AddComponent<Pendulum2D>();
        _rig.Cone._pendulum2D = pendulum;
        var rim = _rig.Cone.GetComponent<BoxCollider2D>()!;
        // The rim now reaches 4.5 to each side, so all three balls land on it without touching
        // each other.
        rim.Size = new Vector2(9f, 0.4f);
        var speeds = new List<float>();
        float[] xs = { -3f, 0f, 2.5f };
        foreach (float x in xs)
        {
            var ball = _rig.DropOnCone("Ball" + x, new Vector3(x, 1.5f, 0f));
            Assert.True(_rig.StepUntil(() => _rig.Cone.LandingBalls.Contains(ball)));
            speeds.Add(pendulum.AngularSpeed);
        }

        Assert.Equal(0f, speeds[0]);
        Assert.Equal(0f, speeds[1]);
        Assert.Equal(2.5f * -1.5f, speeds[2], 1);
    }
}
