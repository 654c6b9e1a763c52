/*
 * Tests the settings and report assets by really loading them. Pictures found under the output
 * folder's assets directory are rasterised and their pixels examined, templates are instantiated
 * and stepped, and both overlay layouts are initialised, given an entry and shown. Each test
 * creates its own TestEngine first, because loading and stepping happen inside it, and an empty
 * error log is part of what the template and layout tests require.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class DeviceContentTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Files are found at run time, so a new svg in either folder becomes a case by itself.
        // Ordinal order and relative paths keep the case list independent of culture and build
        // location.
        foreach (string folder in new[] { "KezGameSettings", "Utils" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, folder), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                data.Add(Path.GetRelativePath(Assets, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_settings_and_report_picture_rasterises_with_visible_paint_and_an_ink_outline(string file)
    {
        using var engine = new TestEngine();
        var pixels = SvgPicture.FromFile(Path.Combine(Assets, file)).Rasterize(200, 200).GetPixels32();
        // The raster has 200 x 200 = 40,000 pixels, so more than 1% of them must be nearly opaque.
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
        // One dark, nearly opaque pixel is enough; the looser blue limit lets a bluish black such
        // as (60, 60, 75) pass.
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(Path.Combine(Assets, file)));
    }

    [Theory]
    [InlineData("KezGameSettingsButtonContent")]
    [InlineData("KezGameSettingsButton")]
    [InlineData("KezGameSettingsToggleButton")]
    [InlineData("KezGameSettingsMultiOptionButton")]
    [InlineData("KezGameSettingsMultiOptionSetting")]
    [InlineData("Utils/GelqLogUploaderIcon")]
    public void Every_template_loads_and_builds_without_errors(string name)
    {
        using var engine = new TestEngine();
        var built = Resources.Load<Template>(name)!.Instantiate();
        engine.Step(2);
        Assert.Empty(engine.Log.Errors);
        EngineObject.Destroy(built);
    }

    [Theory]
    [InlineData("KezGameSettingsOverlay_Landscape")]
    [InlineData("KezGameSettingsOverlay_Portrait")]
    public void Both_page_layouts_start_hidden_with_their_switches_and_take_entries(string name)
    {
        using var engine = new TestEngine();
        var page = Resources.Load<Template>(name)!.Instantiate().GetComponent<KezGameSettingsOverlay>()!;
        page.Initialize();
        Assert.False(page.IsShowing);
        page.AddCustomToggleButton("t", "Toggle", "", true);
        page.Show();
        engine.Step(2);
        Assert.True(page.SfxButton!.IsToggledOn && page.MusicButton!.IsToggledOn);
        Assert.Single(page.CustomButtons);
        Assert.Empty(engine.Log.Errors);
    }
}
