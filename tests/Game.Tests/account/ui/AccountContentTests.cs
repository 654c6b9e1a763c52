/*
 * Checks the account module's shipped assets rather than its behaviour. One theory finds the SVG
 * pictures on disk, rasterises each and inspects the pixels; the other loads templates by resource
 * name, builds them and looks for logged errors. New pictures in the listed folders are covered
 * without a change here, but a new template needs its own InlineData row.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel, which keeps this engine apart from
/// the others started in the same collection.
/// </summary>
[Collection("Engine")]
public sealed class AccountContentTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    private static readonly string[] PictureFolders = ["Pictures", "Settings"];

    /// <summary>
    /// Ordinal sorting gives the cases the same order on every machine and culture. A missing
    /// folder throws here, during discovery, instead of quietly yielding no cases.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var folder in PictureFolders)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "KezAccount", folder), "*.svg").Order(StringComparer.Ordinal))
                data.Add(folder + "/" + Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_account_picture_rasterises_with_visible_paint_an_ink_outline_and_no_text(string file)
    {
        using var engine = new TestEngine();
        string path = Path.Combine(Assets, "KezAccount", file);
        var pixels = SvgPicture.FromFile(path).Rasterize(200, 200).GetPixels32();
        // The picture is drawn at 200 by 200, or 40,000 pixels, so more than 400 nearly opaque
        // ones means over one percent of the area is painted.
        Assert.True(pixels.Count(static p => p.A > 200) > 400, "too little paint");
        // One dark, nearly opaque pixel is enough to pass as ink; the blue limit is slightly
        // higher, so a bluish black counts too.
        Assert.Contains(pixels, static p => p.A > 200 && p.R < 70 && p.G < 70 && p.B < 80);
        // The raw source is searched, so any tag that begins with these letters fails, even one
        // that paints nothing.
        Assert.DoesNotContain("<text", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("KezAccount/KezAccountUIManager")]
    [InlineData("KezAccount/KezAccountWelcomeUI")]
    [InlineData("KezAccount/KezAccountWelcomeUIDummyFullCustomExample")]
    [InlineData("Panels/KezAccountUIGenericPopup")]
    [InlineData("Panels/KezAccountUIPanelCompletePopup")]
    [InlineData("Panels/KezAccountUIPanelWelcome")]
    [InlineData("WelcomeBackToast/KezAccountWelcomeBackToastUI")]
    [InlineData("MyCenterMenuItem/KezAccountButtonContent")]
    [InlineData("Panels/KezAccountUIPanelAccountSettings")]
    [InlineData("Panels/KezAccountUIPanelProfile")]
    [InlineData("Panels/KezAccountUIPanelDeleteAccount")]
    [InlineData("Panels/KezAccountUIPanelDataStorageNotice")]
    [InlineData("Panels/KezAccountUIPanelLandingPage")]
    [InlineData("Panels/KezAccountUIPanelStarter")]
    [InlineData("Panels/KezAccountUIPanelEditAccount")]
    [InlineData("Panels/KezAccountUIPanelQRCodePopup")]
    [InlineData("Panels/KezAccountUIPanelAccountBindingQRCodePage")]
    public void Every_account_template_loads_and_builds_without_errors(string name)
    {
        using var engine = new TestEngine();
        var template = Resources.Load<Template>(name);
        Assert.NotNull(template);
        var built = template!.Instantiate();
        // Errors logged in the first frames count as well as those from building, so the log is
        // read only after stepping.
        engine.Step(2);
        Assert.Empty(engine.Log.Errors);
        EngineObject.Destroy(built);
    }
}
