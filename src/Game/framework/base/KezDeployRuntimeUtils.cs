/*
 * Turns a name into a new marker object for a platform, plan or build environment. Each method has
 * MarkerTypes.Create look in the marker interface's own namespace for a class of that name, and a
 * null, empty or unmatched name gives that kind's Unknown. Case matters except in
 * GetPlanFromDifferentStringFormat.
 */
using BravikWorld.Framework.Deploy.BuildEnvironment;
using BravikWorld.Framework.Deploy.Plans;
using BravikWorld.Framework.Runtime.Platforms;

namespace BravikWorld.Framework;

/// <summary>Channel, plan and environment markers by class name, <c>Unknown</c> when there is none.</summary>
public static class KezDeployRuntimeUtils
{
    public static IPlatform GetPlatform(string? name)
        => MarkerTypes.Create<IPlatform>(typeof(IPlatform).Namespace!, name, ignoreCase: false) ?? new Runtime.Platforms.Unknown();

    public static IPlan GetPlan(string? name)
        => MarkerTypes.Create<IPlan>(typeof(IPlan).Namespace!, name, ignoreCase: false) ?? new Deploy.Plans.Unknown();

    public static IBuildEnvironment GetBuildEnvironment(string? name)
        => MarkerTypes.Create<IBuildEnvironment>(typeof(IBuildEnvironment).Namespace!, name, ignoreCase: false)
           ?? new Deploy.BuildEnvironment.Unknown();

    public static IPlan GetPlanFromDifferentStringFormat(string? name)
        => MarkerTypes.Create<IPlan>(typeof(IPlan).Namespace!, name, ignoreCase: true) ?? new Deploy.Plans.Unknown();
}
