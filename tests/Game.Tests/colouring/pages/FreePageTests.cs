/*
 * Checks that a free painting survives a restart and that unreadable or oversized saved files do
 * not stop the page from opening. Each test has a temporary data folder of its own, and the host
 * can be disposed and started again on that folder, which is what stands for a restart. Paintings
 * are compared by counting pixels close to the ink's colour, both on the open page and in the
 * saved file. The damaged cases put a bad file in place for each animal before a page opens, then
 * look for it under its new name.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>The free page: a painting kept in the data folder, shown again after a restart, and a damaged file set aside.</summary>
[Collection("Engine")]
public sealed class FreePageTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("bw-free-page-").FullName;
    /// <summary>
    /// Not readonly, because the restart test replaces it; Step reads the field on each call and so
    /// follows the new host.
    /// </summary>
    private EngineHost _host;

    public FreePageTests()
    {
        // The host comes first, as the state and preferences set next belong to the data folder it
        // was started with.
        _host = Start();
        ColourWorldState.Reset();
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
    }

    public void Dispose()
    {
        MenuSession.Close();
        ColourWorldState.Reset();
        _host.Dispose();
        // The folder goes only after the host has let go of it. A file that still cannot be
        // removed leaves the folder behind rather than failing the test.
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private EngineHost Start() => EngineHost.StartHeadless(new EngineOptions { DataDirectory = _data });

    private void Step(int frames) => _host.StepSettled(frames);

    /// <summary>
    /// Built from the running host's data path, so it leads into this test's own folder and stays
    /// the same across the restart.
    /// </summary>
    private static string SavedPath(string model) => Path.Combine(DataPaths.PersistentDataPath, "ColorWorld", ColorWorldUtility.MODEL_TEXTURE_FOLDER_NAME, model + ".png");

    private ColorWorldPainting_Free OpenFreePage(out ColorWorldModelConfig model)
    {
        var world = new ColourWorldVisit(Step);
        world.EnterFromMenu();
        model = new ColouringPageVisit(Step).OpenPage(world, ColorWorldPaintType.Free);
        // IsType accepts only the exact type, so a guided page opened by mistake fails here.
        return Assert.IsType<ColorWorldPainting_Free>(ColouringPageVisit.Page);
    }

    /// <summary>Paints a line across the middle of the animal with the first brush colour.</summary>
    private void PaintAcross(ColorWorldPainting_Free page) =>
        new ColouringPageVisit(Step).Stroke(page.Painting!, [new Vector2(0.3f, 0.45f), new Vector2(0.7f, 0.45f)], 0.01f);

    private static int PaintedPixels(ColorWorldPainting page, Color32 colour) => PaintedCount(page.Painting!.Target!.Colors32, colour);

    /// <summary>
    /// Each channel may differ by up to 5, so a channel of 200 accepts 195 to 205; fully
    /// transparent pixels are left out whatever their colour.
    /// </summary>
    private static int PaintedCount(Color32[] pixels, Color32 colour)
        => pixels.Count(p => Math.Abs(p.R - colour.R) < 6 && Math.Abs(p.G - colour.G) < 6 && Math.Abs(p.B - colour.B) < 6 && p.A > 0);

    [Fact]
    public void A_finished_painting_is_saved_and_comes_back_after_a_restart_on_the_page_and_the_map()
    {
        var page = OpenFreePage(out var model);
        // Taken before painting, as the ink selected at that moment is the one the stroke will
        // leave.
        var ink = (Color32)page.InkSelector!.LastSelectedInkData!.Color;
        PaintAcross(page);
        int painted = PaintedPixels(page, ink);
        Assert.True(painted > 200, $"the stroke painted {painted} pixels");
        MenuSession.Tap(Step, page.FinishButton!);
        Assert.True(MenuSession.StepUntil(Step, () => StackStateMachine.Instance.CurrentState == ColorWorldDeclare.MapState, 10), "the finished page did not close");
        Assert.True(File.Exists(SavedPath(model.ModelName)), "no painting under " + SavedPath(model.ModelName));
        // The save data must also name the free painting as the one to show, since the map goes by
        // it and not only by the file.
        Assert.Equal(ColorWorldPaintType.Free, ColorWorldSaveDataController.Instance.GetShownPointType(model.ModelName));

        // A restart: every service and the engine go, the data folder stays.
        MenuSession.Close();
        // Clears what the services hold in memory, so that the painting can only come back from
        // the file.
        ColourWorldState.Reset();
        _host.Dispose();
        _host = Start();
        Assert.True(File.Exists(SavedPath(model.ModelName)), "the painting is gone after the restart");
        // Reads the file directly first, so that a failure in saving can be told from a failure in
        // showing it on the page.
        var reread = ColorWorldUtility.GetModelTexture(model.ModelName);
        Assert.True(reread != null, "the saved painting does not read");
        Assert.True(PaintedCount(reread!.GetPixels32(), ink) > 200, "the saved painting lacks the stroke: " + PaintedCount(reread.GetPixels32(), ink));
        var again = OpenFreePage(out var sameModel);
        // The comparison of pixel counts means nothing unless the same animal was opened both
        // times.
        Assert.Equal(model.ModelName, sameModel.ModelName);
        // Saving and reloading may shift a few pixels: 1000 painted ones allow 900 to 1110
        // afterwards.
        Assert.InRange(PaintedPixels(again, ink), painted * 9 / 10, painted * 11 / 10 + 10);
        MenuSession.Tap(Step, again.BackButton!);
        new ColourWorldVisit(Step).WaitForIsland();
        var onMap = ColourWorldVisit.Gather!.CurrentMap!.Models.Single(m => m.ModelName == model.ModelName);
        // Leaving by the back button must still put the saved painting on the animal on the map.
        Assert.NotNull(onMap.ShownPainting);
    }

    /// <summary>Puts the damaged painting of <paramref name="kind"/> at <paramref name="path"/>.</summary>
    private static void PlaceDamaged(string kind, string path)
    {
        switch (kind)
        {
            case "cut-off picture": File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]); break;
            // A valid picture with sixteen times the pixels a page holds; the file itself is small.
            case "4096 x 4096 picture": File.Copy(Path.Combine(AppContext.BaseDirectory, "colouring", "pages", "Fixtures", "painting-4096x4096.png"), path); break;
            case "sparse 2.5 GB file":
                // Sets the length without writing any content, so where the file system supports
                // sparse files this takes next to no disk space.
                using (var file = File.Create(path)) file.SetLength(2_500_000_000L);
                break;
            // The target is never created, so File.Exists is false for the link although its entry
            // is in the folder.
            case "link to nothing": File.CreateSymbolicLink(path, path + ".gone"); break;
            // Reading this device never reaches an end, so a loader that reads until the file
            // stops would not return.
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: throw new ArgumentException(kind);
        }
    }

    // A link counts as an entry whether or not it leads anywhere.
    private static bool EntryExists(string path) => File.Exists(path) || new FileInfo(path).LinkTarget != null;

    [Theory]
    [InlineData("cut-off picture")]
    [InlineData("4096 x 4096 picture")]
    [InlineData("sparse 2.5 GB file")]
    [InlineData("link to nothing")]
    [InlineData("link to /dev/zero")]
    public void A_damaged_painting_is_moved_aside_and_the_page_opens_blank(string kind)
    {
        var world = new ColourWorldVisit(Step);
        world.EnterFromMenu();
        // This animal's name serves only to find the folder; the page may open for another one.
        var modelName = ColourWorldVisit.Gather!.CurrentMap!.Models.First(m => m.GameObject.ActiveInHierarchy).ModelName;
        Directory.CreateDirectory(Path.GetDirectoryName(SavedPath(modelName))!);
        // Which animal's card opens is decided later, so each animal gets the damaged file.
        foreach (var model in ColorWorldDatabase.Instance!.Database.SelectMany(static c => c.Models))
            PlaceDamaged(kind, SavedPath(model.ModelName));
        // The counter covers this thread alone and only ever grows, so the difference taken after
        // the page has opened is what the opening allocated here.
        long allocated = GC.GetAllocatedBytesForCurrentThread();

        var page = new ColouringPageVisit(Step).OpenPage(world, ColorWorldPaintType.Free);

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // The limit is 1024 MB. Reading the 2.5 GB file into memory on this thread would go past
        // it even if the page then opened blank.
        Assert.True(allocated < 1L << 30, $"opening the page allocated {allocated / (1 << 20)} MB");
        var opened = ColouringPageVisit.Page!;
        // Uses EntryExists because File.Exists would miss a dangling link that was still in place.
        Assert.False(EntryExists(SavedPath(page.ModelName)), "the damaged file is still read");
        Assert.True(EntryExists(SavedPath(page.ModelName) + ".damaged"), "the damaged file was not kept aside");
        // Blank: white where the animal is under its dark lines, no colour anywhere.
        Assert.DoesNotContain(opened.Painting!.Target!.Colors32, static p => p.A > 0 && Math.Max(Math.Abs(p.R - p.G), Math.Abs(p.G - p.B)) > 10);
    }
}
