/*
 * Goes through the colour assets on disk and checks that each picture can be rasterised and each
 * sound has a usable length. The picture cases are built from the folder contents, so a newly
 * added SVG is tested without touching this code. Sounds are looked up by names made from the
 * colour ids.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>The squids' shipped pictures and sounds load as the pens need them.</summary>
public sealed class SquidContentTests
{
    private static string Folder(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Colors" }.Concat(parts).ToArray());

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Ordinal sorting keeps the case order the same on every machine, whatever order the file
        // system returns.
        foreach (var file in Directory.EnumerateFiles(Folder("Squids", "Pictures"), "*.svg").Concat(Directory.EnumerateFiles(Folder("Pictures"), "*.svg")).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Folder(), file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_colour_and_squid_picture_rasterises_with_paint_and_no_text_or_filters(string file)
    {
        using var engine = new TestEngine();
        string text = File.ReadAllText(Folder(file));
        Assert.DoesNotContain("<text", text);
        // Searches the whole file, so even an id or an XML comment containing this word fails.
        Assert.DoesNotContain("filter", text);
        var pixels = SvgPicture.FromFile(Folder(file)).Rasterize(120, 120).GetPixels32();
        // 400 of 14,400 pixels is just under 3 percent, enough to catch a picture that renders
        // blank.
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
    }

    [Fact]
    public void Every_colour_has_its_spoken_name_in_both_languages_and_the_squid_sounds_are_short()
    {
        using var engine = new TestEngine();
        foreach (var id in ColorsConfigManager.GetAllColors())
            foreach (var language in new[] { "English", "ChineseSimplified" })
            {
                // The enum name is part of the path, so renaming a colour means renaming its
                // recordings.
                var voice = Resources.Load<SoundInfo>($"Colors/Sounds/VO/{language}/VO_Color_{id}");
                // A missing resource or clip gives null, which fails the pattern and reports the
                // language and colour.
                Assert.True(voice?.GetAudioClip() is { Length: > 0.2f and < 3f }, $"{language} name of {id}");
            }
        var ink = Resources.Load<SoundInfo>("Colors/Sounds/" + SquidParticle.EmitSound)!;
        Assert.True(ink.looping);
        Assert.InRange(Resources.Load<SoundInfo>("Colors/Sounds/S_Colors_Squid_Select")!.GetAudioClip()!.Length, 0.1f, 1f);
        Assert.Empty(engine.Log.Errors);
    }
}
