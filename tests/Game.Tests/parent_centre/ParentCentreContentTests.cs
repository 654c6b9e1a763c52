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
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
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
        var built = Resources.Load<Template>(name)!.Instantiate();
        engine.Step(2);
        Assert.Empty(engine.Log.Errors);
        EngineObject.Destroy(built);
    }
}
