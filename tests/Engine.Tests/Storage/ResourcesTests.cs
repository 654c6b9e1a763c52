/*
 * Exercises loading assets by name from a folder on disk: sharing, refused names, release, and
 * loads that finish in later frames. The constructor fills a folder of the test's own before it
 * opens a TestEngine on it, and the static Resources calls then read from there. Async loads and
 * unloads move on as the engine is stepped, and errors are read from its log. Dispose closes the
 * engine first and then deletes the folder.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class ResourcesTests : IDisposable
{
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "bw-assets", Guid.NewGuid().ToString("N"));
    private readonly TestEngine _engine;

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Texts"));
        File.WriteAllText(Path.Combine(_assets, "Texts", "Greeting.json"), "{\"hello\":\"world\"}");
        // Two colours at opposite corners of an uneven 3 by 2 picture: a flip on either axis or
        // swapped sizes would show when it is read back.
        var picture = new Texture2D(3, 2);
        picture.SetPixel(0, 0, Color.Red);
        picture.SetPixel(2, 1, Color.Blue);
        File.WriteAllBytes(Path.Combine(_assets, "Picture.png"), picture.EncodeToPNG());
        _engine = new TestEngine(_assets);
    }

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    [Fact]
    public void Text_and_pictures_load_by_name_and_are_shared_while_loaded()
    {
        var text = Resources.Load<TextAsset>("Texts/Greeting");
        Assert.Equal("{\"hello\":\"world\"}", text!.Text);
        Assert.Same(text, Resources.Load<TextAsset>("Texts/Greeting"));

        var picture = Resources.Load<Texture2D>("Picture")!;
        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel32(0, 0));
        Assert.Equal(new Color32(0, 0, 255, 255), picture.GetPixel32(2, 1));
    }

    /// <summary>
    /// The names with dots between Texts and Greeting would lead to the existing file once
    /// normalised, so they must be refused for their form and not because nothing is there.
    /// </summary>
    [Theory]
    [InlineData("Texts/Missing", "Texts/Missing")]
    [InlineData("../outside", "../outside")]
    [InlineData("/etc/passwd", "/etc/passwd")]
    [InlineData("Texts/../Texts/Greeting", "Texts/../Texts/Greeting")]
    [InlineData("Texts/./Greeting", "Texts/./Greeting")]
    [InlineData("Texts\\..\\..\\outside", "Texts\\..\\..\\outside")]
    [InlineData("Texts/..", "Texts/..")]
    [InlineData("C:/Texts/Greeting", "C:/Texts/Greeting")]
    public void A_missing_or_escaping_name_gives_none_and_an_error_naming_it(string name, string named)
    {
        Assert.Null(Resources.Load<TextAsset>(name));
        var error = Assert.Single(_engine.Log.Errors);
        Assert.Contains(named, error);
    }

    [Fact]
    public void A_loaded_resource_asked_for_again_by_name_makes_no_garbage()
    {
        var text = Resources.Load<TextAsset>("Texts/Greeting");
        Assert.NotNull(text);
        // Counts this thread's allocations alone, after the first load has filled the cache. The
        // 50 asserts lie inside the measured span, so they must not allocate either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Assert.Same(text, Resources.Load<TextAsset>("Texts/Greeting"));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_release_lets_go_of_assets_not_asked_for_since_and_takes_back_one_still_held()
    {
        var kept = Resources.Load<TextAsset>("Texts/Greeting")!;
        var heldElsewhere = Resources.Load<Texture2D>("Picture")!;
        var collected = LoadUnheld();
        // Moves the frame count on, so the three loads above are older than switchBegan and the
        // greeting asked for below is not.
        _engine.Step(3);
        int switchBegan = Time.FrameCount;
        Assert.Same(kept, Resources.Load<TextAsset>("Texts/Greeting"));

        // The picture and the empty text were last asked for before switchBegan, which makes 2;
        // the greeting, asked for since, is the 1 left in the cache.
        Assert.Equal(2, Resources.ReleaseUnusedSince(switchBegan));
        Assert.Equal(1, Resources.CachedCount);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Same(kept, Resources.Load<TextAsset>("Texts/Greeting"));
        // Still held by someone: the same picture, never a second copy of it.
        Assert.Same(heldElsewhere, Resources.Load<Texture2D>("Picture"));
        Assert.False(collected.TryGetTarget(out _), "an asset nothing held stayed in memory");
        Assert.Equal("{}", Resources.Load<TextAsset>("Texts/Empty")!.Text);
    }

    [Fact]
    public void An_unload_of_unused_assets_gives_back_one_still_held_as_the_same_asset_and_lets_go_of_the_rest()
    {
        var heldElsewhere = Resources.Load<Texture2D>("Picture")!;
        var collected = LoadUnheld();

        var op = Resources.UnloadUnusedAssets();
        for (int frame = 0; frame < 10 && !op.IsDone; frame++) _engine.Step();
        Assert.True(op.IsDone);
        // The picture leaves the cache too although the test still holds it, so the load below has
        // to find the living instance again by another way than the cache.
        Assert.Equal(0, Resources.CachedCount);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Still held by someone: the same picture, never a second copy of it.
        Assert.Same(heldElsewhere, Resources.Load<Texture2D>("Picture"));
        Assert.False(collected.TryGetTarget(out _), "an asset nothing held stayed in memory");
        Assert.Equal("{}", Resources.Load<TextAsset>("Texts/Empty")!.Text);
    }

    /// <summary>
    /// Kept out of line so that the strong reference ends with this method's frame. Inlined, it
    /// could live on in the caller through the collection, and the weak reference would still find
    /// its target.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference<TextAsset> LoadUnheld()
    {
        File.WriteAllText(Path.Combine(_assets, "Texts", "Empty.json"), "{}");
        return new WeakReference<TextAsset>(Resources.Load<TextAsset>("Texts/Empty")!);
    }

    [Fact]
    public void An_async_load_finishes_in_a_later_frame()
    {
        var request = Resources.LoadAsync<TextAsset>("Texts/Greeting");
        EngineObject? seen = null;
        // Subscribing after the call is in time, because the load does not complete inside it.
        request.Completed += r => seen = ((ResourceRequest)r).Asset;
        Assert.False(request.IsDone);

        _engine.Step();
        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.IsType<TextAsset>(seen);
    }

    [Fact]
    public void Async_loads_asked_together_share_the_frames_each_frame_finishing_at_least_one()
    {
        for (int i = 0; i < 6; i++) File.WriteAllText(Path.Combine(_assets, "Texts", $"Part{i}.json"), $"{{\"part\":{i}}}");
        // ToList starts the six loads once; left as a lazy query, every count below would ask for
        // them again.
        var requests = Enumerable.Range(0, 6).Select(static i => Resources.LoadAsync<TextAsset>($"Texts/Part{i}")).ToList();

        int done = 0;
        // Six loads with at least one finished in each frame need six frames at most, so the loop
        // is bounded by the number of requests.
        for (int frame = 0; frame < requests.Count && done < requests.Count; frame++)
        {
            _engine.Step();
            int now = requests.Count(static r => r.IsDone);
            Assert.True(now > done, $"frame {frame} finished none of the {requests.Count - done} loads left");
            done = now;
        }
        Assert.All(requests, static r => Assert.True(r.IsDone));
        Assert.Equal(Enumerable.Range(0, 6).Select(static i => $"{{\"part\":{i}}}"), requests.Select(static r => ((TextAsset)r.Asset!).Text));
    }
}
