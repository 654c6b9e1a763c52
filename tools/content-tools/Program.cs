/*
 * Picks a content command by the exact shape of the arguments and turns its outcome into an exit
 * code. Each command hands the work to its tool class, which answers null with a reason on
 * failure; that reason goes to the error stream and the exit code is 1. Unmatched arguments print
 * the usage the same way.
 */
using BravikWorld.Engine;
using BravikWorld.Tools.Content;

// dotnet run --project tools/content-tools -- COMMAND ...
const string Usage = """
    usage: content-tools treasure-hunt-map GENERATOR [--build]
               prints the treasure hunt map of assets/Minigames/TreasureHunt/Generators/GENERATOR as rows; with
               --build also builds it in each of its themes and reports what the level holds
           content-tools remote-json [SOURCE] OUTPUT
               writes OUTPUT/bwv/RemoteJson.json (and RemoteReviewJson.json) from the authoring folder SOURCE
               (default tools/content-tools/RemoteJson)
    """;

return args switch
{
    ["treasure-hunt-map", var name] => TreasureHuntMap(name, build: false),
    ["treasure-hunt-map", var name, "--build"] => TreasureHuntMap(name, build: true),
    ["remote-json", var output] => RemoteJson(Path.Combine(RepositoryRoot(), "tools", "content-tools", "RemoteJson"), output),
    ["remote-json", var source, var output] => RemoteJson(source, output),
    _ => Fail(Usage),
};

static int TreasureHuntMap(string name, bool build)
{
    // The data directory is a fresh temporary folder, so a run does not work in a player's data.
    using var host = EngineHost.StartHeadless(new EngineOptions { AssetsDirectory = Path.Combine(RepositoryRoot(), "assets"), DataDirectory = Directory.CreateTempSubdirectory("bw-content-tools-").FullName });
    var tool = TreasureHuntMapTool.Load(name, out var error);
    if (tool == null) return Fail(error!);
    foreach (var row in tool.Rows()) Console.WriteLine(row);
    if (!build) return 0;
    // A tutorial generator yields no templates, so with --build it prints just its rows and still
    // returns 0.
    foreach (var template in tool.ThemeTemplates())
    {
        var map = tool.BuildMap(template, out error);
        // Stops at the first theme that fails; the rows and earlier themes are already printed by
        // then.
        if (map == null) return Fail(error!);
        host.Step(2);
        Console.WriteLine(template + ": " + map.CreatedCells.Count + " cells, " + map.FlagSlots.Count + " flag cells, " + map.FinalItems.Count + " treasures");
        tool.DestroyMap();
    }
    return 0;
}

static int RemoteJson(string source, string output)
{
    var written = new CreateRemoteJsonTool(source).Create(output, out var error);
    if (written == null) return Fail(error!);
    foreach (var file in written) Console.WriteLine("wrote " + file);
    return 0;
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 1;
}

// The repository holds the assets the tools read: found upwards from the program.
static string RepositoryRoot()
{
    // Climbs from the program's folder to the nearest one holding the solution file; when the root
    // is passed without a match, the current directory is used.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "BravikWorld.sln"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}
