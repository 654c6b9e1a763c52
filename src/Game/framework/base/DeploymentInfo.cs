using BravikWorld.Framework.Deploy.BuildEnvironment;
using BravikWorld.Framework.Deploy.Plans;
using BravikWorld.Framework.Runtime.Platforms;

namespace BravikWorld.Framework;

/// <summary>Where a build goes: its channel, its build environment and its deployment plan.</summary>
public readonly record struct DeploymentInfo(IPlatform? Platform, IBuildEnvironment? Environment, IPlan? Plan)
{
    public static DeploymentInfo Default => new(new Runtime.Platforms.Unknown(), new Deploy.BuildEnvironment.Unknown(), new Deploy.Plans.Unknown());

    /// <summary>From markers: a missing platform or plan becomes <c>Unknown</c>; the environment stays as passed.</summary>
    public static DeploymentInfo FromMarkers(IPlatform? platform, IPlan? plan, IBuildEnvironment? environment)
        => new(platform ?? new Runtime.Platforms.Unknown(), environment, plan ?? new Deploy.Plans.Unknown());

    /// <summary>From exact class names; a name with no class gives no marker.</summary>
    public static DeploymentInfo FromNames(string? platformName, string? planName, IBuildEnvironment? environment)
        => new(MarkerTypes.Create<IPlatform>(typeof(IPlatform).Namespace!, platformName, ignoreCase: false),
            environment,
            MarkerTypes.Create<IPlan>(typeof(IPlan).Namespace!, planName, ignoreCase: false));
}
