/*
 * Reads the shipped JSON assets from disk and checks the sounds of the draggables in them without
 * running a game. Reflection supplies the type names to look for, a recursive walk finds the
 * matching components, and each one is paired with the game folder its file lies in. The sound
 * check then compares every item's four sound fields with the asset files and with the sounds
 * listed by that game.
 */
using System.Text.Json.Nodes;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit.DragDrop;

/// <summary>
/// Every draggable the game ships plays a sound at each step of a drag (pick up, let go, settle, refusal), so each
/// of the four must be set, exist, and sit in the effects list of the game that holds the item.
/// </summary>
public sealed class DraggableSoundContentTests
{
    /// <summary>
    /// These are the keys looked up in a component's JSON fields, so they must match the serialized
    /// names exactly.
    /// </summary>
    private static readonly string[] SoundFields = ["OnDragStartSound", "OnDragEndSound", "OnReachedDestination", "OnAttachWrong"];

    private static readonly string Assets = BravikWorld.Tests.Minigames.ShippedGameScene.ShippedAssets;

    /// <summary>
    /// Subclasses count too, each under its short and its full name, so a component matches
    /// whichever of the two its JSON holds.
    /// </summary>
    private static readonly HashSet<string> DraggableTypes = typeof(BcDraggable).Assembly.GetTypes()
        .Where(static t => typeof(BcDraggable).IsAssignableFrom(t))
        .SelectMany(static t => new[] { t.Name, t.FullName! })
        .ToHashSet(StringComparer.Ordinal);

    private sealed record Draggable(string File, string Game, JsonObject Fields);

    private static IEnumerable<JsonObject> Components(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                if (obj["type"] is JsonValue type && type.TryGetValue(out string? name) && DraggableTypes.Contains(name)) yield return obj;
                // The walk goes on below a match as well, so a draggable nested inside another
                // one's data is also found.
                foreach (var (_, child) in obj)
                    foreach (var found in Components(child)) yield return found;
                break;
            case JsonArray array:
                foreach (var child in array)
                    foreach (var found in Components(child)) yield return found;
                break;
        }
    }

    // The game a file belongs to: its folder under Minigames.
    private static string GameOf(string file)
    {
        var parts = Path.GetRelativePath(Assets, file).Split(Path.DirectorySeparatorChar);
        // Minigames/Foo/item.json gives "Foo". A file directly under Minigames, or outside it,
        // gives an empty name, which the first test rejects.
        return parts.Length > 2 && parts[0] == "Minigames" ? parts[1] : "";
    }

    /// <summary>
    /// A component without a fields object gets an empty one, so it is reported for all four sounds
    /// instead of being skipped.
    /// </summary>
    private static List<Draggable> ShippedDraggables() => Directory.EnumerateFiles(Assets, "*.json", SearchOption.AllDirectories)
        .SelectMany(static file => Components(JsonNode.Parse(File.ReadAllText(file)))
            .Select(c => new Draggable(Path.GetRelativePath(Assets, file), GameOf(file), c["fields"] as JsonObject ?? new JsonObject())))
        .ToList();

    // The sound names the effects lists of a game's own files hold.
    private static HashSet<string> ListedSounds(string game)
    {
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "Minigames", game), "*.json", SearchOption.AllDirectories))
            Collect(JsonNode.Parse(File.ReadAllText(file)), listed);
        return listed;
    }

    private static void Collect(JsonNode? node, HashSet<string> listed)
    {
        if (node is JsonArray array)
        {
            foreach (var child in array) Collect(child, listed);
            return;
        }
        if (node is not JsonObject obj) return;
        if ((string?)obj["type"] == "SoundList" && obj["fields"]?["sounds"] is JsonArray sounds)
            foreach (var sound in sounds) listed.Add((string)sound!["$asset"]!);
        foreach (var (_, child) in obj) Collect(child, listed);
    }

    [Fact]
    public void The_games_ship_draggables()
    {
        var games = ShippedDraggables().Select(static d => d.Game).Distinct().ToList();
        // The floor of ten games keeps the sound check from passing merely because the walk found
        // few draggables or none.
        Assert.True(games.Count >= 10, "only " + string.Join(", ", games));
        Assert.DoesNotContain("", games);
    }

    [Fact]
    public void Every_shipped_draggable_has_each_drag_sound_and_its_game_lists_it()
    {
        var lists = new Dictionary<string, HashSet<string>>();
        var faults = new List<string>();
        foreach (var item in ShippedDraggables())
        {
            // Each game's files are parsed once, and the set is reused for its other items.
            if (!lists.TryGetValue(item.Game, out var listed)) lists[item.Game] = listed = ListedSounds(item.Game);
            foreach (var field in SoundFields)
            {
                // An absent field and a field without an asset reference both give null and count
                // as not set.
                string? sound = (string?)item.Fields[field]?["$asset"];
                if (sound == null) faults.Add(item.File + ": no " + field);
                else if (!File.Exists(Path.Combine(Assets, sound + ".json"))) faults.Add(item.File + ": " + field + " names a missing " + sound);
                else if (!listed.Contains(sound)) faults.Add(item.File + ": " + field + " " + sound + " is in no effects list of " + item.Game);
            }
        }
        // The count covers all faults, while the text shows at most 40 distinct ones.
        Assert.True(faults.Count == 0, faults.Count + " faults:\n" + string.Join("\n", faults.Distinct().Take(40)));
    }
}
