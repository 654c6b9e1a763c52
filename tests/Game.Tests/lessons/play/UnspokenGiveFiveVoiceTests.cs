using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;
using BravikWorld.Tests.ShellScenes;

namespace BravikWorld.Tests.Lessons;

/// <summary>
/// A game opened from its menu tile, in the whole App: of the give-five pop-up its frame carries for the lessons,
/// only the voice of the language in use is held decoded, not the other language's; so again after the way home.
/// </summary>
[Collection("Engine")]
public sealed class UnspokenGiveFiveVoiceTests
{
    [Theory]
    [InlineData(MinigameType.GameTapBeats, "English", "en_US")]
    [InlineData(MinigameType.GameBuyFood, "ChineseSimplified", "zh_CN")]
    public void The_frame_holds_only_the_spoken_give_five_voice_decoded(MinigameType type, string language, string locale)
    {
        ShellTestState.Reset();
        using var device = ShellTestState.DeviceLanguageScope(language, locale);
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-give-five-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        for (int visit = 0; visit < 2; visit++)
        {
            List<string> decoded = [];
            MenuReturnJourney.IntoGameAndHome(host, type, () =>
            {
                host.Step(120);
                Assert.True(SoundDecoding.WaitUntilIdle(TimeSpan.FromSeconds(30)), "the game's sounds were never decoded");
                host.Step(2);
                decoded = DecodedSounds.Decoded().Select(static c => c.Name).ToList();
            });
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(30);

            bool chinese = KezBaseLanguageManager.Instance.IsCurrentLanguageChinese;
            Assert.Equal(language != "English", chinese);
            Assert.Contains(chinese ? ChineseVoice : EnglishVoice, decoded);
            Assert.DoesNotContain(chinese ? EnglishVoice : ChineseVoice, decoded);
        }
        Application.Quit();
        ShellTestState.Reset();
    }

    private const string EnglishVoice = "Lessons/VideoStep/Sounds/vo_give_five_en";
    private const string ChineseVoice = "Lessons/VideoStep/Sounds/vo_give_five_zh";
}
