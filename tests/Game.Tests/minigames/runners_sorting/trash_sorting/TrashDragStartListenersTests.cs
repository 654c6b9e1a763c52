/*
 * Holds the item's drag start event to the rules of a C# multicast delegate, in call order,
 * duplicates and removal, and checks that adding and removing listeners allocates nothing. The
 * tests call OnDragStart directly, with null, since their listeners never read the event data.
 */
using BravikWorld.Engine;
using BravikWorld.RunnersSorting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class TrashDragStartListenersTests
{
    [Fact]
    public void Listeners_are_called_in_order_each_once_as_a_combined_delegate_would_call_them()
    {
        using var engine = new TestEngine();
        var trash = new GameObject("item").AddComponent<TrashSortingTrash>();
        var calls = new List<string>();
        TrashSortingTrash.TrashHandler level = _ => calls.Add("level");
        // Assigned first because the lambda below refers to the variable itself in order to remove
        // itself.
        TrashSortingTrash.TrashHandler helper = null!;
        helper = t =>
        {
            calls.Add("helper");
            t.OnDragStartEvent -= helper; // leaves while the drag start is told: still called this once
        };
        TrashSortingTrash.TrashHandler catcher = _ => calls.Add("catcher");
        trash.OnDragStartEvent += level;
        trash.OnDragStartEvent += helper;
        trash.OnDragStartEvent += catcher;
        trash.OnDragStartEvent += level;
        trash.OnDragStartEvent -= level; // the later of the two comes off

        trash.OnDragStart(null!);
        Assert.Equal(new[] { "level", "helper", "catcher" }, calls);

        // The helper has removed itself, leaving level, catcher. Adding the pair gives level,
        // catcher, helper, catcher; the next removal takes the last catcher, and catcher followed
        // by level occurs nowhere, so that removal changes nothing.
        calls.Clear();
        trash.OnDragStartEvent += (TrashSortingTrash.TrashHandler)Delegate.Combine(helper, catcher)!;
        trash.OnDragStartEvent -= catcher; // the last lone catcher: here the combined one's part
        trash.OnDragStartEvent -= (TrashSortingTrash.TrashHandler)Delegate.Combine(catcher, level)!; // a run that is not there
        trash.OnDragStart(null!);
        Assert.Equal(new[] { "level", "catcher", "helper" }, calls);

        calls.Clear();
        // Again the helper left during the call, so this makes level, catcher, helper; removing
        // the leading pair leaves the helper alone.
        trash.OnDragStartEvent += helper;
        trash.OnDragStartEvent -= (TrashSortingTrash.TrashHandler)Delegate.Combine(level, catcher)!; // the run at the front
        trash.OnDragStart(null!);
        Assert.Equal(new[] { "helper" }, calls);
    }

    [Fact]
    public void The_helper_coming_and_going_between_other_listeners_makes_no_garbage()
    {
        using var engine = new TestEngine();
        var trash = new GameObject("item").AddComponent<TrashSortingTrash>();
        int told = 0;
        TrashSortingTrash.TrashHandler level = _ => told++;
        TrashSortingTrash.TrashHandler helper = _ => told++;
        trash.OnDragStartEvent += level;
        trash.OnDragStartEvent += helper;
        trash.OnDragStart(null!);
        trash.OnDragStartEvent -= helper; // the first removal sets up the runtime's comparer of delegates
        trash.OnDragStartEvent += helper;

        // The calls above have already run each operation once, so one-time setup costs stay out
        // of the measurement.
        long allocated = ThreadGarbage.Measure(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                trash.OnDragStartEvent -= helper;
                trash.OnDragStartEvent += helper;
            }
            trash.OnDragStart(null!);
        });

        Assert.Equal(0, allocated);
        // Two listeners are told before the measurement and two inside it, which makes at least 4.
        Assert.True(told >= 4);
    }
}
