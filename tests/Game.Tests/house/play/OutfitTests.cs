/*
 * Tests how mascots put on, keep and take off outfit pieces, and how a closet piece behaves under
 * the finger. The constructor gives Bravik two hats in the saved game data; Closet builds a
 * draggable piece that shows one of them, and DragTo carries it to a mascot. Other tests skip the
 * closet and send outfit messages straight to the mascot, then read the pictures on its renderers.
 * Message listeners, game data and the last scene type are shared static state, so a PlayScene is
 * created first and the scene type is restored at the end.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Mascots;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HousePlay;

public sealed class OutfitTests : IDisposable
{
    private const int Crown = 10007;
    private const int Straw = 10008;
    private readonly PlayScene _scene = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// test changed it.
    /// </summary>
    private readonly SwitchSceneStateType _lastScene = SwitchSceneState.LastSceneType;

    // Bravik owns the crown and the straw hat; the closet shows the crown first.
    public OutfitTests()
    {
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
        // The tests below count on the closet showing the crown after these two calls, and the
        // straw hat once the crown is worn.
        DataManager.Instance.CachedGameData.AddActorReward(MascotDefaults.BravikActorId, RewardType.Hat, Straw);
        DataManager.Instance.CachedGameData.AddActorReward(MascotDefaults.BravikActorId, RewardType.Hat, Crown);
    }

    public void Dispose()
    {
        SwitchSceneState.LastSceneType = _lastScene;
        _scene.Dispose();
    }

    /// <summary>
    /// The tests compare pictures with Assert.Same, which works only while loading a name again
    /// gives the same object.
    /// </summary>
    private static SvgPicture Picture(string name) => Resources.Load<SvgPicture>("House/Outfits/" + name)!;

    /// <summary>
    /// Depends on the mascot's exact child names; renaming a node in the model makes Find fail
    /// here.
    /// </summary>
    private static SvgRenderer Hat(ActorDecision mascot) => mascot.Transform.Find("Model/Body/HatSlot/Hat")!.GetComponent<SvgRenderer>()!;

    /// <summary>A closet shelf at the point holding one piece of the mascot's of that type.</summary>
    private OutfitItem Closet(int actorId, RewardType type, Vector2 at)
    {
        var shelf = new GameObject("Closet shelf");
        // The shelf carries the position and the piece sits at its local origin, so springing back
        // means returning to this point.
        shelf.Transform.Position = new Vector3(at.X, at.Y, 0f);
        var go = new GameObject(type + " piece");
        // Kept inactive while it is put together, so the actor id, reward type and drag settings
        // are set before its components wake.
        go.SetActive(false);
        go.Transform.SetParent(shelf.Transform, false);
        var renderer = go.AddComponent<SvgRenderer>();
        renderer.SetRendererOrder(SortingExtensions.LayerName.Default, 30);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1.4f, 1f);
        go.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        go.AddComponent<KezRaycastReceiver>();
        var drag = go.AddComponent<KezDrag2D>();
        drag.settings = new KezDragSettings { raycastCamera = _scene.Camera };
        drag.dragAreaController.dragOnPlane = true;
        var item = go.AddComponent<OutfitItem>();
        item.ActorId = actorId;
        item._rewardItemType = type;
        go.SetActive(true);
        _scene.Step();
        // Sent only after a frame with the piece active, so that it is already listening when the
        // closet opens.
        MessageCenter.Instance.TriggerEvent(MessageID.House_OpenCloset);
        return item;
    }

    /// <summary>
    /// With the default hold this takes 53 frames: 2 for the press, 10 moving, 40 resting on the
    /// target and 1 for the lift.
    /// </summary>
    private void DragTo(OutfitItem item, Vector2 to, int hold = 40)
    {
        var from = new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
        _scene.Press(from);
        for (int i = 1; i <= 10; i++) _scene.MoveTo(Vector2.Lerp(from, to, i / 10f));
        for (int i = 0; i < hold; i++) _scene.MoveTo(to);
        _scene.Lift();
    }

    [Fact]
    public void Dressing_from_the_closet_wears_the_piece_saves_it_across_runs_and_shows_the_next_piece_in_the_closet()
    {
        var (bravik, _) = _scene.Mascot(MascotKind.Bravik, MascotDefaults.BravikActorId, new Vector2(3, -4));
        var hat = Closet(MascotDefaults.BravikActorId, RewardType.Hat, new Vector2(-5, 2));
        var comments = new List<OutfitEntry>();
        // Registered under Bravik's id before the drag, so a comment sent during the change is
        // caught and a second one would fail Assert.Single.
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfitComment, comments.Add, MascotDefaults.BravikActorId);
        Assert.Equal(Crown, hat.RewardItemID);
        Assert.Same(Picture("Hat_Crown"), hat.GetComponent<SvgRenderer>()!.Picture);

        // The drop point is 1.5 units above the mascot's own position, on its body rather than at
        // its feet.
        DragTo(hat, new Vector2(3, -2.5f));
        _scene.Seconds(1);

        Assert.Same(Picture("Hat_Crown"), Hat(bravik).Picture);
        Assert.Equal(Crown, Assert.Single(comments).OutfitID);
        Assert.Equal(Straw, hat.RewardItemID);
        Assert.Same(Picture("Hat_Straw"), hat.GetComponent<SvgRenderer>()!.Picture);
        Assert.Equal(-5f, hat.Transform.Position.X, 2);
        // A second DataManager reading the same default storage stands for the next run: it sees
        // the crown only if wearing it was written to storage, not just kept in memory.
        var nextRun = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        nextRun.LoadData();
        Assert.Equal(Crown, nextRun.CachedGameData.GetRewardDatas(MascotDefaults.BravikActorId).GetEquipped(RewardType.Hat));
    }

    [Fact]
    public void Coming_from_the_menu_the_worn_pieces_wait_for_the_caught_hat_then_go_on_with_the_change_animation()
    {
        // Equips the displayed hat in the data alone, before the mascot exists, so the mascot has
        // to pick it up from the record.
        DataManager.Instance.CachedGameData.GetRewardDatas(MascotDefaults.BravikActorId).EquipDisplaying(RewardType.Hat);
        // Must be set before the mascot is built, because Mascot also runs its first frames.
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Menu;
        var (bravik, _) = _scene.Mascot(MascotKind.Bravik, MascotDefaults.BravikActorId, new Vector2(3, -4));
        Assert.Null(Hat(bravik).Picture);

        MessageCenter.Instance.TriggerEvent(MessageID.House_CaughtHatFromSplashScreen);
        _scene.Step(2);

        Assert.Same(Picture("Hat_Crown"), Hat(bravik).Picture);
        Assert.Equal("ChangingOutfit", bravik.Bridge!.ModelInfo!.Animator!.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void From_any_other_scene_the_worn_pieces_are_put_on_at_once_and_a_none_piece_shows_the_default()
    {
        var record = DataManager.Instance.CachedGameData.GetRewardDatas(MascotDefaults.BravikActorId);
        record.EquipDisplaying(RewardType.Hat);
        var (bravik, _) = _scene.Mascot(MascotKind.Bravik, MascotDefaults.BravikActorId, new Vector2(3, -4));
        // No message is needed here, unlike after the menu: the constructor left the last scene as
        // Unassigned.
        Assert.Same(Picture("Hat_Crown"), Hat(bravik).Picture);

        // NULL_REWARD_ID means no piece of this type; the hat then falls back to the mascot's
        // default, an empty picture.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeOutfit,
            new OutfitEntry { ActorID = MascotDefaults.BravikActorId, OutfitType = RewardType.Hat, OutfitID = RewardDatas.NULL_REWARD_ID }, MascotDefaults.BravikActorId);
        Assert.Null(Hat(bravik).Picture);
    }

    [Fact]
    public void A_job_outfit_draws_its_pieces_and_its_default_hat_or_default_body_path_keeps_the_defaults()
    {
        var (bravik, _) = _scene.Mascot(MascotKind.Bravik, MascotDefaults.BravikActorId, new Vector2(3, -4));
        var outfit = bravik.GetComponent<Outfit>()!;
        var body = bravik.Transform.Find("Model/Body/BodyPicture")!.GetComponent<SvgRenderer>()!;
        // Taken before any outfit message, so the last assertion can show that the body picture is
        // the same object as at the start.
        var ownBody = body.Picture;
        var clothes = bravik.Transform.Find("Model/Body/Clothes")!.GetComponent<SvgRenderer>()!;

        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit,
            new JobOutfitEntry { ActorID = 0, HatSVG = Picture("Hat_Beanie"), ClothSVG = Picture("Clothes_SwimRing") }, 0);
        Assert.Same(Picture("Hat_Beanie"), Hat(bravik).Picture);
        Assert.Same(Picture("Clothes_SwimRing"), clothes.Picture);
        Assert.True(clothes.Enabled);

        // Passing the outfit's own default hat and default body path asks for the plain look. The
        // clothes renderer is then both emptied and disabled.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit,
            new JobOutfitEntry { ActorID = 0, HatSVG = outfit._defaultHatAsset, ClothTexturePath = outfit._defaultClosthPath }, 0);
        Assert.Null(Hat(bravik).Picture);
        Assert.Null(clothes.Picture);
        Assert.False(clothes.Enabled);
        Assert.Same(ownBody, body.Picture);
    }

    [Fact]
    public void A_closet_piece_dragged_too_far_stops_springs_back_and_cannot_be_dragged_for_a_second()
    {
        var hat = Closet(MascotDefaults.BravikActorId, RewardType.Hat, new Vector2(-8, 0));
        int ends = 0;
        hat.OnItemDragEnd += _ => ends++;

        _scene.Press(new Vector2(-8, 0));
        // && binds tighter than ||, so the first two moves happen whatever the state, and later
        // ones only while the drag runs, up to 200 frames. The finger stays down throughout, so
        // the drag must end by itself.
        for (int i = 0; i < 200 && hat.Drag!.State == KezDrag.DragState.Dragging || i < 2; i++) _scene.MoveTo(new Vector2(8, 0));
        Assert.Equal(KezDrag.DragState.Idle, hat.Drag!.State);
        Assert.Equal(1, ends);
        _scene.Lift();
        _scene.Seconds(0.55);
        Assert.Equal(-8f, hat.Transform.Position.X, 2);
        Assert.Equal(Depth.BACK, hat.MaterialDepth);

        // About 37 frames, or 0.62 seconds, have passed since the drag stopped, so this attempt is
        // still refused although the piece is back on its shelf.
        _scene.Press(new Vector2(-8, 0));
        _scene.MoveTo(new Vector2(-7, 0));
        Assert.Equal(KezDrag.DragState.Idle, hat.Drag.State);
        _scene.Lift();
        _scene.Seconds(0.6);
        // By the next move some 77 frames, or 1.28 seconds, have passed, so the same gesture now
        // starts a drag.
        _scene.Press(new Vector2(-8, 0));
        _scene.MoveTo(new Vector2(-7, 0));
        Assert.Equal(KezDrag.DragState.Dragging, hat.Drag.State);
        _scene.Lift();
    }
}
