/*
 * Checks lesson assets from the output folder instead of page behaviour. Each SVG in the Pictures
 * folder becomes a theory case that is searched for text and filters, rasterised and inspected
 * pixel by pixel. The voice test sets up the shell state, loads the default lesson database and
 * walks down from courses to single questions.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Lessons;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons.Pages;

/// <summary>The lesson pages' shipped pictures and voices load as the pages need them.</summary>
public sealed class LessonPagesContentTests
{
    private static string Folder(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Lessons", "Pages" }.Concat(parts).ToArray());

    /// <summary>
    /// The runner evaluates this before the cases run, so the pictures must already be copied to
    /// the output folder; ordinal order keeps the case list the same under any culture.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Folder("Pictures"), "*.svg").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_an_ink_outline_and_no_text_or_filters(string file)
    {
        using var engine = new TestEngine();
        string text = File.ReadAllText(Folder("Pictures", file));
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
        var pixels = SvgPicture.FromFile(Folder("Pictures", file)).Rasterize(960, 960).GetPixels32();
        // At 960 by 960 there are 921,600 pixels, so 2,000 painted ones are about 0.2 percent:
        // enough to rule out a blank picture, not a sparse one.
        Assert.True(pixels.Count(static p => p.A > 0) > 2000, "too little paint");
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
    }

    [Fact]
    public void Every_shipped_question_speaks_in_English_and_Simplified_Chinese()
    {
        using var state = new ShellTestState();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        var database = InteractVideoDatabaseSingleton.Loaded!;
        var questions = new[] { 0, 1 }.SelectMany(c => database.Get(c)!.GetCourses()).SelectMany(static c => c.Steps)
            .OfType<InteractVideoStep_QA>().SelectMany(static q => q.Steps).ToList();
        Assert.True(questions.Count >= 10);
        Assert.All(questions, q =>
        {
            // The pattern also fails on a null IntroAudio, which is what lets the next line use it
            // without a check.
            Assert.True(q.IntroAudio is { audioClips.Count: 2 }, q.QuestionMsg);
            Assert.All(q.IntroAudio!.audioClips, clip => Assert.True(clip.Length > 0.5f, q.QuestionMsg));
        });
        Assert.NotNull(database.ParentCenterPageTemplate?.GetComponent<IV_ParentCenterPageLayout>());
    }
}
