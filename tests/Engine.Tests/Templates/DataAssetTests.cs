/*
 * Covers data assets: one shared instance per path, what the ways of unloading do to it, async
 * loads, and files that are bad, missing or read by the type itself. Each test opens an engine on
 * the fixtures folder, and the static DataAssets and Resources calls give out the same instances.
 * Async loads and unloads of unused assets finish as frames are stepped, mostly through
 * StepUntilDone. Where a test needs an asset that nothing holds, it loads it through LoadAndDrop,
 * since a reference left in the test would keep it alive.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Templates;

public class DataAssetTests : IDisposable
{
    /// <summary>
    /// The fixtures are only read here, so Dispose has the engine to close and no files to delete.
    /// </summary>
    private readonly TestEngine _engine = new(TemplateTests.Fixtures);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void One_instance_per_path_keeps_run_time_state_until_unloaded()
    {
        var weather = DataAssets.Load<WeatherTable>("Data/Weather")!;
        Assert.Equal("winter", weather.Season);
        Assert.Equal(new[] { (1f, TemplateMood.Calm), (4f, TemplateMood.Calm) }, weather.Days.Select(static d => (d.Speed, d.Mood)));
        // The file's picture reference is resolved through the same cache as a load by name, so
        // both give one texture and not two equal ones.
        Assert.Same(Resources.Load<Texture2D>("Pictures/Sun"), weather.Icon);
        Assert.Equal("Weather", weather.Name);

        // Changed in memory and not in the file, so the count tells the instances apart: 5 on the
        // one still loaded, 0 on one read afresh.
        weather.Visits = 5;
        Assert.Same(weather, DataAssets.Load<WeatherTable>("Data/Weather"));
        Assert.Same(weather, Resources.Load<WeatherTable>("Data/Weather"));
        Assert.Equal(5, weather.Visits);

        DataAssets.Unload("Data/Weather");
        // The variable still refers to an object; it is the type's own == that reports an unloaded
        // asset as null. NotSame below compares references, so it can still tell the two instances
        // apart.
        Assert.True(weather == null);
        var fresh = DataAssets.Load<WeatherTable>("Data/Weather")!;
        Assert.NotSame(weather, fresh);
        Assert.Equal((0, "winter"), (fresh.Visits, fresh.Season));
    }

    [Fact]
    public void Unloading_a_data_asset_through_the_resources_reads_its_file_again_and_leaves_a_newer_instance_loaded()
    {
        var weather = Resources.Load<WeatherTable>("Data/Weather")!;
        weather.Visits = 5;

        // Takes the instance, not the path. The old and the fresh one share a path, so an unload
        // that looked at the path alone would throw out the fresh one further down.
        Resources.UnloadAsset(weather);
        Assert.True(weather == null);
        var fresh = Resources.Load<WeatherTable>("Data/Weather")!;
        Assert.Equal(0, fresh.Visits);

        // The old instance again: the one loaded now stays.
        Resources.UnloadAsset(weather);
        Assert.Same(fresh, DataAssets.Load<WeatherTable>("Data/Weather"));
        Assert.False(fresh == null);
    }

    [Fact]
    public void An_async_load_never_completes_inside_the_call()
    {
        // With the asset loaded already, the request could be answered at once. It must still wait
        // for a frame, so that the code after a caller's LoadAsync runs before its callback.
        var loaded = DataAssets.Load<WeatherTable>("Data/Weather");
        WeatherTable? seen = null;
        int calls = 0;

        var request = DataAssets.LoadAsync<WeatherTable>("Data/Weather", asset => { seen = asset; calls++; });
        Assert.False(request.IsDone);
        Assert.Equal(0, calls);

        _engine.Step();
        Assert.True(request.IsDone);
        Assert.Equal(1, calls);
        Assert.Same(loaded, seen);
        Assert.Same(loaded, request.Asset);
    }

    [Fact]
    public void A_cold_async_load_reads_the_file_ahead_and_gives_what_a_load_now_gives()
    {
        var request = DataAssets.LoadAsync<WeatherTable>("Data/Weather");
        // Nothing has loaded this path before, and the call itself must not put the asset in
        // place; that happens while frames are stepped.
        Assert.False(DataAssets.IsLoaded("Data/Weather"));
        StepUntilDone(request);

        var weather = Assert.IsType<WeatherTable>(request.Asset);
        Assert.Equal(("winter", "Weather"), (weather.Season, weather.Name));
        Assert.Equal(new[] { (1f, TemplateMood.Calm), (4f, TemplateMood.Calm) }, weather.Days.Select(static d => (d.Speed, d.Mood)));
        Assert.Same(Resources.Load<Texture2D>("Pictures/Sun"), weather.Icon);
        Assert.Same(weather, DataAssets.Load<WeatherTable>("Data/Weather"));
    }

    [Fact]
    public void An_async_load_of_a_missing_file_gives_none_with_one_error_naming_it()
    {
        var request = DataAssets.LoadAsync<WeatherTable>("Data/Nowhere");
        StepUntilDone(request);

        Assert.Null(request.Asset);
        Assert.Single(_engine.Log.Errors, static e => e.Contains("Data/Nowhere"));
    }

    /// <summary>The file is read, or the unload's collection run, on a worker: frames go on until it is done, bounded in wall time.</summary>
    private void StepUntilDone(AsyncOperation request)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!request.IsDone && watch.Elapsed < TimeSpan.FromSeconds(20)) _engine.Step();
        Assert.True(request.IsDone, "the load never finished");
    }

    [Fact]
    public void Unload_unused_forgets_only_assets_nothing_holds()
    {
        var held = DataAssets.Load<WeatherTable>("Data/Weather")!;
        held.Visits = 2;
        LoadAndDrop("Data/Other");
        Assert.True(DataAssets.IsLoaded("Data/Other"));

        var op = DataAssets.UnloadUnused();
        Assert.False(op.IsDone);
        StepUntilDone(op);

        Assert.False(DataAssets.IsLoaded("Data/Other"));
        // Reading held after the unload also keeps it reachable during the collection; a local
        // that is not used again may be collected before its method ends.
        Assert.Same(held, DataAssets.Load<WeatherTable>("Data/Weather"));
        Assert.Equal(2, held.Visits);
    }

    [Fact]
    public void Unloads_asked_before_the_collection_share_one_operation()
    {
        LoadAndDrop("Data/Other");
        var first = DataAssets.UnloadUnused();
        // Asked for through Resources, this may be another object than first, but it must end with
        // the same collection: the test steps until first is done and then expects second to be
        // done too.
        var second = Resources.UnloadUnusedAssets();
        Assert.Same(first, DataAssets.UnloadUnused());

        StepUntilDone(first);

        Assert.True(second.IsDone);
        Assert.False(DataAssets.IsLoaded("Data/Other"));
        // The sharing ends with the collection: once first is done, a further call has to begin a
        // new operation.
        Assert.NotSame(first, DataAssets.UnloadUnused());
    }

    [Fact]
    public void A_load_while_an_unload_waits_for_its_collection_takes_back_the_asset_still_held()
    {
        var held = DataAssets.Load<WeatherTable>("Data/Weather")!;
        held.Visits = 3;
        var op = DataAssets.UnloadUnused();
        // One frame lets the unload get under way without waiting for its end. The held asset must
        // come back as the same instance both now and after the operation is done.
        _engine.Step();

        Assert.True(DataAssets.IsLoaded("Data/Weather"));
        Assert.Same(held, DataAssets.Load<WeatherTable>("Data/Weather"));
        StepUntilDone(op);
        Assert.Same(held, DataAssets.Load<WeatherTable>("Data/Weather"));
        Assert.Equal(3, held.Visits);
    }

    /// <summary>
    /// Not inlined, so that no reference to the asset lingers in the calling test, where it would
    /// count as held and survive the unload.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndDrop(string path) => Assert.NotNull(DataAssets.Load<WeatherTable>(path));

    /// <summary>
    /// The values after the path are gathered into named, and the single error must contain them
    /// all: for Broken the file, the field Days[0].Speed and the value that does not fit it.
    /// </summary>
    [Theory]
    [InlineData("Data/Broken", "Broken.json", "Days[0].Speed", "fast")]
    [InlineData("Data/Missing", "Data/Missing")]
    public void A_bad_or_missing_file_gives_none_and_an_error_naming_it(string path, params string[] named)
    {
        Assert.Null(DataAssets.Load<WeatherTable>(path));
        var error = Assert.Single(_engine.Log.Errors);
        foreach (var part in named) Assert.Contains(part, error);
    }

    /// <summary>Counts of fruit by name: a file of names the type has no fields for.</summary>
    public sealed class Tally : DataAsset, ISelfReadingDataAsset
    {
        [NonSerialized] public readonly Dictionary<string, int> Counts = new();

        public void ReadFile(JsonElement root)
        {
            foreach (var property in root.EnumerateObject())
            {
                // The message names the property and not the file; the loader has to add the
                // file's name, which the test looks for in the same error.
                if (property.Value.ValueKind != JsonValueKind.Number) throw new InvalidDataException("the count of " + property.Name + " is not a number");
                // A name that occurs twice keeps its last count. GetInt32 throws for a number that
                // is not a whole one in the range of an int, such as 2.5.
                Counts[property.Name] = property.Value.GetInt32();
            }
        }
    }

    [Fact]
    public void A_self_reading_asset_reads_its_own_layout_once_and_a_bad_one_is_logged_with_the_file()
    {
        var tally = DataAssets.Load<Tally>("Data/Tally")!;
        Assert.Equal(new Dictionary<string, int> { ["apples"] = 3, ["pears"] = 2 }, tally.Counts);
        Assert.Equal("Tally", tally.Name);
        // The same instance comes back, so ReadFile is not run a second time for a path that is
        // loaded.
        Assert.Same(tally, DataAssets.Load<Tally>("Data/Tally"));
        Assert.Empty(_engine.Log.Errors);

        Assert.Null(DataAssets.Load<Tally>("Data/BadTally"));
        var error = Assert.Single(_engine.Log.Errors);
        Assert.Contains("BadTally.json", error);
        Assert.Contains("the count of apples is not a number", error);
    }
}
