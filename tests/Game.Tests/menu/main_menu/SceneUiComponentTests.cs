/*
 * Tests small components of the menu and the house one at a time: the main UI's choice of popup,
 * the feature popup's closing, the house's game menu, the mascot's UI camera and TakeObjectHere.
 * Several of them report through MessageCenter, so the constructor registers listeners that write
 * popup, destroy and game menu messages into one list, which the tests compare. Some of the state
 * is static, hence Dispose puts it back before it releases the engine.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

[Collection("Engine")]
public sealed class SceneUiComponentTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _popups = new();
    /// <summary>
    /// Field initialisers run ahead of the constructor and the test body, so this holds the source
    /// from before a test swaps it, for Dispose to restore.
    /// </summary>
    private readonly Func<NetworkReachability> _reachability = Application.ReachabilitySource;

    public SceneUiComponentTests()
    {
        MessageCenter.Instance.AddEventListener<EngineObject>(MessageID.DES_PopUp, OnPopUp, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.AddEventListener(MessageID.DES_DestroyPopUp, OnDestroyPopUp, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.AddEventListener(MessageID.House_ShowGameMenu, OnGameMenu);
    }

    /// <summary>
    /// The listeners go first, so the teardown below cannot write to the list. Leftover components
    /// are destroyed while the engine still exists.
    /// </summary>
    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener<EngineObject>(MessageID.DES_PopUp, OnPopUp, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.RemoveEventListener(MessageID.DES_DestroyPopUp, OnDestroyPopUp, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.RemoveEventListener(MessageID.House_ShowGameMenu, OnGameMenu);
        Application.ReachabilitySource = _reachability;
        ShowUIFirstTimeOnHouse.ResetForTests();
        RewardOnRegisterAccount.AccountRewardPending = false;
        foreach (var o in EngineObject.FindObjectsByType<ShowUIFirstTimeOnHouse>()) EngineObject.DestroyImmediate(o.GameObject);
        foreach (var o in EngineObject.FindObjectsByType<UiCharacterCamera>()) EngineObject.DestroyImmediate(o.GameObject);
        _engine.Dispose();
    }

    private void OnPopUp(EngineObject popup) => _popups.Add(popup.Name);

    private void OnDestroyPopUp() => _popups.Add("destroy");

    private void OnGameMenu() => _popups.Add("game menu");

    /// <summary>
    /// Gives the controller both popups to choose from, named so that the recorded message tells
    /// which one was sent. Initialize is left to the caller, after the static tip flags are set.
    /// </summary>
    private static MainUiController MainUi(bool firstFeature)
    {
        var controller = new GameObject("Main UI").AddComponent<MainUiController>();
        controller.UpdateAppPopUp = new GameObject("Update App");
        controller.FeaturePopUp = new GameObject("Feature").AddComponent<UpdateFeaturePopUp>();
        controller.IsFirstFeaturePopUp = firstFeature;
        return controller;
    }

    /// <summary>
    /// The update popup needs tips allowed, not yet shown, and a network. With the first two met
    /// but no network nothing is offered, not even the feature popup. When tips are barred or were
    /// already shown, the feature popup comes instead.
    /// </summary>
    [Theory]
    [InlineData(true, false, NetworkReachability.NotReachable, new string[0])]
    [InlineData(true, false, NetworkReachability.ReachableViaLocalAreaNetwork, new[] { "Update App" })]
    [InlineData(true, true, NetworkReachability.ReachableViaLocalAreaNetwork, new[] { "Feature" })]
    [InlineData(false, false, NetworkReachability.ReachableViaLocalAreaNetwork, new[] { "Feature" })]
    public void The_main_ui_offers_the_update_popup_else_the_feature_popup(bool canShowTips, bool tipsShown, NetworkReachability reachability, string[] expected)
    {
        UpdateAppTipsManager.CanShowUpdateAppTips = canShowTips;
        UpdateAppTipsManager.ShowUpdateAppTips = tipsShown;
        Application.ReachabilitySource = () => reachability;
        MainUi(firstFeature: true).Initialize();
        Assert.Equal(expected, _popups);
    }

    [Fact]
    public void The_feature_popup_asks_for_its_removal_on_the_first_tap_only()
    {
        // Two taps must leave one message, so the popup has to remember that it has already asked.
        var popup = new GameObject("Feature").AddComponent<UpdateFeaturePopUp>();
        popup.AnyClick();
        popup.AnyClick();
        Assert.Equal(["destroy"], _popups);
    }

    [Fact]
    public void The_house_game_menu_opens_once_per_run_when_the_mascot_becomes_idle_and_never_with_a_gift_waiting()
    {
        // A pending account gift keeps the game menu shut even though the mascot becomes idle.
        RewardOnRegisterAccount.AccountRewardPending = true;
        var actor = new GameObject("Bravik").AddComponent<ActorDecision>();
        var first = new GameObject("First").AddComponent<ShowUIFirstTimeOnHouse>();
        first.BravikActor = actor;
        _engine.Step();
        // ToArray copies the callbacks first, so one that removes itself while running cannot
        // break the loop.
        foreach (var idle in actor.OnBecomeIdle.ToArray()) idle();
        Assert.Empty(_popups);

        RewardOnRegisterAccount.AccountRewardPending = false;
        // The first component is removed, so the menu that opens next is the second one's doing.
        EngineObject.DestroyImmediate(first.GameObject);
        var second = new GameObject("Second").AddComponent<ShowUIFirstTimeOnHouse>();
        second.BravikActor = actor;
        _engine.Step();
        foreach (var idle in actor.OnBecomeIdle.ToArray()) idle();
        Assert.Equal(["game menu"], _popups);
        // UIWasOpen is static and outlives the component that set it, which is how the third one
        // below can know to stay quiet.
        Assert.True(ShowUIFirstTimeOnHouse.UIWasOpen);

        // A later house visit in the same run does not open it again.
        var third = new GameObject("Third").AddComponent<ShowUIFirstTimeOnHouse>();
        third.BravikActor = actor;
        _engine.Step();
        foreach (var idle in actor.OnBecomeIdle.ToArray()) idle();
        Assert.Single(_popups);
    }

    [Fact]
    public void The_ui_camera_moves_to_show_the_mascot_at_the_marked_point_and_goes_back_when_the_menu_hides()
    {
        var cameraObject = new GameObject("UI Camera");
        cameraObject.Transform.Position = new Vector3(100, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // Mask and enabled flag start out different from the state while the mascot is shown, so
        // both the change and the return can be seen.
        camera.CullingMask = 1;
        camera.Enabled = false;
        var ui = cameraObject.AddComponent<UiCharacterCamera>();
        ui.BravikPointInUI = new GameObject("Point").Transform;
        ui.BravikPointInUI.Position = new Vector3(2, 1, 0);
        ui.Initialize();

        new GameObject("Target") { Transform = { Position = new Vector3(7, 4, 0) } }.AddComponent<UiTargetPoint>().SendUITargetPosition();
        // The camera moves by the target minus the marked point: (7, 4) - (2, 1) = (5, 3), which
        // added to (100, 0) gives (105, 3). The depth stays at -10.
        Assert.Equal(new Vector3(105, 3, -10), cameraObject.Transform.Position);
        // The mascot's layer is added to the mask, so the layer the camera drew before is still
        // drawn.
        Assert.Equal(1 | LayerMaskExtensions.LAYER_MASK_INDEX_BRAVIK, camera.CullingMask);
        Assert.True(camera.Enabled);

        // Hiding the menu has to restore the position, the mask and the enabled flag from before
        // the move.
        MessageCenter.Instance.TriggerEvent(MessageID.House_HideGameMenu);
        Assert.Equal(new Vector3(100, 0, -10), cameraObject.Transform.Position);
        Assert.Equal(1, camera.CullingMask);
        Assert.False(camera.Enabled);
    }

    [Fact]
    public void Taking_something_that_is_not_a_scene_object_logs_and_moves_nothing()
    {
        var take = new GameObject("Pocket").AddComponent<TakeObjectHere>();
        take.Take(null);
        // Null and a component are both refused, each with its own log entry, which makes the
        // count two.
        take.Take(take);
        Assert.Equal(2, _engine.Log.Errors.Count(e => e.Contains("TakeObjectHere") && e.Contains("not a scene object")));
    }
}
