/*
 * Checks that a SplineObjectSpawner spreads its object's child objects along the SplinePath beside
 * it and sets their active state only when asked.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SplineObjectSpawnerTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rebuilding_lays_the_children_in_centred_slots_along_the_path(bool activate)
    {
        var go = new GameObject("spawner");
        var path = go.AddComponent<SplinePath>();
        path.Spline = new Spline(new[] { Vector3.Zero, new Vector3(8f, 0f, 0f) }, SplineType.Linear);
        var spawner = go.AddComponent<SplineObjectSpawner>();
        spawner.ActivateOnRebuild = activate;
        var children = Enumerable.Range(0, 4).Select(i => new GameObject("c" + i)).ToList();
        foreach (var child in children)
        {
            // The spawner is never handed this list; parenting is what ties the children to it.
            child.Transform.SetParent(go.Transform, false);
            child.SetActive(false);
        }

        spawner.Rebuild();

        // Four children share a length of 8, so each slot is 2 wide and child i sits at (i + 0.5)
        // * 2: 1, 3, 5, 7.
        Assert.Equal(new[] { 1f, 3f, 5f, 7f }, children.Select(c => MathF.Round(c.Transform.Position.X, 3)));
        Assert.All(children, c => Assert.Equal(activate, c.ActiveSelf));
    }
}
