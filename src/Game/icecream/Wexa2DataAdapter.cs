/*
 * Tells whether an ice-cream item may be used, draws single items to offer, and collects those
 * still locked. The catalogues come from Wexa.Configuration, which is set in Wexa.Start and
 * cleared when the game component is destroyed; without it the draws give null and the Append
 * methods add nothing. What counts as earned comes from Wexa2RewardSaveData, which knows an item
 * only by its catalogue type and its position there.
 */
namespace BravikWorld.IceCream;

/// <summary>Catalogue queries over the published configuration and the earned rewards.</summary>
public static class Wexa2DataAdapter
{
    public static bool IsUnlocked(IceCreamIngredientConfig? config, int dataIndex, IceCreamRewardType type)
    {
        // A missing entry counts as locked. An entry that needs no unlock is available without
        // asking the saved rewards, so dataIndex matters only for the others.
        if (config == null) return false;
        if (!config.IsNeedUnlock) return true;
        return Wexa2RewardSaveData.Instance.IsRewardUnlocked(type, dataIndex);
    }

    public static IceCreamBaseLayerConfig? GetRandomBaseLayerConfig() => Wexa.Configuration?.BaseLayerConfigInTurnList.GetAny();

    public static IceCreamPatternConfig? GetRandomPatternConfig() => Wexa.Configuration?.PatternConfigInTurnList.GetAny();

    public static IceCreamConeConfig? GetRandomConeConfig() => Wexa.Configuration?.ConeConfigsInTurnList.GetAny();

    public static IceCreamPatternConfig? GetNextPatternConfig() => Wexa.Configuration?.PatternConfigInTurnList.GetNext();

    public static IceCreamConeConfig? GetNextConeConfig() => Wexa.Configuration?.ConeConfigsInTurnList.GetNext();

    public static IceCreamGarnishConfig? GetNextGarnishConfig(List<IceCreamGarnishConfig>? forbids = null) => Wexa.Configuration?.GarnishConfigInTurnList.GetNext();

    public static IceCreamAddonConfig? GetNextAddonConfig(List<IceCreamGarnishConfig>? forbids = null) => Wexa.Configuration?.AddonConfigsInTurn.GetNext();

    public static void AppendAllLockedConeReward(List<IceCreamReward> rewards) => AppendLocked(Wexa.Configuration?.ConeConfigs, IceCreamRewardType.Cone, rewards);

    public static void AppendAllLockedBaseLayerReward(List<IceCreamReward> rewards) => AppendLocked(Wexa.Configuration?.BaseLayerConfigs, IceCreamRewardType.Ingredient, rewards);

    public static void AppendAllLockedPatternReward(List<IceCreamReward> rewards) => AppendLocked(Wexa.Configuration?.PatternConfigs, IceCreamRewardType.Pattern, rewards);

    public static void AppendAllLockedGarnishReward(List<IceCreamReward> rewards) => AppendLocked(Wexa.Configuration?.GarnishConfigs, IceCreamRewardType.Garnish, rewards);

    public static void AppendAllLockedAddonReward(List<IceCreamReward> rewards) => AppendLocked(Wexa.Configuration?.AddonConfigs, IceCreamRewardType.Addon, rewards);

    /// <summary>
    /// Adds to the caller's list without clearing it, so several catalogues can be gathered into
    /// one. The type must belong to the catalogue passed, since type and position together are the
    /// saved identity.
    /// </summary>
    private static void AppendLocked(IReadOnlyList<IceCreamIngredientConfig>? catalogue, IceCreamRewardType type, List<IceCreamReward> rewards)
    {
        if (catalogue == null) return;
        var earned = Wexa2RewardSaveData.Instance;
        for (int i = 0; i < catalogue.Count; i++)
        {
            var entry = catalogue[i];
            // Skipped entries still count towards the position: for a free entry, a null, a locked
            // and an earned one, only the reward with index 2 is added.
            if (entry == null || !entry.IsNeedUnlock || earned.IsRewardUnlocked(type, i)) continue;
            rewards.Add(new IceCreamReward(type, i, entry.ShownItem));
        }
    }
}
