/*
 * Taps the festival gift boxes and checks the animation, the messages and, above all, what ends up
 * in the save. Boxes come from the house scene, are picked by target type and are tapped through
 * their touch receiver, after which the engine is stepped to a chosen moment of the flight. Saved
 * results are read through a second DataManager, so they come from storage and not from the live
 * one's memory. One test builds a box by hand, to have one without its mascot.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Mascots;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>The festival gift boxes: each opens once for good, and its presents are saved even when the house is left mid-flight.</summary>
[Collection("Engine")]
public sealed class GiftBoxTests
{
    /// <summary>
    /// Opened boxes are inactive, so the search has to include inactive objects. Single fails if a
    /// type has no box or two.
    /// </summary>
    private static GiftBoxItem Box(GiftTargetType type) => EngineObject.FindObjectsByType<GiftBoxItem>(true).Single(b => b._targetType == type);

    private static void Tap(GiftBoxItem box) => box.GetComponent<KezRaycastReceiver>()!.OnReceiverTouchAndRelease(default);

    /// <summary>
    /// Builds a new manager over the default storage and loads it, much as the next start of the
    /// game would. What the running manager holds but has not saved does not show up here.
    /// </summary>
    private static DataManager NextRun()
    {
        var next = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        next.LoadData();
        return next;
    }

    [Theory]
    [InlineData(GiftTargetType.Bravik, 0, GiftBoxItem.BravikOutfitId, GiftBoxItem.BravikHatId)]
    [InlineData(GiftTargetType.Mobo, 1, GiftBoxItem.MoboOutfitId, GiftBoxItem.MoboHatId)]
    public void A_mascot_gift_left_mid_flight_is_worn_in_the_save_and_its_box_stays_opened_on_the_next_visit(GiftTargetType type, int actor, int outfit, int hat)
    {
        using var visit = new HouseVisit(FestivalType.Christmas);
        visit.Enter();
        var box = Box(type);
        Assert.True(box.GameObject.ActiveInHierarchy);
        // The icon on the box is that of the outfit, not the hat, and its zero scale keeps it
        // unseen until the tap.
        Assert.Same(Database.Resource.RewardDatabase!.FindByID(outfit).Clothes!.ClothesIcon, box._renderer!.Picture);
        Assert.Equal(Vector3.Zero, box._renderer.Transform.LocalScale);

        Tap(box);
        visit.Seconds(0.3f);
        // A scale strictly between 0 and 1 proves that the house is left during the animation.
        // Without this check a faster animation would turn the test into one of a finished flight.
        Assert.True(box._renderer.Transform.LocalScale.X is > 0f and < 1f, "the icon is still popping out");
        visit.Leave();

        var saved = NextRun().CachedGameData.GetRewardDatas(actor);
        Assert.Equal(outfit, saved.GetEquipped(RewardType.Clothes));
        Assert.Equal(hat, saved.GetEquipped(RewardType.Hat));
        // The opened mark is a preference named after the target type, for example
        // "GiftTargetTypeBravik". Renaming an enum member would make opened boxes close again for
        // existing players.
        Assert.Equal(1, Preferences.GetInt("GiftTargetType" + type));
        visit.Enter();
        Assert.False(Box(type).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_present_the_mascot_already_owns_is_still_what_it_wears_after_the_box()
    {
        using var visit = new HouseVisit(FestivalType.Christmas);
        var record = DataManager.Instance.CachedGameData;
        // Worn from the closet already: the closet then shows the next piece.
        record.AddActorReward(0, RewardType.Clothes, GiftBoxItem.BravikOutfitId);
        record.AddActorReward(0, RewardType.Clothes, 10001);
        record.AddActorReward(0, RewardType.Clothes, 10002);
        // Equipping what is displayed moves the closet on to another owned piece, which is why two
        // more outfits are added first. The NotEqual below confirms it, so a box that equipped the
        // displayed piece instead of its own would fail this test.
        record.GetRewardDatas(0).SetDisplayedReward(RewardType.Clothes, GiftBoxItem.BravikOutfitId);
        record.GetRewardDatas(0).EquipDisplaying(RewardType.Clothes);
        Assert.NotEqual(GiftBoxItem.BravikOutfitId, record.GetRewardDatas(0).GetDisplaying(RewardType.Clothes));
        visit.Enter();

        Tap(Box(GiftTargetType.Bravik));
        visit.Seconds(0.3f);
        visit.Leave();

        Assert.Equal(GiftBoxItem.BravikOutfitId, NextRun().CachedGameData.GetRewardDatas(0).GetEquipped(RewardType.Clothes));
    }

    [Fact]
    public void A_mascot_gift_flies_to_its_mascot_then_dresses_it_and_the_closet_hears_of_each_piece()
    {
        using var visit = new HouseVisit(FestivalType.CNY);
        visit.Enter();
        var changes = new List<OutfitEntry>();
        var updates = new List<OutfitEntry>();
        var effects = new List<OutfitEntry>();
        // The last argument, 1, listens for messages sent to Mobo, whose actor id is 1. The
        // closet's House_Update_Outfit is heard without a receiver id.
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, changes.Add, 1);
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.House_Update_Outfit, updates.Add);
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit_Effect, effects.Add, 1);
        // The house scene does not dress its mascots yet; the play layer's outfit does, as in the closet.
        HousePlayMascot.Equip(ActorBridge.GetActor(1)!.GetComponent<ActorDecision>()!, Camera.Main);
        visit.Engine.Step();
        // Dressing the mascot above may itself report outfits, so the list is emptied to leave
        // just those of the gift.
        changes.Clear();
        var box = Box(GiftTargetType.Mobo);
        var icon = box._renderer!.Transform;
        var landing = EngineObject.FindObjectsByType<GiftBoxTarget>().Single(t => t.TargetType == GiftTargetType.Mobo).Transform.Position;

        Tap(box);
        visit.Seconds(0.55f);
        // At 0.55 seconds the icon is out but has not landed, and the mascot must not be told of
        // its outfit before it does.
        Assert.Empty(changes);
        Assert.True(icon.LocalScale.X > 0.8f, "the icon has popped out");
        // This second tap falls in mid-flight. It must change nothing, and the exact list of two
        // changes below would show a gift handed over twice.
        Tap(box);
        visit.Seconds(0.6f);

        Assert.False(box.GameObject.ActiveSelf);
        Assert.Equal(0f, Vector3.Distance(landing, icon.Position), 2);
        // Clothes come before the hat, and the closet's updates follow the same order. The
        // dressing effect plays once, for the outfit, and not again for the hat.
        Assert.Equal([(GiftBoxItem.MoboOutfitId, RewardType.Clothes), (GiftBoxItem.MoboHatId, RewardType.Hat)], changes.Select(e => (e.OutfitID, e.OutfitType)));
        Assert.Equal(changes.Select(e => e.OutfitID), updates.Select(e => e.OutfitID));
        Assert.Equal(GiftBoxItem.MoboOutfitId, Assert.Single(effects).OutfitID);
        var hatSlot = ActorBridge.GetActor(1)!.GetComponentsInChildren<SvgRenderer>(true).Single(r => r.GameObject.Name == "Hat" && r.Transform.Parent?.Name == "HatSlot");
        Assert.Same(Database.Resource.RewardDatabase!.FindByID(GiftBoxItem.MoboHatId).Hat!.HatAsset, hatSlot.Picture);
    }

    [Fact]
    public void The_house_gift_adds_two_kitchen_pieces_then_tells_their_slots_in_order()
    {
        using var visit = new HouseVisit(FestivalType.Christmas);
        visit.Enter();
        var furniture = new List<int>();
        MessageCenter.Instance.AddEventListener<FurnitureEntry>(MessageID.House_Update_Furniture, f => furniture.Add(f.ID));

        Tap(Box(GiftTargetType.Furniture));
        // The furniture is owned right after the tap, before any step, while its slots hear of it
        // later. Leaving early therefore loses the messages but not the pieces.
        Assert.True(DataManager.Instance.CachedGameData.ContainsActorReward(0, RewardType.Furniture, GiftBoxItem.Furniture02Id));
        visit.Seconds(0.6f);

        Assert.Equal([GiftBoxItem.Furniture01Id, GiftBoxItem.Furniture02Id], furniture);
        var saved = NextRun().CachedGameData;
        Assert.True(saved.ContainsActorReward(0, RewardType.Furniture, GiftBoxItem.Furniture01Id));
        Assert.True(saved.ContainsActorReward(0, RewardType.Furniture, GiftBoxItem.Furniture02Id));
    }

    [Fact]
    public void A_mascot_box_without_its_mascot_in_the_scene_does_nothing_on_a_tap_and_stays_unopened()
    {
        using var visit = new HouseVisit();
        var go = new GameObject("Lonely gift");
        // The object is inactive until its type and renderer are set, since the box reads them
        // when it is activated.
        go.SetActive(false);
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(go.Transform, false);
        var box = go.AddComponent<GiftBoxItem>();
        box._targetType = GiftTargetType.Bravik;
        box._renderer = icon.AddComponent<SvgRenderer>();
        go.SetActive(true);

        box.ClickBox();
        // The wait of 1.2 seconds is longer than the 1.15 in which a mascot's gift lands above, so
        // a flight started by mistake would have finished and left its traces.
        visit.Seconds(1.2f);

        Assert.True(go.ActiveSelf);
        // The opened mark must stay unset, or the box would be gone on the next visit without
        // having given its present.
        Assert.Equal(0, Preferences.GetInt("GiftTargetTypeBravik", 0));
        Assert.False(DataManager.Instance.CachedGameData.ContainsActorReward(0, RewardType.Clothes, GiftBoxItem.BravikOutfitId));
        Assert.Equal(Vector3.Zero, icon.Transform.LocalScale);
    }
}
