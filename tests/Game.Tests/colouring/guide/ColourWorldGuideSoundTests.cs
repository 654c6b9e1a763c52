using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring.Guide;

/// <summary>
/// The colouring world's sounds are decoded while it loads: the guide's first words, played once the child is on the
/// island, open no decoder then (a decoder's tables and buffers are half a megabyte of garbage, the words' samples more).
/// </summary>
[Collection("Engine")]
public sealed class ColourWorldGuideSoundTests : ColourWorldJourney
{
    private const string FirstWords = "vo_cw_guide_step1";

    [Fact]
    public void The_guide_s_first_words_play_from_samples_decoded_while_the_world_loaded()
    {
        NewUserGuideManager.Instance.ColorWorldGuideStep = 0;
        var visit = new ColourWorldVisit(Step, guide: true);
        visit.EnterFromMenu();
        Assert.False(Speaking(), "the guide spoke before the island was ready");
        Assert.True(SoundDecoding.WaitUntilIdle(TimeSpan.FromSeconds(60)), "the world's sounds were still decoding after a minute");
        int opened = SoundDecoding.DecodersOpened;

        bool spoke = false;
        for (int frame = 0; frame < 900 && !spoke; frame++)
        {
            Step(1);
            spoke = Speaking();
        }

        Assert.True(spoke, "the guide never spoke its first words");
        Step(60);
        Assert.Equal(opened, SoundDecoding.DecodersOpened);
        Assert.Contains(EngineObject.FindObjectsByType<AudioSource>(), static s => s.Clip?.Name.EndsWith(FirstWords, StringComparison.Ordinal) == true && s.Clip.IsDecoded);
    }

    private static bool Speaking()
        => EngineObject.FindObjectsByType<AudioSource>().Any(static s => s.IsPlaying && s.Clip?.Name.EndsWith(FirstWords, StringComparison.Ordinal) == true);
}
