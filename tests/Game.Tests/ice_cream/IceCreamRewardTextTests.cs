/*
 * Checks IceCreamReward's text form both ways: "3,12" reads as garnish entry 12 and is written
 * back unchanged, while malformed text gives null and no exception.
 */
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream;

public sealed class IceCreamRewardTextTests
{
    [Theory]
    [InlineData("3,12", IceCreamRewardType.Garnish, 12)]
    [InlineData("0,0", IceCreamRewardType.Cone, 0)]
    [InlineData("2,5", IceCreamRewardType.Pattern, 5)]
    public void A_type_and_index_text_reads_back_as_that_reward(string text, IceCreamRewardType type, int index)
    {
        var reward = IceCreamReward.FromString(text)!;
        Assert.Equal((type, index), (reward.RewardType, reward.ConfigIndex));
        Assert.Equal(text, reward.ToString());
    }

    /// <summary>
    /// The cases cover too many parts, too few, a non-number on either side, and empty parts.
    /// </summary>
    [Theory]
    [InlineData("1,2,3")]
    [InlineData("12")]
    [InlineData("1,x")]
    [InlineData("a,2")]
    [InlineData("")]
    [InlineData(",")]
    public void Any_other_text_reads_as_nothing(string text) => Assert.Null(IceCreamReward.FromString(text));
}
