/*
 * Sends simulated touches at a lamp in a small scene and watches whether the growth service comes
 * into being. The constructor sets up a main camera that raycasts against 2D colliders, and the
 * first test gives the lamp a collider, a receiver, a tappable and the interaction. It taps beside
 * the lamp first and on it second, so the service's appearance can be put down to the hit.
 */
using System.Text.Json;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.NativeShell;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.NativeShell;

/// <summary>A tap on a thing that carries the growth house interaction wakes the growth service and changes nothing saved.</summary>
[Collection("Engine")]
public sealed class GrowUpHouseInteractTests : IDisposable
{
    private readonly ShellTestState _state = new();

    public GrowUpHouseInteractTests()
    {
        var owner = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        // The camera stands back on the z axis and looks at the origin, where the lamps are
        // created, so the lamp appears in the middle of the screen.
        owner.Transform.Position = new Vector3(0f, 0f, -10f);
        owner.AddComponent<Camera>();
        owner.AddComponent<KezRaycastCamera>().raycastMode = KezRaycastMode.Raycast2D;
        _state.Engine.Step();
    }

    public void Dispose()
    {
        // The singleton goes first, while the engine state it was created under still exists.
        GrowUpDataManager.DestroySingleton();
        _state.Dispose();
    }

    [Fact]
    public void A_tap_on_the_thing_wakes_the_growth_service_and_leaves_the_saved_growth_as_it_was()
    {
        var lamp = new GameObject("Lamp");
        lamp.AddComponent<CircleCollider2D>().Radius = 1f;
        lamp.AddComponent<KezRaycastReceiver>();
        lamp.AddComponent<BcTappable>();
        lamp.AddComponent<GrowUpHouseInteract>();
        _state.Engine.Step(2);
        // Removes any instance made during setup, so that HasInstance below speaks only of the
        // taps.
        GrowUpDataManager.DestroySingleton();
        var options = new JsonSerializerOptions { IncludeFields = true };
        string before = JsonSerializer.Serialize(DataManager.Instance.CachedGameData.GrowUpData, options);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        InputSimulator.SetTouch(0, centre + new Vector2(Screen.Height * 0.3f, 0f));
        _state.Engine.Step();
        InputSimulator.LiftTouch(0);
        // Seventy steps leave time for a delayed reaction to the miss to show before the check,
        // and keep the two taps well apart.
        _state.Engine.Step(70);
        Assert.False(GrowUpDataManager.HasInstance, "a tap beside the lamp reached the growth service");

        InputSimulator.SetTouch(0, centre);
        _state.Engine.Step();
        InputSimulator.LiftTouch(0);
        _state.Engine.Step();

        Assert.True(GrowUpDataManager.HasInstance);
        Assert.Equal(before, JsonSerializer.Serialize(DataManager.Instance.CachedGameData.GrowUpData, options));
    }

    [Fact]
    public void A_house_interaction_without_a_tappable_names_its_object()
    {
        // This lamp has no BcTappable, so the interaction has nothing to listen to and must say so
        // in the log with the object's name.
        var lamp = new GameObject("Lamp");
        lamp.AddComponent<GrowUpHouseInteract>();
        _state.Engine.Step(2);
        Assert.Contains(_state.Engine.Log.Entries, static e => e.Text.Contains("Lamp has a growth house interaction but no tappable component"));
    }
}
