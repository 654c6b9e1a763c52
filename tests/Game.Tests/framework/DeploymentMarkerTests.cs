/*
 * Checks that KezDeployRuntimeUtils turns a name into an instance of the matching marker class,
 * and into Unknown when no class matches. Platforms, plans and build environments are separate
 * sets that can share names, so the second test compares full types where the simple name would
 * not tell them apart.
 */
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework;

/// <summary>The build's channel, plan and environment markers found by class name, asked for again and again as the launch does.</summary>
public sealed class DeploymentMarkerTests
{
    [Theory]
    [InlineData("Huawei", false, "Huawei")]
    [InlineData("huawei", false, "Unknown")]
    [InlineData("huawei", true, "Huawei")]
    [InlineData("TENCENTIOS", true, "TencentIOS")]
    [InlineData("NoSuchPlan", true, "Unknown")]
    [InlineData("", false, "Unknown")]
    public void A_plan_is_the_class_of_that_name_every_time_it_is_asked(string name, bool ignoreCase, string expected)
    {
        // Repeated asks must give the same class for hits and misses alike, so an earlier lookup
        // cannot change a later one.
        for (int ask = 0; ask < 3; ask++)
        {
            var plan = ignoreCase ? KezDeployRuntimeUtils.GetPlanFromDifferentStringFormat(name) : KezDeployRuntimeUtils.GetPlan(name);
            Assert.Equal(expected, plan.GetType().Name);
        }
    }

    [Fact]
    public void Each_marker_kind_is_looked_up_among_its_own_classes()
    {
        Assert.Equal("Huawei", KezDeployRuntimeUtils.GetPlatform("Huawei").GetType().Name);
        Assert.IsType<BravikWorld.Framework.Deploy.BuildEnvironment.Cloud>(KezDeployRuntimeUtils.GetBuildEnvironment("Cloud"));
        // Huawei names both a platform and a plan but no build environment, so this lookup falls
        // back to Unknown.
        Assert.IsType<BravikWorld.Framework.Deploy.BuildEnvironment.Unknown>(KezDeployRuntimeUtils.GetBuildEnvironment("Huawei"));
        Assert.IsType<BravikWorld.Framework.Runtime.Platforms.Unknown>(KezDeployRuntimeUtils.GetPlatform("Cloud"));
        Assert.IsType<BravikWorld.Framework.Deploy.Plans.Huawei>(KezDeployRuntimeUtils.GetPlan("Huawei"));
        // Two asks give two instances, so callers must compare markers by type and not by
        // reference.
        Assert.NotSame(KezDeployRuntimeUtils.GetPlan("Huawei"), KezDeployRuntimeUtils.GetPlan("Huawei"));
    }
}
