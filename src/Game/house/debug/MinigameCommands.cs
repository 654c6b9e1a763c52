using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Forces a mini-game to a chosen difficulty pool and level generator, for testers.</summary>
public class MinigameCommands
{
    private static readonly Framework.PerEngineState<MinigameDebugContext> _context = new();

    /// <summary>The one debug context the frame and the level generators read.</summary>
    public static MinigameDebugContext Context => _context.Value;

    [DevConsoleCommand("Debug Minigame")]
    public static void DebugMinigame(
        [DevConsoleSuggestion(typeof(MinigameTypeSuggestion))] string strMinigameType,
        [DevConsoleSuggestion(typeof(DifficultyPoolSuggestion))] string strDifficultyPoolIndex,
        [DevConsoleSuggestion(typeof(LevelGeneratorSuggestion))] string strLevelGeneratorIndex)
    {
        var type = Enum.Parse<MinigameType>(strMinigameType);
        if (type == MinigameType.Unassigned)
        {
            Context.MinigameType = MinigameType.Unassigned;
            KezLogger.LogWarning(nameof(MinigameCommands), "Stop to debug minigame");
            return;
        }
        int difficulty = IndexBeforeComma(strDifficultyPoolIndex);
        int generator = IndexBeforeComma(strLevelGeneratorIndex);
        Context.MinigameType = type;
        Context.DifficultyPoolIndex = difficulty;
        Context.LevelGeneratorIndex = generator;
        Context.LevelGeneratorDebugContext = type switch
        {
            MinigameType.GameIcebreaker => new IceBreakerLGDC(),
            MinigameType.GameDumplingDash => new DumplingDashLGDC(),
            MinigameType.GameColors => new ColorsLGDC(),
            MinigameType.GamePuffyPinguin => new PuffyPinguinLGDC(),
            _ => new LevelGeneratorDebugContext(),
        };
        KezLogger.LogWarning(nameof(MinigameCommands), string.Format(CultureInfo.InvariantCulture, "Request to DEBUG {0} {1} {2}", type, strDifficultyPoolIndex, strLevelGeneratorIndex));
    }

    /// <summary>True while one of the tracing games is debugged.</summary>
    public static bool IsTracingLevels() => Context.MinigameType is MinigameType.GameTracingLetters or MinigameType.GameTracingNumbers or MinigameType.GameShapes;

    /// <summary>The first catalogue entry of that type over all islands; none when the catalogue has none.</summary>
    public static MinigameData? GetMinigameData(MinigameType type)
        => Shell.World.CategoriesDatas.SelectMany(static island => island.Minigames).FirstOrDefault(m => m.MinigameType == type);

    /// <summary>The controller on the mini-game's template, loaded by the entry's path.</summary>
    public static MinigameController? GetMinigameController(MinigameType type)
    {
        var data = GetMinigameData(type);
        if (data == null || string.IsNullOrEmpty(data.MinigamePath)) return null;
        return Resources.Load<Template>(data.MinigamePath)?.Root.GetComponent<MinigameController>();
    }

    /// <summary>The integer before the first comma: "2,Easy_pool" gives 2.</summary>
    public static int IndexBeforeComma(string text)
    {
        int comma = text.IndexOf(',');
        return int.Parse(comma < 0 ? text : text[..comma], NumberStyles.Integer, CultureInfo.InvariantCulture);
    }
}
