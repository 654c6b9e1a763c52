using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Game.Tests.Account.Pages.Settings;

[Collection("Engine")]
public sealed class SettingsPagesContentTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "KezAccount", "Settings");

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Folder, "*.svg").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_settings_picture_rasterises_with_visible_paint_an_ink_outline_and_no_text(string file)
    {
        using var engine = new TestEngine();
        string path = Path.Combine(Folder, file);
        var pixels = SvgPicture.FromFile(path).Rasterize(200, 200).GetPixels32();
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        Assert.DoesNotContain("<text", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("Panels/KezAccountUIPanelAccountSettings")]
    [InlineData("Panels/KezAccountUIPanelProfile")]
    [InlineData("Panels/KezAccountUIPanelDeleteAccount")]
    [InlineData("Panels/KezAccountUIPanelDataStorageNotice")]
    [InlineData("Panels/KezAccountUIPanelLandingPage")]
    [InlineData("Panels/KezAccountUIPanelStarter")]
    [InlineData("Panels/KezAccountUIPanelEditAccount")]
    [InlineData("Panels/KezAccountUIPanelQRCodePopup")]
    [InlineData("Panels/KezAccountUIPanelAccountBindingQRCodePage")]
    public void Every_settings_template_loads_and_builds_without_errors(string name)
    {
        using var engine = new TestEngine();
        var template = Resources.Load<Template>(name);
        Assert.NotNull(template);
        var built = template!.Instantiate();
        engine.Step(2);
        Assert.Empty(engine.Log.Errors);
        EngineObject.Destroy(built);
    }

    [Fact]
    public void The_fixed_qr_code_is_a_picture_the_engine_decodes()
    {
        using var engine = new TestEngine();
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(File.ReadAllBytes(Path.Combine(Folder, "FixedQRCode.png"))));
        Assert.True(texture.Width >= 21 && texture.Width == texture.Height);
    }
}
