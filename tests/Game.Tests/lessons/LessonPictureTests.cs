/*
 * Renders the lesson icon files one by one and then looks the icons up through the loaded lesson
 * database. The theory takes its cases from the picture folder, so a new SVG file is tested
 * without a change here. The second test walks category, course and step, and needs a shell state
 * for the database load.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons;

/// <summary>The lesson icons: each rasterises in the house style, and the shipped content names one for every tile and step.</summary>
public sealed class LessonPictureTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "InteractVideo", "Pictures");

    /// <summary>
    /// The file names are sorted for a stable case order and carry no folder, so case names are the
    /// same on every machine.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Folder, "*.svg").Order()) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_icon_paints_its_box_with_an_ink_outline_and_no_text(string name)
    {
        using var engine = new TestEngine();
        string file = Path.Combine(Folder, name);
        var pixels = SvgPicture.FromFile(file).Rasterize(200, 200).GetPixels32();
        // The canvas has 200 × 200 = 40000 pixels, so more than 30 percent must be nearly opaque.
        Assert.True(pixels.Count(static p => p.A > 200) > 12000, "too little paint");
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        string text = File.ReadAllText(file);
        // Both searches run over the raw source, so the word "filter" fails even inside an id or a
        // comment.
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
    }

    [Fact]
    public void Every_category_course_and_step_of_the_shipped_lessons_has_its_icons()
    {
        using var state = new ShellTestState();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        var database = InteractVideoDatabaseSingleton.Loaded!;
        // Only these two categories are walked, as the third holds plain videos and no courses.
        foreach (int index in new[] { 0, 1 })
        {
            var category = database.Get(index)!;
            Assert.NotNull(category.Icon);
            Assert.NotNull(category.ParentCenterIcon);
            foreach (var course in category.GetCourses())
            {
                Assert.True(course.TitleIcon != null && course.ReportIcon != null, course.Name);
                Assert.All(course.Steps, s => Assert.True(s.Icon != null, s.Name));
            }
        }
    }
}
