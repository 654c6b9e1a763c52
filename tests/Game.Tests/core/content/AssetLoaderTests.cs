/*
 * Checks how assets are loaded from a fixture folder, through AssetLoader, through a
 * ContentProvider built by hand and through ResourcesManager. Loading is synchronous: the callback
 * runs inside the call, and it gets null for a missing path. The loader keeps quiet about such a
 * path, while the manager logs a warning. Stores and operations that are not implemented must
 * throw.
 */
using System.Runtime.CompilerServices;
using BravikWorld.Core.Content;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Content;

public sealed class AssetLoaderTests : IDisposable
{
    private readonly TestEngine _engine = new(FixtureFolder());

    /// <summary>
    /// The compiler fills in the path of this source file, so the fixtures are read from the source
    /// tree and the tests need that folder at run time.
    /// </summary>
    private static string FixtureFolder([CallerFilePath] string file = "") => Path.Combine(Path.GetDirectoryName(file)!, "Fixtures");

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void An_existing_resource_reaches_the_callback_before_load_returns_and_the_handle_is_none()
    {
        TextAsset? received = null;
        bool returned = false;

        Coroutine? handle = AssetLoader.Load<TextAsset>("Tables/Fruit", asset =>
        {
            // The flag is set after Load returns, so a callback that ran later would find it true
            // and fail.
            Assert.False(returned);
            received = asset;
        });
        returned = true;

        Assert.Null(handle);
        Assert.NotNull(received);
        Assert.Equal("apple,banana", received!.Text.Trim());
        Assert.Empty(_engine.Log.Entries);
    }

    [Fact]
    public void A_missing_path_gives_the_callback_nothing_and_logs_nothing()
    {
        bool called = false;
        AssetLoader.Load<TextAsset>("Tables/Nothing", asset =>
        {
            called = true;
            Assert.Null(asset);
        });
        Assert.True(called);
        // Rules out warnings and errors alone; entries of other types would pass.
        Assert.DoesNotContain(_engine.Log.Entries, static e => e.Type is LogType.Warning or LogType.Error);
    }

    [Fact]
    public void Keeping_in_memory_keeps_nothing_so_a_second_load_reads_the_resources_again()
    {
        var cache = new CountingCache();
        // The counting cache takes the place of the usual one, so its counter shows how often the
        // provider goes back to the resources. A provider that kept the asset would stop at 1.
        var provider = new ContentProvider(cache, new ResourceMemory(), new ResourceRemote());
        provider.Load<TextAsset>("Tables/Fruit", null, keepsInMemory: true);
        provider.Load<TextAsset>("Tables/Fruit", null, keepsInMemory: true);
        Assert.Equal(2, cache.Loads);
    }

    [Fact]
    public void Unloading_and_the_unused_stores_fail_as_not_implemented()
    {
        var unload = Assert.Throws<NotImplementedException>(() => AssetLoader.Unload("Tables/Fruit"));
        Assert.Equal(ResourceMemory.NotImplementedMessage, unload.Message);
        Assert.Throws<NotImplementedException>(() => new ResourceMemory().Add("a", new object()));
        Assert.Throws<NotImplementedException>(() => new ResourceCache().Cache(new Resource(new AssetInfo("a", ""), null)));
        Assert.Throws<NotImplementedException>(() => new ResourceCache().Remove("a"));
        Assert.Throws<NotImplementedException>(() => new ResourceRemote().Load(new AssetInfo("a", ""), _ => { }));
        // The cache answers IsCached for a path that was never loaded, so the answer is no proof
        // that an asset exists.
        Assert.Equal(CacheState.IsCached, new ResourceCache().IsCached(new AssetInfo("anything", "")));
    }

    [Fact]
    public void The_resources_manager_warns_about_a_missing_path()
    {
        Assert.NotNull(ResourcesManager.Load<TextAsset>("Tables/Fruit"));
        Assert.Null(ResourcesManager.Load<TextAsset>("Tables/Nothing"));
        // Single also proves that the successful load above logged nothing.
        Assert.Equal((LogType.Warning, "Resources Tables/Nothing could not be loaded correctly."), _engine.Log.Entries.Single());
    }

    /// <summary>
    /// Counts the loads and hands each call on to a real ResourceCache, so the provider behaves as
    /// it does with that cache.
    /// </summary>
    private sealed class CountingCache : ICache
    {
        private readonly ResourceCache _inner = new();

        public int Loads { get; private set; }

        public CacheState IsCached(AssetInfo assetInfo) => _inner.IsCached(assetInfo);

        public Coroutine? Load<T>(string assetPath, Action<T?>? onAssetLoaded) where T : EngineObject
        {
            Loads++;
            return _inner.Load(assetPath, onAssetLoaded);
        }

        public void Cache(Resource loadedContent) => _inner.Cache(loadedContent);

        public void Remove(string assetPath) => _inner.Remove(assetPath);
    }
}
