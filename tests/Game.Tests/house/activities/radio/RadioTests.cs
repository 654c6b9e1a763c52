/*
 * Drives the house radio through a running headless house: a tap goes to the radio's touch
 * receiver, a second of game time passes, and the music player is asked which song sounds. The
 * first test checks sound, particles and animator together over four on/off rounds. The second
 * skips tapping and calls the track cycling directly on a radio built by hand, so the index
 * arithmetic is checked for short and empty lists too.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Tests.HouseActivities;

namespace BravikWorld.Tests.HouseRadio;

/// <summary>The house radio: each switch-on plays the next song from its start, switching off silences it.</summary>
[Collection("Engine")]
public sealed class RadioTests
{
    private static Radio TheRadio() => EngineObject.FindFirstObjectByType<Radio>()!;

    private static string? Playing()
    {
        var music = SoundManagerGame.Instance!._soundPlayerMusic!;
        // SingleOrDefault gives null when no song sounds and throws when two sound at once, so an
        // overlap fails the test as well.
        return new[] { "M_Radio_Sunny", "M_Radio_Bouncy", "M_Radio_Sleepy" }.SingleOrDefault(music.IsSoundPlaying);
    }

    private static void Tap(HouseVisit visit, Radio radio)
    {
        radio.GetComponent<KezRaycastReceiver>()!.OnReceiverTouchAndRelease(default);
        visit.Seconds(1f);
    }

    [Fact]
    public void Switching_the_radio_on_plays_the_next_song_round_the_list_and_switching_it_off_silences_it()
    {
        using var visit = new HouseVisit();
        visit.Enter();
        var radio = TheRadio();
        var animator = radio._animator!;
        Assert.Null(Playing());
        Assert.True(animator.GetBool(Radio.PlayingParameter), "the radio bounces from the start");

        var heard = new List<string?>();
        // Four rounds over three songs, so the last round shows the wrap back to the first song
        // heard.
        for (int i = 0; i < 4; i++)
        {
            Tap(visit, radio);
            Assert.True(radio.IsOn);
            heard.Add(Playing());
            Assert.True(radio._particle!.Cache!.IsPlaying, "notes float up while it plays");
            Tap(visit, radio);
            Assert.False(radio.IsOn);
            Assert.Null(Playing());
            Assert.False(animator.GetBool(Radio.PlayingParameter));
        }
        // The index moves on before playing, so the song heard first is the second in the list.
        Assert.Equal(["M_Radio_Bouncy", "M_Radio_Sleepy", "M_Radio_Sunny", "M_Radio_Bouncy"], heard);
        Assert.Empty(visit.Engine.Log.Errors);
    }

    [Theory]
    [InlineData(1, new[] { 0, 0, 0 })]
    [InlineData(2, new[] { 1, 0, 1 })]
    [InlineData(3, new[] { 1, 2, 0 })]
    [InlineData(0, new[] { 1, 2, 3 })]
    public void Each_cycle_takes_the_next_track_in_circular_order(int tracks, int[] expected)
    {
        using var visit = new HouseVisit();
        var go = new GameObject("Radio");
        // Kept inactive so that the tracks are in the list before the component wakes.
        go.SetActive(false);
        var radio = go.AddComponent<Radio>();
        for (int i = 0; i < tracks; i++) radio._musics.Add(new SoundInfo());
        go.SetActive(true);

        var indices = new List<int>();
        for (int i = 0; i < expected.Length; i++)
        {
            radio.CycleNewMusic();
            indices.Add(radio._currentMusic);
        }
        Assert.Equal(expected, indices);
    }
}
