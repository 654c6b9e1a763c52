using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>
/// A festival present, opened once for good: a tap grants and saves the rewards (an outfit and a hat for a mascot,
/// two pieces of furniture for the house) and marks the box opened; the reward's icon then pops out, flies to its
/// mascot, and the house puts the presents on show.
/// </summary>
public class GiftBoxItem : Behaviour
{
    public const int BravikOutfitId = 10303;
    public const int BravikHatId = 10304;
    public const int MoboOutfitId = 20305;
    public const int MoboHatId = 20306;
    public const int Furniture01Id = 10307;
    public const int Furniture02Id = 10308;
    public const string PreferenceKeyPrefix = "GiftTargetType";
    public const float IconRise = 5f;

    public GiftTargetType _targetType;
    public SvgRenderer? _renderer;
    public float _moveDuration = 0.5f;
    public readonly EditorEvent _completeMove = new();
    public GiftBoxTarget[] _allGiftTargets = [];
    public int _rewardIconId;
    public Sequence? _sequence;

    public static string PreferenceKey(GiftTargetType type) => PreferenceKeyPrefix + type;

    public static bool IsOpened(GiftTargetType type) => Preferences.GetInt(PreferenceKey(type), 0) != 0;

    protected override void Awake()
    {
        GameObject.SetActive(!IsOpened(_targetType));
        _allGiftTargets = FindObjectsByType<GiftBoxTarget>(true);
        var rewards = BravikWorld.House.Database.Resource.RewardDatabase;
        _rewardIconId = _targetType switch
        {
            GiftTargetType.Furniture => Furniture01Id,
            GiftTargetType.Mobo => MoboOutfitId,
            _ => BravikOutfitId,
        };
        var found = rewards?.FindByID(_rewardIconId);
        if (_renderer == null) return;
        _renderer.Picture = _targetType == GiftTargetType.Furniture ? found?.Furniture?.Icon : found?.Clothes?.ClothesIcon;
        _renderer.Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    public void ClickBox()
    {
        // A box is opened once: taps while its present flies, or after, change nothing.
        if (_sequence != null || IsOpened(_targetType) || _renderer == null) return;
        var icon = _renderer.Transform;
        if (_targetType == GiftTargetType.Furniture)
        {
            GrantAndMarkOpened();
            _sequence = Tween.Sequence()
                .Append(icon.TweenScale(1f, _moveDuration))
                .Join(icon.TweenLocalMoveY(IconRise, _moveDuration));
            _sequence.OnComplete(OnCompleteMove);
            return;
        }
        var target = _allGiftTargets.FirstOrDefault(t => t != null && t.TargetType == _targetType);
        if (target == null) return;
        GrantAndMarkOpened();
        _sequence = Tween.Sequence()
            .Append(icon.TweenScale(1f, _moveDuration))
            .Join(icon.TweenLocalMoveY(IconRise, _moveDuration))
            .Append(icon.TweenMove(target.Transform.Position, _moveDuration))
            .Join(icon.TweenScale(0f, _moveDuration));
        _sequence.OnComplete(OnCompleteMove);
    }

    public void OnCompleteMove()
    {
        _completeMove.Invoke();
        switch (_targetType)
        {
            case GiftTargetType.Bravik: ChangeBravikOutfit(); break;
            case GiftTargetType.Mobo: ChangeMoboOutfit(); break;
            case GiftTargetType.Furniture: GainFurniture(); break;
        }
    }

    public void ChangeBravikOutfit() => ShowOutfit(0, BravikOutfitId, BravikHatId);

    public void ChangeMoboOutfit() => ShowOutfit(1, MoboOutfitId, MoboHatId);

    public void GainFurniture()
    {
        var rewards = BravikWorld.House.Database.Resource.RewardDatabase;
        foreach (int id in new[] { Furniture01Id, Furniture02Id })
        {
            var furniture = rewards?.FindByID(id).Furniture;
            if (furniture != null) MessageCenter.Instance.TriggerEvent(MessageID.House_Update_Furniture, furniture);
        }
    }

    /// <summary>The save comes before the opened mark, so leaving the house while the present flies keeps it.</summary>
    private void GrantAndMarkOpened()
    {
        var data = DataManager.Instance.CachedGameData;
        switch (_targetType)
        {
            case GiftTargetType.Furniture:
                data.AddActorReward(0, RewardType.Furniture, Furniture01Id);
                data.AddActorReward(0, RewardType.Furniture, Furniture02Id);
                break;
            default:
                int actor = (int)_targetType;
                var (outfit, hat) = _targetType == GiftTargetType.Mobo ? (MoboOutfitId, MoboHatId) : (BravikOutfitId, BravikHatId);
                data.AddActorReward(actor, RewardType.Clothes, outfit);
                data.AddActorReward(actor, RewardType.Hat, hat);
                var record = data.GetRewardDatas(actor);
                Wear(record, RewardType.Clothes, outfit);
                Wear(record, RewardType.Hat, hat);
                break;
        }
        DataManager.Instance.SaveData();
        Preferences.SetInt(PreferenceKey(_targetType), 1);
        Preferences.Save();
    }

    /// <summary>
    /// Wears the present. Adding a present already owned does not show it, so it is shown first; one already worn
    /// stays on (wearing what is shown would move on to the next piece).
    /// </summary>
    private static void Wear(RewardDatas record, RewardType type, int id)
    {
        if (record.GetEquipped(type) == id) return;
        record.SetDisplayedReward(type, id);
        record.EquipDisplaying(type);
    }

    private static void ShowOutfit(int actor, int outfitId, int hatId)
    {
        var outfit = new OutfitEntry { OutfitID = outfitId, ActorID = actor, OutfitType = RewardType.Clothes };
        foreach (var entry in new[] { outfit, new OutfitEntry { OutfitID = hatId, ActorID = actor, OutfitType = RewardType.Hat } })
        {
            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeOutfit, entry, actor);
            MessageCenter.Instance.TriggerEvent(MessageID.House_Update_Outfit, entry);
        }
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeOutfit_Effect, outfit, actor);
    }
}
