using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>
/// The colouring world entered from the menu hands the C heap's free pages back again once it has settled, as what it
/// makes and drops after the cover has gone (its map's pictures' working memory) would otherwise stay resident; a
/// painting made after it is kept, and the world opened again settles and trims the same way.
/// </summary>
[Collection("Engine")]
public sealed class ColourWorldSettledTrimTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("bw-settled-trim-world-").FullName;
    private readonly EngineHost _host;

    public ColourWorldSettledTrimTests()
    {
        _host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = _data });
        ColourWorldState.Reset();
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
    }

    public void Dispose()
    {
        MenuSession.Close();
        StackStateMachine.DestroySingleton();
        ColourWorldState.Reset();
        _host.Dispose();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private void Step(int frames) => _host.StepSettled(frames);

    [Fact]
    public void The_settled_colouring_world_gives_back_its_free_pages_and_a_painting_made_after_is_kept()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var trims = new HeapTrims();
        var world = new ColourWorldVisit(Step);

        world.EnterFromMenu();
        AssertTrimmedOnceSettled(trims, "the first visit");

        var model = new ColouringPageVisit(Step).OpenPage(world, ColorWorldPaintType.Free);
        var page = Assert.IsType<ColorWorldPainting_Free>(ColouringPageVisit.Page);
        var ink = (Color32)page.InkSelector!.LastSelectedInkData!.Color;
        new ColouringPageVisit(Step).Stroke(page.Painting!, [new Vector2(0.3f, 0.45f), new Vector2(0.7f, 0.45f)], 0.01f);
        MenuSession.Tap(Step, page.FinishButton!);
        Assert.True(MenuSession.StepUntil(Step, () => StackStateMachine.Instance.CurrentState == ColorWorldDeclare.MapState, 10), "the finished page did not close");
        var saved = ColorWorldUtility.GetModelTexture(model.ModelName);
        Assert.True(saved != null, "the painting was not kept");
        Assert.True(Painted(saved!.GetPixels32(), ink) > 200, "the kept painting lacks the stroke");
        // Back on the map, the white screen fades out and the painted animal's card opens again.
        Assert.True(MenuSession.StepUntil(Step, static () => ColourWorldVisit.MapUI?.TransitionUI is { IsShowing: false }, 5), "the map stayed white");
        Step(70);
        ColourWorldVisit.CloseCard(Step);

        MenuSession.Tap(Step, ColourWorldVisit.MapUI!.BackButton!);
        Assert.True(MenuSession.StepUntil(Step, static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName
            && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 10),
            "the back button did not bring the child back to the menu");
        Step(30);

        world.EnterFromMenu();
        AssertTrimmedOnceSettled(trims, "the second visit");
        Assert.Equal(ColorWorldPaintType.Free, ColorWorldSaveDataController.Instance.GetShownPointType(model.ModelName));
        Assert.True(Painted(ColorWorldUtility.GetModelTexture(model.ModelName)!.GetPixels32(), ink) > 200, "the painting is gone after the world opened again");
    }

    private void AssertTrimmedOnceSettled(HeapTrims trims, string when)
    {
        // The switch's own trim, queued as the cover began to lift, is over by now.
        Step(10);
        GC.WaitForPendingFinalizers();
        _host.SettleWorkers();
        Thread.Sleep(200);
        int uncovered = trims.Count;

        Step(LeftSceneRelease.SettledSceneFrames + 60);
        _host.SettleWorkers();
        Assert.True(trims.PassWithin(uncovered, 5), $"{when}: the settled colouring world gave nothing back");
        Assert.Equal(ColorWorldSceneBuilder.SceneName, SceneManager.GetActiveScene().Name);
    }

    private static int Painted(Color32[] pixels, Color32 colour)
        => pixels.Count(p => Math.Abs(p.R - colour.R) < 6 && Math.Abs(p.G - colour.G) < 6 && Math.Abs(p.B - colour.B) < 6 && p.A > 0);
}
