/*
 * Checks that GetComponents replaces the contents of a caller's list and agrees with the overload
 * that returns a new result, when asked for an interface and when called on a component.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Component look-ups that fill a caller's list instead of making a new array.</summary>
public class ComponentQueryTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private interface IMarked
    {
    }

    private sealed class First : Behaviour, IMarked
    {
    }

    private sealed class Second : Behaviour, IMarked
    {
    }

    private sealed class Other : Behaviour
    {
    }

    [Fact]
    public void Filling_a_list_clears_it_and_gives_the_live_components_of_the_type_in_order()
    {
        var go = new GameObject("holder");
        var first = go.AddComponent<First>();
        go.AddComponent<Other>();
        var removed = go.AddComponent<Second>();
        var second = go.AddComponent<Second>();
        EngineObject.DestroyImmediate(removed);
        // Two stale entries go in first: a call that appended would leave four items, not two.
        var results = new List<IMarked> { second, second };

        go.GetComponents(results);
        Assert.Equal(new IMarked[] { first, second }, results);
        Assert.Equal(go.GetComponents<IMarked>(), results);

        var others = new List<Other>();
        // Called on a component, the search covers its whole object and so finds Other beside it.
        first.GetComponents(others);
        Assert.Single(others);
    }
}
