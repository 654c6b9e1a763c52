/*
 * Starts the framework through ConsentScreen with three runtime settings replaced, opens a gate
 * through KezParentsLockManager and gathers the reported statuses in Outcomes. Current has a gate
 * only after a show call, and Dispose ends the framework with it.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Consent;

namespace BravikWorld.Tests.ParentsGate;

/// <summary>A gate opened through the manager, answered the way an adult does, frame by frame.</summary>
public sealed class GateScreen : IDisposable
{
    private readonly ConsentScreen _framework;

    public GateScreen(int countryCode = 0, bool kill = false, bool autoChangeMathQuestion = false)
    {
        // The settings are changed in the JSON before the framework initializes.
        _framework = new ConsentScreen(r =>
        {
            r["gameInformationData"]!["countryCode"] = countryCode;
            r["baseInformationData"]!["killParentsLock"] = kill;
            r["baseInformationData"]!["autoChangeMathQuestion"] = autoChangeMathQuestion;
        });
    }

    public List<KezParentsLockStatus> Outcomes { get; } = new();

    public string AssetsDirectory => _framework.State.AssetsDirectory;

    public static KezParentsLockBase? Current => KezParentsLockManager.Instance?.Controller?.CurrentParentsLock;

    public T Open<T>(string? accessPoint = null, bool force = false) where T : KezParentsLockBase
    {
        if (force) KezParentsLockManager.ForceShow(Outcomes.Add, accessPoint);
        else KezParentsLockManager.Show(Outcomes.Add, accessPoint);
        // Waits out the scale-in, during which keys are ignored. The type check then fails if
        // another kind of gate, or none, came up.
        Frames(40);
        return Assert.IsType<T>(Current);
    }

    public void Frames(int count) => _framework.Frames(count);

    /// <summary>
    /// Rounds up and adds a frame: 0.5 seconds become 31 frames.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f) + 1);

    public void Dispose() => _framework.Dispose();
}
