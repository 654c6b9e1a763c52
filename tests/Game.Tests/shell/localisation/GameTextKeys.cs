using System.Text.RegularExpressions;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

/// <summary>
/// The keys the game asks of its text folder: every literal handed to <c>LocalizeStringManager.Translate</c> in the
/// game's sources, the message keys of the per-child data, and the tile titles (the content type names of the
/// catalogue and "ComingSoon").
/// </summary>
public static class GameTextKeys
{
    public static IEnumerable<string> AskedKeys()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal)
        {
            "ComingSoon",
            ZunRemoteData.LOGOUT_BACK_TO_SPLASH_MESSAGE,
            ZunRemoteData.CHANGE_KIDS_BACK_TO_SPLASH_MESSAGE,
            ZunRemoteData.OK_BUTTON_KEY,
        };
        foreach (var item in AccessibleContentAccessor.AccessibleContent.Islands.SelectMany(i => i.Minigames))
            keys.Add(item.MinigameType.ToString());
        var literal = new Regex("LocalizeStringManager\\.Translate\\(\\s*\"((?:[^\"\\\\]|\\\\.)*)\"");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Game"), "*.cs", SearchOption.AllDirectories))
            foreach (Match match in literal.Matches(File.ReadAllText(file)))
                keys.Add(Regex.Unescape(match.Groups[1].Value));
        return keys;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "BravikWorld.sln"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
