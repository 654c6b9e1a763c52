/*
 * Loads a JSON file from a temporary assets folder as a font settings asset and checks that
 * numeric language codes become enum values in file order.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

public sealed class KezBaseFontSettingsTests
{
    [Fact]
    public void Font_settings_load_as_a_data_asset_with_their_language_groups()
    {
        using var assets = new LanguageAssets();
        assets.Write("Fonts/KezBaseFontSettings.json", """
            { "FontGroups": [
                { "Language": 1, "Fonts": [] },
                { "Language": 21, "Fonts": [null] } ] }
            """);
        using var engine = new TestEngine(assets.Root);

        var settings = DataAssets.Load<KezBaseFontSettings>("Fonts/KezBaseFontSettings");

        Assert.True(settings != null, string.Join("\n", engine.Log.Errors));
        Assert.Equal([KezBaseLanguage.ChineseSimplified, KezBaseLanguage.Thai], settings.FontGroups.Select(static g => g.Language));
        // A null inside Fonts still counts as an element, so the lengths are 0 for the empty array
        // and 1 for [null].
        Assert.Equal([0, 1], settings.FontGroups.Select(static g => g.Fonts.Length));
        Assert.Empty(engine.Log.Errors);
    }
}
