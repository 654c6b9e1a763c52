using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>
/// The shipped game on a headless engine with the framework started the way the start-up flow starts it: the
/// modules initialised (the parent centre first), the parent centre loaded and its entry button shown as the
/// splash screen shows it. A parent then reaches the overlay through the entry button and the real gate.
/// </summary>
public sealed class ParentCentreRig : IDisposable
{
    private readonly bool _ownsState;

    /// <param name="state">A test state set up by the caller (for example with a loopback backend); the caller disposes it.</param>
    public ParentCentreRig(Action<KezBaseRuntimeCoreData>? runtime = null, ShellTestState? state = null)
    {
        _ownsState = state == null;
        State = state ?? new ShellTestState();
        // Taps reach the overlay through the event system; the menu scene brings its own.
        if (EventSystem.Current == null) new GameObject("EventSystem").AddComponent<EventSystem>();
        KezBase.Initialize();
        runtime?.Invoke(KezBase.Instance!.RuntimeCoreData);
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe((key, shown) => Journal.Add($"on screen {key} {shown}"));
        KezBaseEventAggregator.GetEvent<OnServicesCanLoad>().Subscribe(() => Journal.Add("services can load"));
        KezBaseEventAggregator.GetEvent<OnServicesCanUnload>().Subscribe(() => Journal.Add("services can unload"));
        KezBase.InitializeModules();
        Step(2);
    }

    public ShellTestState State { get; }

    public List<string> Journal { get; } = new();

    public KezMyCenter Centre => KezMyCenter.Instance;

    public KezMyCenterDefaultUI UI => Centre.UI as KezMyCenterDefaultUI ?? throw new InvalidOperationException("The parent centre is not loaded.");

    public IEnumerable<string> Lines => State.Lines;

    public IReadOnlyList<string> Analytics => KezAnalyticsEventsCacher.CachedEvents.Select(static e => e.EventName).ToList();

    /// <summary>The ids in the primary and the secondary row, in the order they are drawn.</summary>
    public (string[] Primary, string[] Secondary) Rows
        => (UI.PrimaryRow!.ServiceObjects.Select(static s => s.ID).ToArray(), UI.SecondaryRow!.ServiceObjects.Select(static s => s.ID).ToArray());

    /// <summary>Loads the parent centre and shows its entry button, as the start-up flow and the splash screen do.</summary>
    public ParentCentreRig Load()
    {
        Centre.LoadMyCenter();
        Centre.ShowMyCenter();
        Step(2);
        return this;
    }

    public void Step(int frames = 1) => State.Engine.Step(frames, 1.0 / 60.0);

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f) + 1);

    public void Tap(Component target) => MenuSession.Tap(Step, target);

    /// <summary>Taps the entry button once it has grown in and answers the gate that comes up.</summary>
    public void OpenThroughGate(bool answerRight = true)
    {
        Assert.True(MenuSession.StepUntil(Step, () => UI.EntryButton!.IsInteractable, 5), "the entry button never took taps");
        Tap(UI.EntryButton!.Button!);
        Step(40);
        AnswerGate(answerRight);
    }

    /// <summary>Answers the parents' gate that is up, rightly or wrongly, and waits for it to close.</summary>
    public void AnswerGate(bool answerRight = true)
    {
        var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        int answer = gate.Formula!.GetResult();
        if (!answerRight) answer = BravikWorld.Tests.ParentsGate.KezParentsLockFormulaBaseTests.KeyNumbers.First(n => n != answer);
        var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == answer);
        Tap(key.GetComponent<Button>()!);
        Seconds(gate.CloseDelayDuration + 0.2f);
    }

    public void Dispose()
    {
        MenuSession.Close();
        if (_ownsState) State.Dispose();
    }
}
