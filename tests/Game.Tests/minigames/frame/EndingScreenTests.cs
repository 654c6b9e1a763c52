/*
 * Plays the stamp card shown as a reward and checks its stamps, gift, callbacks, title and sound.
 * Card makes a new one from its template, and PlaySequence then runs an intro, a stamp step and a
 * fade-out chosen by the number of points. The tests step the engine by frames and look at the
 * card between these parts. A ShellTestState must exist before a card is made, and the sound
 * setting is static, so the test that changes it sets it back.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame;

public sealed class EndingScreenTests
{
    private static RewardEndingScreen Card()
    {
        var template = Resources.Load<Template>("RewardEndingScreens/StampCard")!;
        return template.Instantiate().GetComponent<RewardEndingScreen>()!;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_card_shows_the_points_and_tells_both_callbacks_whether_it_is_full(int points, bool full)
    {
        using var state = new ShellTestState();
        var card = Card();
        var calls = new List<string>();
        var onScreen = new List<bool>();
        MessageCenter.Instance.AddEventListener<bool>(MessageID.GamePlay_RewardCartoonOnScreen, onScreen.Add);

        // The time is noted with each call so that a failure shows when it came; it is cut off
        // again before the comparison.
        card.PlaySequence(points, f => calls.Add($"shown {f} @{Time.TimeSinceStart:0.0}"), f => calls.Add($"end {f} @{Time.TimeSinceStart:0.0}"));
        // The intro and the stamp step are picked by points - 1, so points must lie between 1 and
        // the number of intros.
        double intro = card.intros[points - 1].Duration, stamp = card.stampSteps[points - 1].Duration, fade = card.fadeOut!.Duration;
        // Seconds become frames at 60 a second, with 6 more as a margin. This stops after the
        // stamp but before the fade ends, so only the first callback has come.
        state.Engine.Step((int)((intro + stamp) * 60) + 6);
        Assert.Equal(points, Enumerable.Range(0, 3).Count(i => card.Transform.Find("Card/Stamp" + i)!.GameObject.ActiveSelf));
        Assert.Equal(full, card.Transform.Find("Gift")!.GameObject.ActiveSelf);
        Assert.Single(calls);
        state.Engine.Step((int)(fade * 60) + 6);

        Assert.Equal(new[] { $"shown {full}", $"end {full}" }, calls.Select(c => c[..c.IndexOf(" @", StringComparison.Ordinal)]));
        // The message is sent twice, with true as the card comes on screen and false as it goes.
        Assert.Equal(new[] { true, false }, onScreen);
    }

    [Theory]
    [InlineData("English", "en_US", "Well done!")]
    [InlineData("Chinese", "zh_CN", "真棒！")]
    public void The_ribbon_on_top_of_the_card_reads_the_title_in_the_device_language(string systemLanguage, string locale, string title)
    {
        using var state = new ShellTestState(systemLanguage, locale);
        var card = Card();
        var text = card.Transform.Find("Card/Title")!.GetComponent<TextMesh>()!;
        card.PlaySequence(1, null, null);
        // The title comes with the language file, read on a worker: a child sees it once the read is in.
        for (int i = 0; i < 60 && text.Text != title; i++) state.Engine.StepSettled();

        Assert.Equal(title, text.Text);
        // Once the card has popped up, the title sits on the ribbon, inside the ribbon's width between its stars.
        state.Engine.Step(40);
        // The lower width limit catches a title that is empty or not laid out, the upper one a
        // text too long for the ribbon.
        var bounds = text.Bounds;
        Assert.InRange(bounds.Center.Y, 3.0f, 3.7f);
        Assert.True(bounds.Size.X is > 1f and < 4.8f, "title width " + bounds.Size.X);
    }

    [Fact]
    public void Destroying_the_card_stops_it_without_callbacks()
    {
        using var state = new ShellTestState();
        var card = Card();
        int calls = 0;

        card.PlaySequence(2, _ => calls++, _ => calls++);
        // Destroyed before a single frame of the sequence has run. The 400 frames that follow,
        // over six seconds, give either callback ample time to come if it still could.
        EngineObject.Destroy(card.GameObject);
        state.Engine.Step(400);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void The_card_sounds_only_while_effects_are_on_and_sounds_again_once_they_are_back_on()
    {
        using var state = new ShellTestState();
        try
        {
            var card = Card();
            var source = card.GetComponent<AudioSource>()!;
            var heard = new List<bool>();
            // Off comes first and the same card is played again with effects on, so a mute left
            // over from the first run would show as silence in the second.
            foreach (bool effectsOn in new[] { false, true })
            {
                SoundPlayer.SfxGameSettingsState = effectsOn;
                card.PlaySequence(1, null, null);
                bool sounded = false;
                // Stops at the first frame with sound; a silent run uses up all 60 frames.
                for (int i = 0; i < 60 && !sounded; i++)
                {
                    state.Engine.Step();
                    sounded = source.IsPlaying;
                }
                heard.Add(sounded);
                // The silence comes from muting the audio tracks of the one-point intro, so their
                // flag must be the opposite of the setting.
                Assert.All(card.intros[0].Tracks.Where(static t => t.Kind == TrackKind.Audio), t => Assert.Equal(!effectsOn, t.Muted));
                // Gives the sequence time to finish before the card is played again.
                state.Engine.Step(300);
            }

            Assert.Equal(new[] { false, true }, heard);
        }
        finally
        {
            SoundPlayer.SfxGameSettingsState = false;
        }
    }
}
