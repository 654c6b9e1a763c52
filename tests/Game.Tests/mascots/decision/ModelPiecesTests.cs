/*
 * Exercises the parts that change how a mascot looks: the model switcher, the eye tracker, the
 * animation event handler, the model reset and the copy of an animation sequence. The tests
 * needing a mascot wire states and a bridge through MascotRig before starting it, then drive it by
 * state changes, drags or messages. Objects are often kept inactive until their fields are set,
 * because activation is what makes a component act on them.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;

namespace BravikWorld.Tests.Mascots.Decision;

[Collection("Engine")]
public class ModelPiecesTests
{
    [Fact]
    public void Entering_a_state_with_a_model_switcher_shows_its_model_and_hides_the_previous_one()
    {
        using var rig = new MascotRig();
        var idle = rig.State<ActorState>("Idle");
        var dressed = new GameObject("Dressed");
        // Starts hidden, so finding it active later proves that entering the state turned it on.
        dressed.SetActive(false);
        dressed.Transform.SetParent(rig.Root.Transform, false);
        var dressedModel = dressed.AddComponent<ModelInfo>();
        var plainObject = new GameObject("Plain");
        plainObject.Transform.SetParent(rig.Root.Transform, false);
        var plain = plainObject.AddComponent<ModelInfo>();
        var dressing = rig.State<ActorState>("Dressing");
        dressing.GameObject.AddComponent<ActorModelSwitcher>()._modelInfo = dressedModel;
        // The plain model is the bridge's starting model and so the one to be hidden when the
        // dressing state brings its own.
        rig.AddBridge(idle, tune: b => b._modelInfo = plain);
        rig.Start();
        rig.Decision.ChangeState(dressing);
        Assert.Same(dressedModel, rig.Bridge!.ModelInfo);
        Assert.True(dressed.ActiveSelf);
        Assert.False(plainObject.ActiveSelf);
        // Entering the same state again makes the shown model both the previous and the next one;
        // it must not be hidden as the previous.
        rig.Decision.ChangeState(dressing);
        Assert.True(dressed.ActiveSelf);
    }

    [Fact]
    public void A_model_switcher_without_a_state_fails_its_creation_with_its_name()
    {
        using var rig = new MascotRig();
        // The object carries no ActorState, and the failure is read from the error log, with the
        // object's name in it.
        new GameObject("Loose").AddComponent<ActorModelSwitcher>();
        Assert.Contains("Make sure that the component ActorState is added to the game object Loose", rig.Errors);
    }

    [Fact]
    public void Listening_to_drags_twice_follows_each_drag_once_and_animation_events_show_named_props_only()
    {
        using var rig = new MascotRig();
        var eyesObject = new GameObject("Eyes");
        var eyes = eyesObject.AddComponent<BravikWorld.Core.Effects.EyesController>();
        var tracker = eyesObject.AddComponent<EyesTracker>();
        tracker._randomEyes3D = eyes;
        tracker.ListenItemDragging();
        tracker.ListenItemDragging();
        int starts = 0;
        DraggingItemManager.OnItemDragStart += _ => starts++;
        var toy = new GameObject("Toy");
        DraggingItemManager.StartDrag(toy);
        Assert.Equal(1, starts);
        Assert.True(tracker.IsTracking);
        DraggingItemManager.EndDrag(toy);
        Assert.False(tracker.IsTracking);

        var holder = new GameObject("Model");
        // Inactive while the handler gets its object list; activating the holder afterwards is
        // what hides the spoon.
        holder.SetActive(false);
        var spoon = new GameObject("Spoon");
        var handler = holder.AddComponent<AnimationEventHandler>();
        handler._objects = [spoon];
        holder.SetActive(true);
        Assert.False(spoon.ActiveSelf);
        handler.SetObjectOn("Spoon");
        // No listed object has this name, so the call changes nothing and the spoon shown just
        // before stays on.
        handler.SetObjectOn("Fork");
        Assert.True(spoon.ActiveSelf);
        handler.HideAllObjects();
        Assert.False(spoon.ActiveSelf);
    }

    [Fact]
    public void Closing_the_game_menu_puts_the_model_back_where_it_was_created()
    {
        using var rig = new MascotRig();
        var model = new GameObject("Model");
        model.Transform.LocalPosition = new Vector3(1, 2, 0);
        model.AddComponent<ResetModelOnClosingUI>();
        // The component has already noted (1, 2, 0) when it was added, so this later move is what
        // the menu message must undo.
        model.Transform.LocalPosition = new Vector3(5, 5, 0);
        MessageCenter.Instance.TriggerEvent(MessageID.House_HideGameMenu);
        Assert.Equal(new Vector3(1, 2, 0), model.Transform.LocalPosition);
    }

    [Fact]
    public void A_copied_animation_sequence_has_new_lists_with_the_same_records()
    {
        var sequence = new ActorAnimationSequence { Animations = { new TimerAnimation { AnimationIndex = 2, Delay = 0.5f } }, Emotes = { new EmoteAnimation { EmoteId = 1 } } };
        var copy = sequence.Copy();
        Assert.NotSame(sequence.Animations, copy.Animations);
        // Only the lists are new: a change to a record through the copy also shows in the source
        // sequence.
        Assert.Same(sequence.Animations[0], copy.Animations[0]);
        Assert.Equal(0.5f, copy.Emotes[0].Duration);
    }
}
