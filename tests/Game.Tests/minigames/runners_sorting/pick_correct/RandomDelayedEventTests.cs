/*
 * Checks that RandomDelayedEvent fires once for each start, after a wait between 0.5 and 1 second.
 * A Counter on the same object records the calls, and private fields are filled by reflection
 * before the object is activated.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class RandomDelayedEventTests
{
    private sealed class Counter : Invokable
    {
        public int Count;

        public override void InvokeAction() => Count++;
    }

    /// <summary>
    /// GetField returns null for a name the target's type does not hold, so renaming a private
    /// field breaks these tests with an exception.
    /// </summary>
    private static void Set(object target, string field, object value)
        => target.GetType().GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(target, value);

    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 0, 0)]
    [InlineData(true, 2, 3)]
    [InlineData(false, 2, 2)]
    public void It_fires_once_per_start_after_a_wait_within_its_range(bool startWhenEnable, int invokes, int fired)
    {
        using var engine = new TestEngine();
        var holder = new GameObject("Fish");
        // Kept inactive while the fields are set, so that enabling sees the chosen
        // _startWhenEnable and range.
        holder.SetActive(false);
        var counter = holder.AddComponent<Counter>();
        var delayed = holder.AddComponent<RandomDelayedEvent>();
        Set(delayed, "_onAnimationTrigger", new Invokable?[] { counter });
        Set(delayed, "_startWhenEnable", startWhenEnable);
        Set(delayed, "_fromRange", 0.5f);
        Set(delayed, "_toRange", 1.0f);
        holder.SetActive(true);
        for (int i = 0; i < invokes; i++) delayed.Invoke();
        // At 60 steps a second, 27 steps are 0.45 s, short of the 0.5 s minimum. The next 40 bring
        // it to about 1.12 s, past the 1 s maximum, so each start has fired: enabling plus two
        // invokes gives 3.
        engine.Step(27);
        Assert.Equal(0, counter.Count);
        engine.Step(40);
        Assert.Equal(fired, counter.Count);
        engine.Step(120);
        Assert.Equal(fired, counter.Count);
    }
}
