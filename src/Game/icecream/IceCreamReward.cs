using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>An earned catalogue item: its catalogue and its index in the full catalogue array.</summary>
public sealed class IceCreamReward
{
    public IceCreamRewardType RewardType;
    public int ConfigIndex;

    /// <summary>What the reward step shows; not part of the text form.</summary>
    public Template? ShownItem;

    public IceCreamReward()
    {
    }

    public IceCreamReward(IceCreamRewardType rewardType, int configIndex, Template? shownItem = null)
    {
        RewardType = rewardType;
        ConfigIndex = configIndex;
        ShownItem = shownItem;
    }

    /// <summary>"type,index" with the type's number: a pattern with index 5 is "2,5".</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0},{1}", (int)RewardType, ConfigIndex);

    /// <summary>The reward of a "type,index" text; null for anything but two comma-separated whole numbers.</summary>
    public static IceCreamReward? FromString(string? str)
    {
        if (string.IsNullOrEmpty(str)) return null;
        var parts = str.Split(',');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)) return null;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)) return null;
        return new IceCreamReward((IceCreamRewardType)type, index);
    }
}
