using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Tools.Content;

/// <summary>
/// Makes the content server's remote JSON files from an authoring folder (tools/content-tools/RemoteJson): the example
/// records "RemoteJson.json" and, when present, "RemoteReviewJson.json", whose text members may instead come from
/// text files named after the member ("GameContentOverrides.json", "ColorWorldOpenAnimalsName.txt", ...). The files
/// are written as the game reads them, under "bwv/" in the output folder; nothing is written when a source is broken.
/// </summary>
public sealed class CreateRemoteJsonTool
{
    public const string RemoteJsonFile = "RemoteJson.json";
    public const string RemoteReviewJsonFile = "RemoteReviewJson.json";
    public const string ServerFolder = "bwv";

    // The text members an authoring folder may give as files of their own, with the file's ending.
    private static readonly (string Member, string Extension)[] TextMembers =
    {
        (nameof(RemoteJsonData.GameContentOverrides), ".json"),
        (nameof(RemoteJsonData.ColorWorldOpenAnimalsNotification), ".txt"),
        (nameof(RemoteJsonData.ColorWorldOpenAnimalsName), ".txt"),
        (nameof(RemoteJsonData.FreeContentNotificationPlan), ".json"),
        (nameof(RemoteJsonData.NewFreeContentNotificationPlan), ".json"),
    };

    public CreateRemoteJsonTool(string sourceFolder) => SourceFolder = sourceFolder;

    public string SourceFolder { get; }

    /// <summary>Writes the remote JSON (and the review JSON when the folder has one); answers the written files, or none with the reason.</summary>
    public IReadOnlyList<string>? Create(string outputFolder, out string? error)
    {
        var remote = Read<RemoteJsonData>(RemoteJsonFile, required: true, out error);
        if (remote == null) return null;
        var review = Read<RemoteReviewJsonData>(RemoteReviewJsonFile, required: false, out error);
        if (error != null) return null;
        if (review != null && !IsDottedVersion(review.BuildVersionNumber))
        {
            error = RemoteReviewJsonFile + ": \"BuildVersionNumber\" must be a dotted version such as 3.2.0, not \"" + review.BuildVersionNumber + "\".";
            return null;
        }
        var folder = Path.Combine(outputFolder, ServerFolder);
        Directory.CreateDirectory(folder);
        var written = new List<string> { Write(folder, RemoteJsonFile, remote) };
        if (review != null) written.Add(Write(folder, RemoteReviewJsonFile, review));
        return written;
    }

    private T? Read<T>(string file, bool required, out string? error) where T : RemoteJsonData
    {
        error = null;
        var path = Path.Combine(SourceFolder, file);
        if (!File.Exists(path))
        {
            if (required) error = "The authoring folder " + SourceFolder + " has no " + file + ".";
            return null;
        }
        var text = File.ReadAllText(path);
        var record = ParseOrNull<T>(text);
        if (record == null)
        {
            error = path + " is not a JSON record.";
            return null;
        }
        // The game takes a notification content that the file has over its own default, so none is written unless given.
        if (System.Text.Json.Nodes.JsonNode.Parse(text)?[nameof(RemoteJsonData.NewNotificationContent)] == null) record.NewNotificationContent = null;
        foreach (var (member, extension) in TextMembers)
        {
            var textFile = Path.Combine(SourceFolder, member + extension);
            if (File.Exists(textFile)) typeof(RemoteJsonData).GetField(member)!.SetValue(record, File.ReadAllText(textFile).TrimEnd('\r', '\n'));
        }
        if (record.GameContentOverrides.Trim().Length > 0 && ParseOrNull<ContentOverrides>(record.GameContentOverrides) == null)
        {
            error = file + ": the content overrides are not a JSON record of \"Featured\" and \"Hidden\" lists.";
            return null;
        }
        return record;
    }

    private static T? ParseOrNull<T>(string text) where T : class
    {
        try
        {
            return JsonRecords.FromJson<T>(text);
        }
        catch (Exception e) when (e is ArgumentException or System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string Write(string folder, string file, RemoteJsonData record)
    {
        var path = Path.Combine(folder, file);
        var json = System.Text.Json.Nodes.JsonNode.Parse(JsonRecords.ToJson(record))!.AsObject();
        // The engine writes an absent nested record as an empty one, which the game would take over its own default.
        if (record.NewNotificationContent == null) json.Remove(nameof(RemoteJsonData.NewNotificationContent));
        File.WriteAllText(path, json.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "\n");
        return path;
    }

    private static bool IsDottedVersion(string text)
        => text.Split('.') is { Length: >= 2 } parts && parts.All(static p => p.Length > 0 && p.All(char.IsAsciiDigit));
}
