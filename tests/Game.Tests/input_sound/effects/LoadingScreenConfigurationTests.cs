/*
 * Checks how loading screens choose their voice-over by language and that mini games lead to
 * existing themes. ShellTestState is created first in each test because it sets the language the
 * lookups depend on; themes are then built in memory by Theme or loaded as data assets.
 */
using BravikWorld.Chat;
using BravikWorld.Core.Animation;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.InputSound;

public sealed class LoadingScreenConfigurationTests
{
    /// <summary>
    /// A Taiwanese system is given Simplified Chinese ahead of English, French falls back to
    /// English, and with only German on offer TimeLine is null, which the null-conditional access
    /// turns into the expected null.
    /// </summary>
    [Theory]
    [InlineData("Chinese", "zh_TW", new[] { KezBaseLanguage.English, KezBaseLanguage.ChineseSimplified }, KezBaseLanguage.ChineseSimplified)]
    [InlineData("French", "fr_FR", new[] { KezBaseLanguage.English }, KezBaseLanguage.English)]
    [InlineData("French", "fr_FR", new[] { KezBaseLanguage.German }, null)]
    public void The_voice_over_is_chosen_in_the_language_else_the_fallback(string system, string locale, KezBaseLanguage[] offered, KezBaseLanguage? expected)
    {
        using var state = new ShellTestState(system, locale);
        var theme = Theme(offered);

        Assert.Equal(expected, theme.TimeLine?.Language);
    }

    [Fact]
    public void The_choice_is_kept_for_the_language_and_made_again_after_a_change()
    {
        using var state = new ShellTestState();
        var theme = Theme(new[] { KezBaseLanguage.English, KezBaseLanguage.Korean });
        var english = theme.TimeLine;
        // Reading twice must give the same object; after SetLanguage the next read has to choose
        // afresh instead of returning the kept one.
        Assert.Same(english, theme.TimeLine);

        LanguageUtility.SetLanguage(KezBaseLanguage.Korean);

        Assert.Equal(KezBaseLanguage.Korean, theme.TimeLine!.Language);
    }

    [Fact]
    public void Every_mini_game_has_a_theme_that_exists_and_a_mini_game_without_one_gets_none()
    {
        using var state = new ShellTestState();
        var screens = DataAssets.Load<MinigamesLoadingScreensConfiguration>(MinigamesLoadingScreensConfiguration.AssetName)!;
        var themes = DataAssets.Load<MinigamesLoadingAssetsConfiguration>(MinigamesLoadingAssetsConfiguration.AssetName)!;

        // The lookup goes in two steps, from game to loading type and from loading type to theme,
        // so a missing entry in either asset fails here.
        foreach (var game in MinigameTypeConstants.AllMinigames)
        {
            var animation = screens.Find(game);
            Assert.True(animation != null, game + " has no loading screen");
            Assert.NotNull(themes.Find(animation!.GameLoadingType));
            Assert.True(animation.NeedWhiteFade);
        }
        Assert.Null(screens.Find(MinigameType.MoboTimeTv));
        Assert.Null(themes.Find(LoadingType.None));
        Assert.Equal(LoadingType.Bakery, screens.Find(MinigameType.JobBakery)!.GameLoadingType);
    }

    private static MinigameLoadingAssetsType Theme(KezBaseLanguage[] languages)
    {
        var theme = new MinigameLoadingAssetsType();
        foreach (var language in languages) theme.SoundsLanguages.Add(new LocalizedTimeline { Language = language });
        return theme;
    }
}
