using System.Collections;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Templates;

/// <summary>
/// A scene file read a slice a frame (its builder's share of each frame spent after every object and every
/// component's fields): nothing joins the scene and no hook runs until every object and field is in place, then
/// the scene wakes as a file read at once does; a read given up halfway leaves nothing behind.
/// </summary>
public sealed class SceneFileSlicesTests : IDisposable
{
    // Real time the worker that parses the file may take on a busy machine.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly TestEngine _engine = new(TemplateTests.Fixtures);
    private int _slices;

    public SceneFileSlicesTests()
    {
        TemplateLinker.Journal.Clear();
        TemplateLinker.Made.Clear();
        SceneManager.Register("Elsewhere", static _ => new GameObject("elsewhere"));
    }

    public void Dispose() => _engine.Dispose();

    // A share of building spent after every slice: the next slice waits for the next frame.
    private IEnumerator NextFrame()
    {
        _slices++;
        yield return null;
    }

    private void RegisterYard(bool sliced)
        => SceneManager.RegisterRoutine("Yard", sliced ? _ => SceneFile.BuildInParts("Scenes/Yard", NextFrame) : static _ => SceneFile.BuildInParts("Scenes/Yard"));

    /// <summary>Loads the yard; gives the frames during which objects were read, most read in one frame, and the woken roots.</summary>
    private (int ReadingFrames, long MostInAFrame, GameObject[] Roots) LoadYard()
    {
        var op = SceneManager.LoadSceneAsync("Yard")!;
        int readingFrames = 0;
        long most = 0;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!op.IsDone && waited.Elapsed < Patience)
        {
            long before = SceneFile.ObjectsRead;
            _engine.Step();
            long read = SceneFile.ObjectsRead - before;
            if (read > 0) readingFrames++;
            most = Math.Max(most, read);
            if (!op.IsDone) Assert.Empty(TemplateLinker.Journal);
            if (read == 0) Thread.Sleep(1); // the file is parsed on a worker, which a busy machine runs late
        }
        Assert.True(op.IsDone, "the yard never loaded");
        return (readingFrames, most, SceneManager.GetSceneByName("Yard")!.GetRootGameObjects());
    }

    [Fact]
    public void A_scene_file_read_a_slice_a_frame_wakes_all_its_objects_together_as_a_file_read_at_once()
    {
        RegisterYard(sliced: false);
        var atOnce = LoadYard();
        var atOnceJournal = TemplateLinker.Journal.ToList();
        SceneManager.LoadScene("Elsewhere");
        TemplateLinker.Journal.Clear();

        RegisterYard(sliced: true);
        var sliced = LoadYard();

        Assert.Equal(1, atOnce.ReadingFrames);
        Assert.Equal(4, atOnce.MostInAFrame);
        // Four objects (the path before its stone, and again once whole), then the fields of the three components that have some.
        Assert.Equal(8, _slices);
        Assert.Equal(4, sliced.ReadingFrames);
        Assert.Equal(1, sliced.MostInAFrame);
        Assert.Equal(atOnceJournal, TemplateLinker.Journal);
        Assert.Equal(new[] { "Porch", "Shed", "Path" }, sliced.Roots.Select(static g => g.Name));
        Assert.Equal(new[] { true, false, true }, sliced.Roots.Select(static g => g.ActiveSelf));
        Assert.Same(sliced.Roots[1], sliced.Roots[0].GetComponent<TemplateLinker>()!.Other);
        Assert.Same(sliced.Roots[0].GetComponent<TemplateLinker>(), sliced.Roots[2].GetComponent<TemplateLinker>()!.Partner);
        _engine.Step();
        Assert.Contains("Stone:Start", TemplateLinker.Journal);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_scene_left_halfway_through_its_sliced_read_destroys_what_was_read_and_its_file_reads_again()
    {
        RegisterYard(sliced: true);
        SceneManager.LoadSceneAsync("Yard");
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (_slices < 3 && waited.Elapsed < Patience)
        {
            _engine.Step();
            Thread.Sleep(1); // the file is parsed on a worker first
        }
        var halfRead = TemplateLinker.Made.ToList();
        Assert.NotEmpty(halfRead);

        SceneManager.LoadScene("Elsewhere");
        _engine.Step(3);

        Assert.All(halfRead, static linker => Assert.True(linker.IsDestroyed));
        Assert.Empty(TemplateLinker.Journal);
        var again = LoadYard();
        Assert.Equal(3, again.Roots.Length);
        Assert.Contains("Stone:OnEnable", TemplateLinker.Journal);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_scene_loaded_at_once_reads_its_sliced_file_whole_within_the_call()
    {
        RegisterYard(sliced: true);

        var scene = SceneManager.LoadScene("Yard")!;

        Assert.Equal(new[] { true, false, true }, scene.GetRootGameObjects().Select(static g => g.ActiveSelf));
        Assert.Contains("Stone:OnEnable", TemplateLinker.Journal);
    }
}
