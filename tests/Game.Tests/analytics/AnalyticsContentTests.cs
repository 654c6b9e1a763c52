/*
 * Checks the content shipped for the analytics privacy overlay: its pictures, its texts in two
 * languages and its two templates. The picture and text tests read files straight from the assets
 * folder next to the test binaries and need no engine, while the template test builds the overlay
 * inside an AnalyticsTestScope. Their rows come from the folder listing and from the key constants
 * the overlay code uses, so a missing text or an empty picture fails under its own name.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Tests.Analytics;

[Collection("Engine")]
public sealed class AnalyticsContentTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Listed from the folder, so a new picture is tested without a change here.
    /// </summary>
    public static TheoryData<string> Pictures => new(Directory.EnumerateFiles(Path.Combine(Assets, "KezAnalytics", "Pictures"), "*.svg").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_overlay_picture_rasterises_with_ink_and_colour(string file)
    {
        var picture = SvgPicture.FromFile(Path.Combine(Assets, "KezAnalytics", "Pictures", file));
        var size = picture.NaturalSize;
        var pixels = picture.Rasterize((int)size.X, (int)size.Y).GetPixels32();
        // More than a tenth of the pixels must be nearly opaque: a picture of 100 by 100 needs at
        // least 1001 with alpha above 200.
        Assert.True(pixels.Count(static p => p.A > 200) > pixels.Length / 10, "mostly empty: " + file);
    }

    /// <summary>
    /// Pairs two languages with eight keys, which makes 16 rows. A new overlay text has to be added
    /// to the array by hand.
    /// </summary>
    public static TheoryData<string, string> TextKeys()
    {
        var data = new TheoryData<string, string>();
        string[] keys =
        [
            KezAnalyticsPrivacyController.OkLocalizedTextID, KezAnalyticsPrivacyController.OptOutFailedLocalizedTextID,
            KezAnalyticsPrivacyOverlay.TitleKey, KezAnalyticsPrivacyOverlay.ExplanationKey, KezAnalyticsPrivacyOverlay.PrivacyPolicyKey,
            KezAnalyticsPrivacyOverlay.OptOutKey, KezAnalyticsPrivacyOverlay.ProcessingKey, KezAnalyticsPrivacyOverlay.SuccessKey,
        ];
        foreach (string language in new[] { "English", "ChineseSimplified" })
            foreach (string key in keys) data.Add(language, key);
        return data;
    }

    [Theory]
    [MemberData(nameof(TextKeys))]
    public void Every_text_the_overlay_asks_for_is_in_both_language_files(string language, string key)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        KezBaseLanguageFileReader.ParseLanguageText(File.ReadAllText(Path.Combine(Assets, "KezAnalytics", "Language", language + ".po")), texts);
        Assert.True(texts.TryGetValue(key, out string? text) && !string.IsNullOrWhiteSpace(text), key);
        // English text may equal its key, but in another language that would mean an untranslated
        // entry.
        if (language != "English") Assert.NotEqual(key, text);
    }

    [Theory]
    [InlineData(KezAnalyticsPrivacyController.PrivacyOverlayLandscape)]
    [InlineData(KezAnalyticsPrivacyController.PrivacyOverlayPortrait)]
    public void Both_overlay_templates_build_every_screen(string resource)
    {
        // The module is left uninitialised, since the test creates and initialises the overlay
        // itself.
        using var scope = new AnalyticsTestScope(initializeModule: false);
        var overlay = Resources.Load<Template>(resource)!.Instantiate().GetComponent<KezAnalyticsPrivacyOverlay>()!;

        overlay.Initialize();
        scope.Engine.Step(2);

        Assert.True(overlay.IsOptOutScreenShown);
        Assert.False(overlay.IsProcessingShown || overlay.IsSuccessScreenShown);
        Assert.NotNull(overlay.OptOutButton);
        Assert.NotNull(overlay.CloseButton!.Button);
        Assert.Single(overlay.PrivacyPolicyTexts);
        // Inactive children are included because the processing screen that would show progress is
        // not up at this point.
        Assert.NotNull(overlay.GetComponentInChildren<KezAnalyticsLoadingCircle>(includeInactive: true));
        // Faults in a template that are logged as errors rather than thrown fail the test here.
        Assert.Empty(scope.Engine.Log.Errors);
    }
}
