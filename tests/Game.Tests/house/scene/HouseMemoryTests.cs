/*
 * Runs a whole round trip in one test: menu, first house, second house through the front door,
 * menu again, then a forced garbage collection that must free the first house. The test holds that
 * house only through a WeakReference taken just before the door is tapped, so nothing in the test
 * itself keeps it alive. Each scene change is awaited with a condition that joins Uncovered to the
 * new scene's own ready flag, because a tap or a lookup made earlier could meet the loader or a
 * half-built scene.
 */
using BravikWorld.Engine;
using BravikWorld.HouseScene;
using BravikWorld.Menu;
using BravikWorld.Shell;
using SecondHouse = BravikWorld.MoboHouse.MoboHouse;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.House;

/// <summary>The houses left for the menu by the home button, after a tap on the front door, leave nothing of themselves behind.</summary>
public sealed class HouseMemoryTests
{
    [Fact]
    public void The_house_left_through_its_front_door_and_then_for_the_menu_is_collected()
    {
        using var scene = new FrameScene();
        // Both houses are registered before the menu opens, since the tile leads to one and the
        // front door to the other.
        HouseSceneBuilder.Register();
        BravikWorld.MoboHouse.SecondHouseSceneBuilder.Register();
        MenuSession.Open(scene.Step);
        scene.Step(60);
        MenuSession.Tap(scene.Step, EngineObject.FindFirstObjectByType<HouseTile>()!);
        Assert.True(MenuSession.StepUntilWorkerDone(scene.Step, static () => Uncovered()
            && EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true), "the house never showed");
        // The child pans to the kitchen's end and taps the front door, a cast into the house's colliders: Mobo's
        // house opens.
        var camera = EngineObject.FindFirstObjectByType<BravikWorld.House.CameraController>()!;
        // The pan changes only x and y; the camera keeps its own z. The frame after it comes
        // before the door's screen point is computed, so the point belongs to the panned view.
        camera.CameraSnapToPosition(new Vector3(-6.4f, 0f, camera.Transform.Position.Z));
        scene.Step(1);
        var door = EngineObject.FindObjectsByType<SvgRenderer>().First(static r => r.GameObject.Name == "Front Door");
        var screen = camera.Camera.WorldToScreenPoint(door.Transform.Position);
        var house = WeakHouse();
        // The pointer is first placed on the door unpressed, then pressed, then released, with a
        // frame after each so that the engine meets every state separately.
        MenuSession.Press(new Vector2(screen.X, screen.Y), false);
        scene.Step(1);
        MenuSession.Press(new Vector2(screen.X, screen.Y), true);
        scene.Step(1);
        MenuSession.Press(new Vector2(screen.X, screen.Y), false);
        scene.Step(1);
        Assert.True(MenuSession.StepUntilWorkerDone(scene.Step, static () => Uncovered()
            && EngineObject.FindFirstObjectByType<SecondHouse>()?.IsHouseReady == true), "the front door opened no house");
        scene.Step(30);

        MenuSession.Tap(scene.Step, HomeButton());
        Assert.True(MenuSession.StepUntilWorkerDone(scene.Step, static () => Uncovered()
            && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true), "the menu never came back");
        scene.Step(10);
        // The first collection queues unreachable objects that have finalizers, the wait lets
        // those finalizers run, and the second collection frees what they were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(IsAlive(house), "the left house is still held after a full collection");
    }

    private static bool Uncovered() => !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null;

    /// <summary>
    /// Prefers an enabled UiButton and falls back to an interactable Button. Requiring a
    /// RectTransform leaves out world objects that carry the same name, and finding neither kind
    /// throws rather than handing null to the tap.
    /// </summary>
    private static Component HomeButton()
    {
        static bool Shown(Component c) => c.GameObject.ActiveInHierarchy && c.Transform is RectTransform && c.GameObject.Name is "Home Button" or "BackButton";
        return EngineObject.FindObjectsByType<UiButton>().FirstOrDefault(static b => Shown(b) && b.Enabled)
            ?? (Component?)EngineObject.FindObjectsByType<Button>().FirstOrDefault(static b => Shown(b) && b.IsInteractable())
            ?? throw new InvalidOperationException("the house shows no home button");
    }

    /// <summary>
    /// TryGetTarget writes a strong reference even into a discard; without inlining it lives in
    /// this method's frame and is gone on return.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static bool IsAlive<T>(WeakReference<T> weak) where T : class => weak.TryGetTarget(out _);

    // Kept apart so no strong reference to the house stays on the test's stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<BravikWorld.HouseWorld.House> WeakHouse()
        => new(EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>() ?? throw new InvalidOperationException("no house"));
}
