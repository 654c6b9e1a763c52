/*
 * Checks how PaintingDrawerManager hands a stroke id from one drawer to another. Its lock table is
 * static, so the constructor and Dispose both clear it to keep ids from leaking between tests. The
 * page lists first and then second as its drawers, and stranger is on no list, which gives every
 * rank a lock attempt can meet.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting;

/// <summary>The shared table that lets one drawer at a time paint a stroke id.</summary>
public sealed class StrokeLockTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly PaintingDrawerOnCall _first;
    private readonly PaintingDrawerOnCall _second;
    private readonly PaintingDrawerOnCall _stranger;
    private readonly BravikWorld.Painting.Painting _page;

    public StrokeLockTests()
    {
        PaintingDrawerManager.LockedIds.Clear();
        _first = new GameObject("first").AddComponent<PaintingDrawerOnCall>();
        _second = new GameObject("second").AddComponent<PaintingDrawerOnCall>();
        _stranger = new GameObject("stranger").AddComponent<PaintingDrawerOnCall>();
        _page = PaintingKit.Page(PaintingKit.Solid(4, 4, new Color32(255, 255, 255, 255)));
        _page.PaintingDrawers = [_first, _second];
    }

    public void Dispose()
    {
        PaintingDrawerManager.LockedIds.Clear();
        _engine.Dispose();
    }

    private PaintingDrawer Drawer(string name) => name switch { "first" => _first, "second" => _second, _ => _stranger };

    /// <summary>
    /// With the list [first, second], first takes id 5 from second, but second cannot take it from
    /// first. Locking an id one already holds succeeds again. An unlisted holder keeps its id even
    /// against first.
    /// </summary>
    [Theory]
    [InlineData(null, "second", true, "second")]
    [InlineData("second", "first", true, "first")]
    [InlineData("first", "second", false, "first")]
    [InlineData("first", "first", true, "first")]
    [InlineData("stranger", "first", false, "stranger")]
    public void A_held_id_passes_only_to_a_drawer_listed_earlier(string? holder, string locker, bool locked, string heldBy)
    {
        if (holder != null) Assert.True(PaintingDrawerManager.TryLockId(5, Drawer(holder), _page));

        Assert.Equal(locked, PaintingDrawerManager.TryLockId(5, Drawer(locker), _page));

        Assert.True(PaintingDrawerManager.HasLockedId(5, Drawer(heldBy)));
    }

    [Fact]
    public void Only_the_holder_unlocks_an_id()
    {
        PaintingDrawerManager.TryLockId(9, _second, _page);

        // A call from a drawer that does not hold the id leaves the lock in place and throws
        // nothing.
        PaintingDrawerManager.TryUnlockId(9, _first);
        Assert.True(PaintingDrawerManager.IsLockedId(9));

        PaintingDrawerManager.TryUnlockId(9, _second);
        Assert.False(PaintingDrawerManager.IsLockedId(9));
    }
}
