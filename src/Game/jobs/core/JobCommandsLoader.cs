using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Jobs;

/// <summary>Registers the job reward commands with the developer console for as long as it exists.</summary>
public sealed class JobCommandsLoader : Behaviour
{
    protected override void Awake() => DevCommandConsole.Instance?.RegisterCommands(typeof(JobRewardCommands));

    protected override void OnDestroy() => DevCommandConsole.Instance?.UnregisterCommands(typeof(JobRewardCommands));
}
