using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.Frame;

/// <summary>Writes down, with the game time, the level events of the stub game and the groups it plays.</summary>
public sealed class LevelEventJournal : Behaviour
{
    public static readonly List<string> Entries = new();

    public static void Write(string what) => Entries.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{what} @{Time.TimeSinceStart:0.00}"));

    public static IEnumerable<string> Names => Entries.Select(static e => e[..e.IndexOf(" @", StringComparison.Ordinal)]);

    protected override void Awake()
    {
        var controller = GetComponent<MinigameController>()!;
        controller.OnResetLevelAction += () => Write("reset");
        controller.OnSetupLevelGoalsAction += () => Write("goals");
        controller.OnSetupLevelAction += () => Write("setup");
        controller.OnStartLevelAction += () => Write("start");
        controller.OnReachedGoalAction += () => Write("goal reached");
        controller.OnEndLevelAction += () => Write("end");
        controller.OnFinishedAllLevelsAction += () => Write("finished");
    }
}

/// <summary>A group that takes a set time and notes when it runs.</summary>
public sealed class TimedGroup : InvokableGroup
{
    public float Seconds;

    public override void InvokeAction()
    {
        base.InvokeAction();
        LevelEventJournal.Write("group " + Name);
    }

    public override float GetInvokableTime() => Seconds;
}

/// <summary>A player without levels that notes the arguments it is handed.</summary>
public sealed class ArgsRecorder : MinigameArgsHandler
{
    public override void HandleArgs(string minigameArgs) => LevelEventJournal.Write("args " + minigameArgs);
}

/// <summary>
/// The stub game's generator: hands out its templates in turn. The base draws at random and may give up on a
/// level after drawing played templates only, which the generation tests cover; a session test must not hang on it.
/// </summary>
public sealed class InTurnLevelGenerator : LevelGenerator
{
    private int _next;

    public override string GetLevelTemplatePath(BravikWorld.Shell.MinigameType type)
        => LevelTemplates.Length == 0 ? "" : LevelTemplates[_next++ % LevelTemplates.Length];
}
