using System.Runtime.CompilerServices;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Painting;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back from the colouring game to the menu by its home button, in the whole App: the render targets its canvases
/// were drawn in, given back to the pool of temporary targets, are let go of on the way home (the pool kept every
/// size for the rest of the play), and the game draws its canvases again on the same data.
/// </summary>
[Collection("Engine")]
public sealed class LeftRenderTargetsOnTheWayHomeTests
{
    [Fact]
    public void The_colouring_games_canvas_targets_go_on_the_way_home()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-left-targets-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;

        for (int visit = 1; visit <= 2; visit++)
        {
            WeakReference? pooled = null;
            MenuReturnJourney.IntoGameAndHome(host, MinigameType.GameColors, () => pooled = PooledCanvasTarget(visit));
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(60);
            MenuReturnJourney.CollectEverything();
            Assert.False(pooled!.IsAlive, $"visit {visit}: the pool still holds the game's canvas target");
            LeaveSubMenu(host);
        }
        Application.Quit();
    }

    // The menu comes back on the games' sub-menu; the child leaves it by its back button for the main page.
    private static void LeaveSubMenu(EngineHost host)
    {
        var controller = EngineObject.FindFirstObjectByType<MenuScrollView>()!.SubMenuController;
        if (controller?.GetCurrentMenu() is not { } open) return;
        var back = open.GetComponentsInChildren<UiButton>().First(static b => b.GameObject.Name == "Back Button" && b.GameObject.ActiveInHierarchy);
        MenuFromSplash.Tap(host, back);
        Assert.True(host.StepUntil(() => controller.GetCurrentMenu() != open, 240), "the sub-menu never closed");
        host.Step(60);
    }

    // The pool hands back the target a canvas of that size was drawn in; it goes back to the pool at once.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PooledCanvasTarget(int visit)
    {
        var canvas = EngineObject.FindObjectsByType<SubCanvas>().FirstOrDefault(static c => c.Painting != null);
        Assert.True(canvas != null, $"visit {visit}: the game shows no canvas");
        var painting = canvas!.Painting!;
        var texture = painting.GetComponent<Renderer>()?.Material.GetTexture(painting.ShaderTextureName);
        Assert.True(texture != null, $"visit {visit}: the canvas shows no texture");
        var target = RenderTexture.GetTemporary(texture!.Width, texture.Height);
        Assert.True(target.IsCreated(), $"visit {visit}: no canvas target of {texture.Width}x{texture.Height} was in the pool");
        RenderTexture.ReleaseTemporary(target);
        return new WeakReference(target);
    }
}
