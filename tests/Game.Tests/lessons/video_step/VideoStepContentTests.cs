/*
 * Checks the content the lessons ship with, without opening a scene. Pictures are found by listing
 * their asset folder, and videos with their questions by walking the first season of the database.
 * Each test starts a TestEngine of its own before it rasterises or loads anything. The database is
 * a singleton, so the second test destroys it before loading, to start from a fresh one, and again
 * at the end.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Lessons.VideoStep;

/// <summary>The video step's shipped pictures, question contents and sounds load as the lessons need them.</summary>
public sealed class VideoStepContentTests
{
    private static string Folder(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Lessons", "VideoStep" }.Concat(parts).ToArray());

    /// <summary>
    /// Makes one theory row per svg file, so a new picture is covered without a change here. The
    /// ordinal sort keeps the rows in the same order under any culture.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Folder("Pictures"), "*.svg").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_rasterises_with_paint_and_no_text_or_filters(string file)
    {
        using var engine = new TestEngine();
        string text = File.ReadAllText(Folder("Pictures", file));
        // A plain search through the whole file, so even an id or a comment containing "filter"
        // fails the picture.
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
        var pixels = SvgPicture.FromFile(Folder("Pictures", file)).Rasterize(120, 120).GetPixels32();
        // A low bar, over 20 of 14400 pixels: it catches an empty picture, not a wrong one.
        Assert.True(pixels.Count(static p => p.A > 0) > 20, "no paint");
    }

    [Fact]
    public void Every_lesson_video_opens_the_video_step_and_every_question_loads_with_its_choices_and_voices()
    {
        using var engine = new TestEngine();
        InteractVideoDatabaseSingleton.DestroySingleton();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        var database = InteractVideoDatabaseSingleton.Loaded!;
        int questions = 0;
        foreach (var category in database.SeasonOneData)
            foreach (var course in category.GetCourses())
                foreach (var video in course.Steps.OfType<InteractVideoStep_Video>())
                {
                    Assert.NotNull(Resources.Load<Template>(video.PlayablePath));
                    foreach (var question in video.Question)
                    {
                        // Both ends count as inside: for a question at 3000 the jump may lie from
                        // 1 to 2999, after the clip's start and before the question.
                        Assert.InRange(question.JumpTime, 1, question.QuestionTime - 1);
                        var copy = Resources.Load<Template>(question.Question)!.Instantiate();
                        var content = copy.GetComponent<InteractVideoWatchQuestionContentBase>()!;
                        Assert.NotEmpty(content.CorrectButtons);
                        Assert.All(content.CorrectButtons.Concat(content.WrongButtons), static b => Assert.NotNull(b));
                        Assert.Equal(2, content.QuestionVoices.Count);
                        Assert.All(content.QuestionVoices, static v => Assert.True(v!.Length > 0.5f));
                        questions++;
                    }
                }
        // Guards the loops above, which would pass without a single check on an empty season. A
        // question added or removed changes this number.
        Assert.Equal(5, questions);
        InteractVideoDatabaseSingleton.DestroySingleton();
    }
}
