/*
 * Checks the shipped files of the doctor and tooth packs straight from the assets folder beside
 * the test binaries. One theory takes a row per SVG picture and rasterises it; the other test
 * follows each sound description to its audio files. A new picture or sound description in these
 * folders is covered without a change here.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>The doctor and tooth packs' pictures rasterise with paint, and every sound the packs name is shipped.</summary>
public sealed class DoctorContentTests
{
    private static readonly string[] Packs = { "Doctor", "BrushTeeth" };

    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<string> Pictures()
    {
        // Each row is pack and file name without extension, such as "Doctor/Name", which the test
        // splits again at the slash. Ordinal sorting keeps the order independent of the file
        // system.
        var data = new TheoryData<string>();
        foreach (var pack in Packs)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "Jobs", pack, "Pictures"), "*.svg").Order(StringComparer.Ordinal))
                data.Add(pack + "/" + Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_pack_picture_rasterises_with_no_text_or_filters(string name)
    {
        using var engine = new TestEngine();
        var pack = name.Split('/')[0];
        var file = Path.Combine(Assets, "Jobs", pack, "Pictures", name.Split('/')[1] + ".svg");
        string text = File.ReadAllText(file);
        // These search the raw text, so the word "filter" fails a picture even inside an id.
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
        var pixels = SvgPicture.FromFile(file).Rasterize(160, 160).GetPixels32();
        // The empty first paste frame is the only picture without paint; the skeletons' outlines are faint by design.
        if (!name.EndsWith("0", StringComparison.Ordinal) || !name.Contains("/Paste", StringComparison.Ordinal))
            Assert.True(pixels.Count(static p => p.A > 60) > 100, "too little paint");
    }

    [Fact]
    public void Every_sound_the_packs_name_has_its_clip()
    {
        foreach (var pack in Packs)
        {
            var infos = Directory.EnumerateFiles(Path.Combine(Assets, "Jobs", pack, "Sounds"), "S_*.json").ToList();
            // Without this, an empty folder would pass, as the loop below would check nothing.
            Assert.NotEmpty(infos);
            foreach (var info in infos)
            {
                var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(info))!;
                // The asset path is relative to the assets folder and has no extension: "a/b" must
                // exist as "a/b.ogg".
                foreach (var clip in json["audioClips"]!.AsArray())
                    Assert.True(File.Exists(Path.Combine(Assets, clip!["$asset"]!.GetValue<string>() + ".ogg")), info);
            }
        }
    }
}
