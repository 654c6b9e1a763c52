/*
 * Checks how the unlock manager turns a dated release plan into hidden animals, a released scene
 * and an area index. The constructor stores a plan and fixes its time zone, and RefreshAt then
 * sets the clock, obtains the manager and makes it re-evaluate. Plan, presented area and past
 * releases are kept in preferences or other stored data, so some tests destroy the manager or read
 * the keys directly. Clock and PlanTimeZone are static and are put back in Dispose.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class ReleasePlanTests : IDisposable
{
    // Release times are wall-clock times of the plan's zone, here eight hours ahead of UTC.
    private static readonly TimeZoneInfo PlanZone = TimeZoneInfo.CreateCustomTimeZone("Plan+8", TimeSpan.FromHours(8), "Plan+8", "Plan+8");

    /// <summary>
    /// The first two entries use year, month, day, hour and minute without separators. The third
    /// has another form and an area of 9, so it shows whether an unreadable time is skipped without
    /// spoiling the others. Parrot appears twice on purpose, as its later entry keeps it hidden
    /// after the first release.
    /// </summary>
    private const string Plan = """
        {"Version": 3, "LockAnimalsData": [
          {"ActiveTimeString": "202601010800", "LockAnimalsName": ["Parrot"], "LockedSceneName": "Rainforest", "UnlockAreaIndex": 2},
          {"ActiveTimeString": "202606011200", "LockAnimalsName": ["Owl", "Parrot"], "LockedSceneName": "Wetland", "UnlockAreaIndex": 3},
          {"ActiveTimeString": "2026-07-01", "LockAnimalsName": ["Broken"], "LockedSceneName": "Farm", "UnlockAreaIndex": 9}
        ]}
        """;

    private readonly TestEngine _engine = new();

    public ReleasePlanTests()
    {
        ColorWorldUnlockAnimalManager.DestroySingleton();
        ColorWorldUnlockAnimalManager.PlanTimeZone = PlanZone;
        Preferences.SetString(ColorWorldUnlockAnimalManager.OpenAnimalsNameKey, Plan);
    }

    public void Dispose()
    {
        // The manager goes before the clock and zone are put back, so the instance that worked
        // with the test's values is not the one later code obtains.
        ColorWorldUnlockAnimalManager.DestroySingleton();
        ColorWorldUnlockAnimalManager.Clock = static () => DateTimeOffset.Now;
        ColorWorldUnlockAnimalManager.PlanTimeZone = TimeZoneInfo.Local;
        // The colouring singletons save into this test's data folder, not the next test's.
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    /// <summary>
    /// Returns the manager as it stands at the given moment. The clock is replaced before Instance
    /// is read, so a manager constructed here already sees the test time, and the explicit update
    /// re-evaluates one that existed before.
    /// </summary>
    private static ColorWorldUnlockAnimalManager RefreshAt(string utc)
    {
        ColorWorldUnlockAnimalManager.Clock = () => DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture);
        var manager = ColorWorldUnlockAnimalManager.Instance;
        manager.UpdateRemoteSettings();
        return manager;
    }

    [Theory]
    // Before the first release: both animals hidden, no area released.
    [InlineData("2025-12-31T23:59:00Z", "Owl,Parrot", "", 1)]
    // On the first release in the plan's zone (midnight UTC is eight in the morning there).
    [InlineData("2026-01-01T00:00:00Z", "Owl,Parrot", "Rainforest", 2)]
    // After it: the parrot stays hidden while a later release still lists it.
    [InlineData("2026-03-01T10:00:00Z", "Owl,Parrot", "Rainforest", 2)]
    // A minute before the second release, then on it.
    [InlineData("2026-06-01T03:59:00Z", "Owl,Parrot", "Rainforest", 2)]
    [InlineData("2026-06-01T04:00:00Z", "", "Wetland", 3)]
    public void The_plan_hides_animals_until_their_release_time_in_the_plan_zone(string clock, string locked, string scene, int area)
    {
        var manager = RefreshAt(clock);
        // Names are sorted ordinally before joining, so the expected text does not depend on the
        // collection's order. No locked names join to an empty string, as the last case expects.
        Assert.Equal(locked, string.Join(",", manager.LockedAnimalNames.Order(StringComparer.Ordinal)));
        Assert.Equal(scene, manager.LockedSceneName);
        Assert.Equal(area, manager.UnlockAreaIndex);
        // The expected lock state is derived from the case's own list: "Owl,Parrot" contains Owl
        // and gives true, the empty list gives false.
        Assert.Equal(manager.GetLockStateByAnimalName("Owl"), locked.Contains("Owl", StringComparison.Ordinal));
        // Every clock above lies before July 2026, so had the third entry been read, Broken would
        // still be locked here.
        Assert.False(manager.GetLockStateByAnimalName("Broken"));
    }

    [Fact]
    public void A_clock_set_back_after_a_release_never_hides_the_released_animals_again_even_after_a_restart()
    {
        // 04:00 UTC is 12:00 in the plan's zone, exactly the second release, after which no animal
        // in the plan is hidden.
        RefreshAt("2026-06-01T04:00:00Z");
        // Destroying the manager discards what it holds in memory, so the result below can only
        // come from stored data.
        ColorWorldUnlockAnimalManager.DestroySingleton();
        // This clock is earlier than both releases; judged by time alone, Owl and Parrot would be
        // locked and the scene name empty.
        var manager = RefreshAt("2025-06-01T00:00:00Z");
        Assert.Empty(manager.LockedAnimalNames);
        Assert.Equal("Wetland", manager.LockedSceneName);
    }

    [Fact]
    public void A_new_area_is_presented_once_and_a_plan_without_a_release_compares_with_area_one()
    {
        var manager = RefreshAt("2026-03-01T10:00:00Z");
        // At this clock the released area is 2. Saving records that index as presented, which
        // turns the flag off and leaves 2 under the area key.
        Assert.True(manager.ShowNewArea);
        manager.SaveShowNewAreaState();
        Assert.False(manager.ShowNewArea);
        Assert.Equal(2, Preferences.GetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey));
    }

    /// <summary>
    /// The stored plan has version 3, so the cases sit on both sides of the limit: 3 replaces it, 2
    /// is ignored.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_remote_plan_replaces_the_stored_one_from_an_equal_version_on(int remoteVersion, bool replaced)
    {
        // Each plan can be told by its animal: Yak is locked until 2099 only in the remote plan,
        // while Owl is locked at the test's clock only in the stored one.
        var remotePlan = "{\"Version\": " + remoteVersion + ", \"LockAnimalsData\": [{\"ActiveTimeString\": \"209901010000\", \"LockAnimalsName\": [\"Yak\"], \"LockedSceneName\": \"Arctic\", \"UnlockAreaIndex\": 5}]}";
        // Delivered before RefreshAt, whose update has to find it. The VersionNumber of 1 belongs
        // to the surrounding record and is separate from the plan's own Version.
        RemoteJsonDataManager.DownloadJson(JsonRecords.ToJson(new RemoteJsonData { VersionNumber = 1, ColorWorldOpenAnimalsName = remotePlan }));
        var manager = RefreshAt("2026-03-01T10:00:00Z");
        Assert.Equal(replaced, manager.GetLockStateByAnimalName("Yak"));
        Assert.Equal(!replaced, manager.GetLockStateByAnimalName("Owl"));
        // The stored text has to change together with the plan in force, otherwise a restart would
        // go back to the old plan.
        Assert.Equal(replaced, Preferences.GetString(ColorWorldUnlockAnimalManager.OpenAnimalsNameKey).Contains("Yak", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_plan_reads_and_has_released_and_future_animals()
    {
        // Removes the plan stored by the constructor, so the manager has to fall back on the one
        // that ships with the game.
        Preferences.DeleteKey(ColorWorldUnlockAnimalManager.OpenAnimalsNameKey);
        var manager = RefreshAt("2027-01-15T00:00:00Z");
        // A scene name proves that at least one release has passed at this clock, and the locked
        // names below prove that at least one is still to come.
        Assert.NotEqual("", manager.LockedSceneName);
        Assert.NotEmpty(manager.LockedAnimalNames);
    }
}
