using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Mascots.Dialogue;

namespace BravikWorld.Mascots;

/// <summary>
/// Reads dialogue graphs from their JSON files by name ("Dialogues/" + name): the nodes, each with an "id", a
/// "type" and its settings, and the connections as "node.port" pairs from an output to an input. A loaded graph
/// is shared by everyone who loads that name.
/// </summary>
public static class DialogueGraphLoader
{
    public const string Folder = "Dialogues/";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static int _warmedUp;

    /// <summary>
    /// Builds the reader's metadata of every node type on a worker, once per process, so that the first graph a
    /// scene reads does not pay for it in the frame that builds the scene.
    /// </summary>
    public static Task WarmUp()
    {
        if (Interlocked.Exchange(ref _warmedUp, 1) == 1) return Task.CompletedTask;
        return Task.Run(static () =>
        {
            foreach (var type in typeof(DialogueBaseNode).Assembly.GetTypes())
                if (typeof(DialogueBaseNode).IsAssignableFrom(type) && !type.IsAbstract) WarmUp(type);
        });
    }

    // Reading an empty node compiles the reader's code for that type, not only its metadata.
    private static void WarmUp(Type type)
    {
        try
        {
            JsonSerializer.Deserialize("{}", type, _json);
        }
        catch (Exception)
        {
            // A node that cannot be made from nothing still had its metadata built.
        }
    }

    /// <summary>The graph of that name, or none (with an error naming the file) when it is missing or malformed.</summary>
    public static DialogueGraph? Load(string name)
    {
        if (!Resources.Exists<TextAsset>(Folder + name))
        {
            EngineLog.Error("Dialogue " + name + " was not found.");
            return null;
        }
        return DataAssets.Load<DialogueGraph>(Folder + name);
    }

    /// <summary>A graph read from JSON text of the file layout, not shared with anyone.</summary>
    public static DialogueGraph Parse(string name, string json)
    {
        var graph = new DialogueGraph { Name = name };
        Fill(graph, JsonNode.Parse(json) ?? throw new InvalidOperationException("the file is empty"));
        return graph;
    }

    /// <summary>Adds the nodes and connections of a file's root object to the graph.</summary>
    internal static void Fill(DialogueGraph graph, JsonNode json)
    {
        var root = json.AsObject();
        var byId = new Dictionary<string, DialogueBaseNode>();
        foreach (var item in root["nodes"]?.AsArray() ?? [])
        {
            var obj = item!.AsObject();
            string id = (string?)obj["id"] ?? throw new InvalidOperationException("a node has no id");
            string typeName = (string?)obj["type"] ?? throw new InvalidOperationException("node " + id + " has no type");
            var type = typeof(DialogueBaseNode).Assembly.GetType(typeof(Entry).Namespace + "." + typeName);
            if (type == null || !typeof(DialogueBaseNode).IsAssignableFrom(type) || type.IsAbstract)
                throw new InvalidOperationException("node " + id + " has the unknown type " + typeName);
            var settings = new JsonObject();
            foreach (var (key, value) in obj)
                if (key is not "id" and not "type" and not "Timeline" and not "ObjectToSpawn") settings[key] = value?.DeepClone();
            var node = (DialogueBaseNode)settings.Deserialize(type, _json)!;
            if (node is SpawnObject spawn)
                spawn.ObjectToSpawn = (obj["ObjectToSpawn"]?.AsArray() ?? []).Select(static n => Resources.Load<Template>((string)n!)).ToArray();
            if (node is Dialogue.Chat chat)
            {
                foreach (var answer in chat.answers)
                    if (answer.iconName.Length > 0) answer.icon = Resources.Load<SvgPicture>(answer.iconName);
                foreach (var timeline in obj["Timeline"]?.AsArray() ?? [])
                {
                    var language = Enum.Parse<KezBaseLanguage>((string)timeline!["Language"]!);
                    var asset = Resources.Load<TimelineAsset>((string)timeline["Asset"]!);
                    chat.Timeline.Add(new Dialogue.Chat.LocalizedTimeline { Language = language, TimelineAsset = asset });
                }
            }
            if (!byId.TryAdd(id, node)) throw new InvalidOperationException("the node id " + id + " is used twice");
            graph.Add(node, id);
        }
        foreach (var item in root["connections"]?.AsArray() ?? [])
        {
            var pair = item!.AsArray();
            var (fromNode, fromPort) = Split((string)pair[0]!);
            var (toNode, toPort) = Split((string)pair[1]!);
            if (!byId.TryGetValue(fromNode, out var from)) throw new InvalidOperationException("a connection names the unknown node " + fromNode);
            if (!byId.TryGetValue(toNode, out var to)) throw new InvalidOperationException("a connection names the unknown node " + toNode);
            graph.Connect(from, fromPort, to, toPort);
        }
    }

    private static (string Node, string Port) Split(string endpoint)
    {
        int dot = endpoint.IndexOf('.');
        if (dot <= 0) throw new InvalidOperationException("the connection end " + endpoint + " is not node.port");
        return (endpoint[..dot], endpoint[(dot + 1)..]);
    }
}
