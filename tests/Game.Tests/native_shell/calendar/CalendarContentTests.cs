/*
 * Checks the calendar's asset files beside the test binaries: SVG pictures are rasterised and
 * their pixels examined, and sounds are loaded through Resources. Pictures lists the folder and
 * xUnit makes one case of each name, so a picture added there is tested with no change here.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.NativeShell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>The calendar's pictures and sounds as shipped.</summary>
public sealed class CalendarContentTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Directory enumeration promises no order, so an ordinal sort keeps the order of the cases
        // stable.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "Calendar", "Pictures"), "*.svg").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_calendar_picture_rasterises_with_paint_and_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        string file = Path.Combine(Assets, "Calendar", "Pictures", name + ".svg");
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        // Of the 40,000 pixels more than 300 must be fairly opaque, and at least one must be
        // nearly solid and dark to count as outline.
        Assert.True(pixels.Count(static p => p.A > 100) > 300, "too little paint");
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        // Text is looked for in the SVG source, since drawn letters could not be told from other
        // paint in the pixels.
        Assert.DoesNotContain("<text", File.ReadAllText(file));
    }

    [Theory]
    [InlineData(CalendarActivitySounds.CheckIn)]
    [InlineData(CalendarActivitySounds.Prize)]
    public void The_check_in_and_prize_sounds_load_with_their_clip(string sound)
    {
        using var engine = new TestEngine();
        var info = Resources.Load<SoundInfo>(sound);
        Assert.NotNull(info);
        Assert.NotEmpty(info!.audioClips);
        Assert.All(info.audioClips, static clip => Assert.True(clip != null && clip.Length > 0.3f));
    }
}
