/*
 * Builds the splash scene in a given language and checks the logo's title, its picture and its
 * answer to the character animation message. The language is set before the build because the
 * title is read straight after it, with no frame stepped in between.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.ShellStartup;

[Collection("Engine")]
public sealed class SplashLogoTests : IDisposable
{
    private readonly ShellTestState _state = new();

    public void Dispose() => _state.Dispose();

    [Theory]
    [InlineData(KezBaseLanguage.English, "Bravik World")]
    [InlineData(KezBaseLanguage.French, "Bravik World")]
    [InlineData(KezBaseLanguage.ChineseSimplified, "布拉维克的世界")]
    [InlineData(KezBaseLanguage.ChineseTraditional, "布拉維克的世界")]
    public void The_logo_shows_its_title_in_the_current_language_and_shrinks_away_on_its_message(KezBaseLanguage language, string title)
    {
        LanguageUtility.SetLanguage(language);

        SceneFile.Build(SceneFile.Folder + "/" + nameof(SceneID.SplashScreen));
        var logo = EngineObject.FindFirstObjectByType<SplashScreenLogo>()!;

        Assert.Equal(title, logo.Title!.Text);
        Assert.NotNull(logo.Logo!.Picture);
        BravikWorld.Core.MessageCenter.Instance.TriggerEvent(BravikWorld.Core.MessageID.SplashScreen_StartCharacterAnimation, BravikWorld.Core.MessageReceiverID.UNLINKED);
        // Forty frames at 1/60 s are about 0.67 s, by which time the shrink must have brought the
        // scale under 0.01.
        _state.Engine.Step(40, 1.0 / 60);
        Assert.True(logo.Transform.LocalScale.X < 0.01f);
    }
}
