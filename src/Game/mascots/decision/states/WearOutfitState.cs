using BravikWorld.Core;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Mascots;

/// <summary>The putting-on-the-outfit sequence; touch input waits while it plays.</summary>
public class WearOutfitState : SequencedStepsState
{
    protected override string? InputBlockKey => "WearOutfitState";

    /// <summary>A mascot with neither hat nor clothes on skips the current step at once.</summary>
    public void WearOutfit()
    {
        bool hat = false, clothes = false;
        var rewards = DataManager.Instance.CachedGameData.GetRewardDatas(Actor!.Bridge!.ActorId);
        rewards.ForEachEquipped((type, id) =>
        {
            if (id == int.MinValue) return;
            if (type == RewardType.Hat) hat = true;
            else if (type == RewardType.Clothes) clothes = true;
        });
        if (hat || clothes || _currentStep == null) return;
        _currentStep.UseDuration = false;
        _currentStep._done = true;
    }

    public void WelcomeBack() => MessageCenter.Instance.TriggerEvent(MessageID.House_TriggerOnEnterHouseEvent);
}
