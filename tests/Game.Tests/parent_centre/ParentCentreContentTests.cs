/*
 * Checks the assets of the parent centre rather than its behaviour: pictures, templates and
 * language files. Pictures and Languages supply the cases, one per SVG file found and one per
 * language of the enum, so a new one is tested without a change here. Templates are built in a
 * test engine, while the translation test reads their JSON directly, collects the localised texts
 * and looks each one up in the .po file.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ParentCentre;

[Collection("Engine")]
public sealed class ParentCentreContentTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Ordinal order keeps the list of cases the same whatever the file system or culture.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "KezMyCenter"), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Assets, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_parent_centre_picture_rasterises_with_visible_paint_and_an_ink_outline(string file)
    {
        using var engine = new TestEngine();
        var pixels = SvgPicture.FromFile(Path.Combine(Assets, file)).Rasterize(200, 200).GetPixels32();
        // The picture has 200 by 200, so 40,000 pixels; more than one in a hundred must be nearly
        // opaque.
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
        // One dark, nearly opaque pixel is enough to count as an outline.
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(Path.Combine(Assets, file)));
    }

    [Theory]
    [InlineData("KezMyCenterUI_Landscape")]
    [InlineData("KezMyCenterUI_Portrait")]
    [InlineData("MyCenterSecondaryServiceButton")]
    [InlineData("AboutUsButtonContent")]
    [InlineData("MyCenterSupportButtonContent")]
    [InlineData("KezMyCenterPrivacyServicesButtonContent")]
    [InlineData("AboutUsOverlay_Landscape")]
    [InlineData("AboutUsOverlay_Portrait")]
    [InlineData("KezMyCenterPrivacyServicesOverlay_Landscape")]
    [InlineData("KezMyCenterPrivacyServicesOverlay_Portrait")]
    [InlineData("KezMyCenterExamplePrimaryTile")]
    [InlineData("KezMyCenterExampleSecondaryContent")]
    [InlineData("KezMyCenterExampleOverlay")]
    [InlineData("MyCenterMarketingPopupUI")]
    public void Every_template_loads_and_builds_without_errors(string name)
    {
        using var engine = new TestEngine();
        // A name that cannot be loaded gives null and fails here; problems logged while building
        // or in the two frames after it are caught by the error check.
        var built = Resources.Load<Template>(name)!.Instantiate();
        engine.Step(2);
        Assert.Empty(engine.Log.Errors);
        EngineObject.Destroy(built);
    }

    /// <summary>The texts the templates localise: the text of every object that carries the module's text component.</summary>
    private static IEnumerable<string> LocalisedTexts(System.Text.Json.Nodes.JsonNode node)
    {
        // Each object must have a component list, but children may be missing. Texts are taken
        // from any component of an object that carries the snippet, since the text sits in a
        // neighbouring component.
        var components = node["components"]!.AsArray();
        if (components.Any(static c => (string?)c!["type"] == "BravikWorld.ParentCentre.KezMyCenterLanguageTextSnippet"))
            foreach (var c in components)
                if (c!["fields"]?["_text"] is { } text) yield return (string)text!;
        foreach (var child in node["children"]?.AsArray() ?? [])
            foreach (var text in LocalisedTexts(child!)) yield return text;
    }

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var language in Enum.GetNames<BravikWorld.Framework.KezBaseLanguage>()) data.Add(language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_pages_has_a_translation_in_the_language_file(string language)
    {
        // A language in the enum without its file fails here.
        string po = File.ReadAllText(Path.Combine(Assets, "KezMyCenter", "Language", language + ".po"));
        var missing = new List<string>();
        foreach (var name in new[] { "AboutUsOverlay_Landscape", "AboutUsOverlay_Portrait", "KezMyCenterPrivacyServicesOverlay_Landscape", "KezMyCenterPrivacyServicesOverlay_Portrait" })
        {
            var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(Assets, name + ".json")))!;
            // Empty texts are skipped, as an empty msgid is the header of a .po file.
            foreach (var text in LocalisedTexts(root).Where(static t => t.Length > 0))
            {
                // Rebuilds the entry as the file writes it. Backslashes are doubled first, or
                // those added for quotes and line breaks would be doubled too. The text a"b
                // becomes msgid "a\"b", and the search string ends just inside the opening quote
                // of msgstr.
                string id = "msgid \"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n") + "\"\nmsgstr \"";
                int at = po.IndexOf(id, StringComparison.Ordinal);
                // A quote straight after that opening quote means an empty translation. A msgstr
                // that starts empty and goes on in the next line counts as missing too, so
                // translations have to begin on the msgstr line.
                if (at < 0 || po[at + id.Length] == '"') missing.Add(text);
            }
        }
        Assert.Empty(missing);
    }
}
