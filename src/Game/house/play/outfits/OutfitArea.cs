using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House.Interaction;
using BravikWorld.Mascots;
using BravikWorld.NativeShell;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>A mascot's body as the drop area of closet pieces: a piece dropped on it is worn and saved.</summary>
public class OutfitArea : ActionArea
{
    public const bool BROAD_OUTFIT_ASSIGNATION = true;

    public ActorBridge? _actorBridge;

    public override bool CanItemTriggerHooverArea(SortedObject item) => item is OutfitItem;

    public override bool CanItemTriggerArea(DraggableBase item, bool ignoreActiveStatus)
        => item is OutfitItem && AreaCollider != null && AreaCollider.Bounds.Contains(item.Transform.Position);

    // The piece goes to the mascot the closet item belongs to, whichever body took it.
    public override void OnActionTriggered(DraggableBase item)
    {
        var piece = (OutfitItem)item;
        var entry = new OutfitEntry { ActorID = piece.ActorId, OutfitType = piece.RewardItemType, OutfitID = piece.RewardItemID };
        UpdateOutfitData(entry);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeOutfit, entry, entry.ActorID);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeOutfitComment, entry, entry.ActorID);
        GrowUpDataManager.Instance.AddExpByHouseMode();
        base.OnActionTriggered(item);
    }

    public override void PositionItem(DraggableBase item, bool useTween, Vector2? point)
    {
    }

    /// <summary>Wears the piece the closet shows (which moves the closet on to the next one) and saves.</summary>
    public static void UpdateOutfitData(OutfitEntry entry)
    {
        DataManager.Instance.CachedGameData.GetRewardDatas(entry.ActorID).EquipDisplaying(entry.OutfitType);
        DataManager.Instance.SaveData();
    }
}
