/*
 * Checks the shipped framework UI assets themselves: each SVG picture is drawn and its pixels
 * examined, and each listed template is loaded, built and stepped in a test engine with its error
 * log watched.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.FrameworkUiContent;

[Collection("Engine")]
public sealed class FrameworkUiContentTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Finds the pictures on disk, so a new SVG is tested without being listed here. Sorting keeps
    /// the order of the rows stable.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "FrameworkUI"), "*.svg", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(Assets, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_framework_ui_picture_rasterises_with_visible_paint_and_an_ink_outline(string file)
    {
        using var engine = new TestEngine();
        var picture = SvgPicture.FromFile(Path.Combine(Assets, file));
        // 200 by 200 gives 40,000 pixels, so the paint check asks for more than 1% of them to be
        // nearly opaque.
        var texture = picture.Rasterize(200, 200);
        var pixels = texture.GetPixels32();
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
        // Ink means a nearly opaque, very dark pixel: (60, 60, 70) counts, (80, 60, 70) does not.
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(Path.Combine(Assets, file)));
    }

    [Theory]
    [InlineData("KezGenericPopup")]
    [InlineData("KezGenericPopupFixedSize")]
    [InlineData("KezLoadingPopup")]
    [InlineData("KezNumericKeyboard")]
    [InlineData("KezParentsLock_CN_Easy")]
    [InlineData("KezParentsLock_CN_Hard")]
    [InlineData("KezParentsLock_Global")]
    [InlineData("KezPrivacyPolicyPopupUI")]
    [InlineData("GelqPrivacyPolicy")]
    [InlineData("Utils/ScreenCover")]
    public void Every_template_loads_and_builds_without_errors(string name)
    {
        using var engine = new TestEngine();
        var template = Resources.Load<Template>(name);
        Assert.NotNull(template);
        var built = template!.Instantiate();
        // Stepping before the log is read lets errors raised in the first frames count too, not
        // just those from loading.
        engine.Step(2);
        Assert.Empty(engine.Log.Errors);
        EngineObject.Destroy(built);
    }
}
