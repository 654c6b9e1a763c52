/*
 * Supplies the console's completions for command arguments, either as enumeration names or as
 * "index,name" entries. The difficulty and generator lists depend on words typed earlier: they
 * parse the mini-game type, load its controller through MinigameCommands and read the settings
 * from its level getter. A missing link in that chain gives an empty list, while an unknown type
 * name makes the parse throw.
 */
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>The mini-game types of the catalogue.</summary>
public sealed class MinigameTypeSuggestion : IDevConsoleSuggestion
{
    public List<string> Suggestion(string[] words) => Shell.World.CategoriesMinigameTypes.Distinct().Select(static t => t.ToString()).ToList();
}

/// <summary>Every mini-game type.</summary>
public sealed class AllMinigameTypeSuggestion : IDevConsoleSuggestion
{
    public List<string> Suggestion(string[] words) => Enum.GetNames<MinigameType>().ToList();
}

/// <summary>Every reward point type.</summary>
public sealed class GameRewardPointTypeSuggestion : IDevConsoleSuggestion
{
    public List<string> Suggestion(string[] words) => Enum.GetNames<GameRewardPointType>().ToList();
}

/// <summary>"index,pool name" for each difficulty of the mini-game typed last.</summary>
public sealed class DifficultyPoolSuggestion : IDevConsoleSuggestion
{
    public List<string> Suggestion(string[] words)
    {
        var type = Enum.Parse<MinigameType>(words[^1]);
        // DebugMinigame returns on Unassigned before it parses the indices, so "0" only fills the
        // argument.
        if (type == MinigameType.Unassigned) return new List<string> { "0" };
        var settings = MinigameCommands.GetMinigameController(type)?.LevelGetter?.Settings ?? Array.Empty<DifficultySettings>();
        return settings.Select((s, i) => string.Format(CultureInfo.InvariantCulture, "{0},{1}", i, Blankless(s.LevelGeneratorPool?.Name ?? ""))).ToList();
    }

    /// <summary>
    /// Underscores keep a name free of spaces, so an entry stays one word; the command reads only
    /// the number before the comma.
    /// </summary>
    internal static string Blankless(string name) => name.Replace(' ', '_');
}

/// <summary>"index,generator name" for each level generator of the difficulty typed last.</summary>
public sealed class LevelGeneratorSuggestion : IDevConsoleSuggestion
{
    public List<string> Suggestion(string[] words)
    {
        // The type sits at a fixed place after the first word, while the difficulty is the last
        // word typed: "2,Easy_pool" there lists the generators of difficulty 2.
        var type = Enum.Parse<MinigameType>(words[1]);
        if (type == MinigameType.Unassigned) return new List<string> { "0" };
        int difficulty = MinigameCommands.IndexBeforeComma(words[^1]);
        var generators = MinigameCommands.GetMinigameController(type)?.LevelGetter?.GetDifficultySettings(difficulty)?.GetLevelGenerators()
            ?? Array.Empty<LevelGenerator>();
        return generators.Select((g, i) => string.Format(CultureInfo.InvariantCulture, "{0},{1}", i, DifficultyPoolSuggestion.Blankless(g.GeneratorName))).ToList();
    }
}
