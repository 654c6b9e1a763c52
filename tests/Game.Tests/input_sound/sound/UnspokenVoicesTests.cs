using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellScenes;

namespace BravikWorld.Tests.InputSound;

/// <summary>
/// A game opened from its menu tile, in the whole App, keeps decoded only the voice-overs of the language it speaks:
/// the other languages' ones its voice lists load are not held decoded while the child plays, and the voice-overs it
/// speaks are still decoded ahead; so again on the same data after the way home.
/// </summary>
[Collection("Engine")]
public sealed class UnspokenVoicesTests
{
    [Theory]
    [InlineData(MinigameType.GameTapBeats)]
    [InlineData(MinigameType.GameBuyFood)]
    public void A_game_holds_no_other_languages_voices_decoded(MinigameType type)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-unspoken-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        for (int visit = 0; visit < 2; visit++)
        {
            List<string> unspoken = [], spokenDecoded = [];
            int spokenCount = 0;
            MenuReturnJourney.IntoGameAndHome(host, type, () =>
            {
                host.Step(120);
                Assert.True(SoundDecoding.WaitUntilIdle(TimeSpan.FromSeconds(30)), "the game's sounds were never decoded");
                host.Step(2);
                var decoded = DecodedSounds.Decoded().ToHashSet();
                foreach (var list in EngineObject.FindObjectsByType<VoSoundList>(includeInactive: true))
                {
                    var spoken = list.sounds.Where(static s => s != null).SelectMany(static s => s.audioClips).ToHashSet();
                    spokenCount += spoken.Count;
                    spokenDecoded.AddRange(spoken.Where(decoded.Contains).Select(static c => c.Name));
                    foreach (var group in list.SoundsLanguages)
                        foreach (var clip in group.Sounds.Where(static s => s != null).SelectMany(static s => s.audioClips))
                            if (!spoken.Contains(clip) && decoded.Contains(clip)) unspoken.Add($"{group.Language}: {clip.Name}");
                }
            });
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(30);

            Assert.True(spokenCount > 0, $"visit {visit + 1}: the game showed no voice-overs of its language");
            Assert.Empty(unspoken);
            Assert.NotEmpty(spokenDecoded);
        }
        Application.Quit();
    }
}
