/*
 * Checks that the pictures a scene or template refers to are read on a worker ahead of time and
 * that later loads take those results. The constructor writes a small tree of SVG and JSON files
 * and starts an engine on it, and every test works on that tree. SvgPreparation.PendingCount, the
 * number of results read ahead and not yet taken, is the main measure, so tests wait for the
 * worker before they read it. Loads take results out of it, and a finished engine must leave none
 * behind.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>A scene's pictures read ahead on a worker, found through its scene file and the templates it names.</summary>
public sealed class PicturePreparationTests : IDisposable
{
    private const string Sun = "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='20'><rect width='30' height='20' fill='#ffcc00'/></svg>";
    private readonly AssetFolder _assets = new();
    private readonly TestEngine _engine;

    /// <summary>
    /// Yard refers to Tree, to the template Swing and to a sound that has no file, and Swing refers
    /// to Sun and Broken. Preparing Yard thus finds three pictures. Shed, with Spare and Tree, is
    /// not reached from Yard and serves the test without a broken picture.
    /// </summary>
    public PicturePreparationTests()
    {
        Write("Pictures/Sun.svg", Sun);
        // The replacement changes the width of both the picture and its rectangle, giving 12 by
        // 20, so a test can tell the tree from the sun by size.
        Write("Pictures/Tree.svg", Sun.Replace("30", "12"));
        Write("Pictures/Broken.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect");
        Write("Pictures/Spare.svg", Sun);
        Write("Props/Swing.json", Reference("Pictures/Sun") + Reference("Pictures/Broken"));
        Write("Props/Shed.json", Reference("Pictures/Spare") + Reference("Pictures/Tree"));
        Write("Scenes/Yard.json", "{\"roots\": [" + Reference("Pictures/Tree") + Reference("Props/Swing") + Reference("Sounds/Nothing") + "]}");
        _engine = new TestEngine(_assets.Root);
        SceneManager.Register("Yard", static _ => { });
    }

    public void Dispose()
    {
        // The engine goes before the folder it was started on.
        _engine.Dispose();
        _assets.Dispose();
    }

    private void Write(string path, string text) => _assets.Write(path, text);

    // The worker runs in wall time; the engine's thread must stay the test's own, so it waits here.
    private static bool Finished(Task task) => SpinWait.SpinUntil(() => task.IsCompleted, TimeSpan.FromMinutes(1)) && task.IsCompletedSuccessfully;

    /// <summary>
    /// The trailing comma lets references be joined without a separator. It also means the files
    /// are not strict JSON, so a reader that insists on that would find no references in them.
    /// </summary>
    private static string Reference(string asset) => "{\"$asset\": \"" + asset + "\"},";

    [Fact]
    public void Preparing_a_scene_reads_the_pictures_of_its_file_and_templates_and_a_load_takes_them()
    {
        Assert.True(Finished(SceneManager.Prepare("Yard")));
        // Sun, Tree and Broken: a read that failed waits to be taken like the others, and its
        // error is logged when the picture is loaded.
        Assert.Equal(3, SvgPreparation.PendingCount);

        var tree = Resources.Load<SvgPicture>("Pictures/Tree")!;
        var sun = Resources.Load<SvgPicture>("Pictures/Sun")!;

        Assert.Equal(new Vector2(12f, 20f), tree.NaturalSize);
        Assert.Equal(new Vector2(30f, 20f), sun.NaturalSize);
        Assert.Equal(("Pictures/Tree", "Pictures/Sun"), (tree.Name, sun.Name));
        Assert.Equal(1, SvgPreparation.PendingCount);
        // A broken picture read ahead fails its load as a direct read would.
        Assert.Null(Resources.Load<SvgPicture>("Pictures/Broken"));
        Assert.Contains(_engine.Log.Errors, e => e.Contains("Pictures/Broken") && e.Contains("could not be read"));
        Assert.Equal(0, SvgPreparation.PendingCount);
    }

    [Fact]
    public void Pictures_already_loaded_are_not_read_again_and_an_unknown_scene_prepares_nothing()
    {
        var tree = Resources.Load<SvgPicture>("Pictures/Tree");

        // Tree is loaded already, so just Sun and Broken are read. A scene that is not known gives
        // a task that is complete at once, without a worker.
        Assert.True(Finished(SceneManager.Prepare("Yard")));
        Assert.True(SceneManager.Prepare("Nowhere").IsCompleted);

        Assert.Equal(2, SvgPreparation.PendingCount);
        Assert.Same(tree, Resources.Load<SvgPicture>("Pictures/Tree"));
    }
    [Fact]
    public void A_picture_loaded_before_the_worker_comes_to_it_is_not_read_again_for_nobody()
    {
        // Nothing waits between this call and the load, so the two race and the test has to hold
        // for either order.
        var preparing = Resources.PrepareReferencedPictures("Props/Swing");
        var sun = Resources.Load<SvgPicture>("Pictures/Sun");
        Assert.True(Finished(preparing));

        // Whether the worker read the sun first (the load took it) or came to it after the load, only the broken one waits.
        Assert.Equal(1, SvgPreparation.PendingCount);
        Assert.Equal(new Vector2(30f, 20f), sun!.NaturalSize);
    }

    [Fact]
    public void A_preparation_still_reading_when_the_engine_starts_again_leaves_nothing_for_the_new_engine()
    {
        var preparing = Resources.PrepareReferencedPictures("Scenes/Yard");
        // Ends the engine while the worker may still be reading. The worker is awaited only after
        // the next engine has started, so a late result would show up in the new engine's count.
        // Dispose runs again on this engine after the test and must accept that.
        _engine.Dispose();
        using var next = new TestEngine(_assets.Root);
        Assert.True(Finished(preparing));

        Assert.Equal(0, SvgPreparation.PendingCount);
    }

    [Fact]
    public void Loading_an_asset_s_pictures_over_frames_takes_those_read_ahead_reads_the_rest_on_a_worker_and_leaves_nothing_pending()
    {
        var tree = Resources.Load<SvgPicture>("Pictures/Tree");
        Assert.True(Finished(Resources.PrepareReferencedPictures("Props/Swing")));
        Assert.Equal(2, SvgPreparation.PendingCount);
        var parsedHere = new List<string>();
        Action<string> heard = parsedHere.Add;
        // The event is static, so the handler is removed in a finally block; left in place it
        // would go on collecting from later tests.
        Resources.PictureParsedInLoad += heard;
        try
        {
            // The huge worker wait keeps a slow machine from running out of frames, after which
            // the load might parse a picture itself and fail the check on parsedHere. Tree comes
            // from the loaded assets, Sun and Broken from the earlier read.
            Assert.True(AssetFolder.RunOut(Resources.LoadReferencedPictures("Scenes/Yard", Resources.PrepareReferencedPictures("Scenes/Yard"), patienceFrames: 0, millisecondsPerFrame: 0, workerWaitFrames: int.MaxValue)));
        }
        finally { Resources.PictureParsedInLoad -= heard; }

        // None is parsed on the engine's thread: the broken one's read failed on a worker, and its load reports that failure.
        Assert.Empty(parsedHere);
        Assert.Equal(0, SvgPreparation.PendingCount);
        Assert.Same(tree, Resources.Load<SvgPicture>("Pictures/Tree"));
        Assert.Equal(new Vector2(30f, 20f), Resources.Load<SvgPicture>("Pictures/Sun")!.NaturalSize);
        Assert.Single(_engine.Log.Errors, e => e.Contains("Pictures/Broken"));
    }

    [Fact]
    public void Pictures_nobody_read_ahead_are_read_on_a_worker_while_the_engine_s_thread_goes_on_with_frames()
    {
        var tree = Resources.Load<SvgPicture>("Pictures/Tree");
        var parsedHere = new List<string>();
        Action<string> heard = parsedHere.Add;
        Resources.PictureParsedInLoad += heard;
        try
        {
            // With no preparation given, Spare has to be read during this call, while Tree is
            // loaded already. Shed holds no broken picture, so the error log must stay empty.
            Assert.True(AssetFolder.RunOut(Resources.LoadReferencedPictures("Props/Shed", preparing: null, patienceFrames: 0, workerWaitFrames: int.MaxValue)));
        }
        finally { Resources.PictureParsedInLoad -= heard; }

        Assert.Empty(parsedHere);
        Assert.Equal(new Vector2(30f, 20f), Resources.Load<SvgPicture>("Pictures/Spare")!.NaturalSize);
        Assert.Same(tree, Resources.Load<SvgPicture>("Pictures/Tree"));
        Assert.Equal(0, SvgPreparation.PendingCount);
        Assert.Empty(_engine.Log.Errors);
    }
}
