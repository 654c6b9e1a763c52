/*
 * Checks when the stream sequencer hands pushed messages to the synthesizer, in what order, and
 * how its clock moves. Most tests push messages and call NextBlock, which plays the audio callback
 * for one block and returns what was queued for it. The clock advances only while messages wait,
 * so a test that needs it to run on keeps a message far ahead. The last test replaces NextBlock
 * with a real second thread.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests;

/// <summary>The stream sequencer driven the way the audio callback drives it: fill the queue, render, repeat.</summary>
public class MidiStreamSequencerTests
{
    private const int Block = 128;

    private readonly SoundFontSynthesizer _synth = new(44_100, 2, Block);
    private readonly MidiStreamSequencer _sequencer;

    public MidiStreamSequencerTests() => _sequencer = new MidiStreamSequencer(_synth);

    /// <summary>
    /// Messages compare by value, so the same helper builds both what is pushed and what is
    /// expected back.
    /// </summary>
    private static StampedMidiMessage On(int stamp, int key, int channel = 0) => new(stamp, (byte)channel, StampedMidiMessage.NoteOn, (byte)key, 100);

    private static StampedMidiMessage Off(int stamp, int key, int channel = 0) => new(stamp, (byte)channel, StampedMidiMessage.NoteOff, (byte)key, 0);

    /// <summary>One audio block: what the sequencer handed the synthesizer for it.</summary>
    private List<StampedMidiMessage> NextBlock()
    {
        _sequencer.FillMidiEventQueue();
        // ToList is needed here: the query is lazy, and run after RenderNext it would find the
        // queue already emptied.
        var queued = Enumerable.Range(0, _synth.PendingMessageCount).Select(i => _synth.QueuedMessage(i).Message).ToList();
        _synth.RenderNext();
        return queued;
    }

    [Fact]
    public void Messages_pushed_out_of_order_are_dispatched_in_stamp_order_in_the_block_that_holds_their_stamp()
    {
        _sequencer.PushMessageToPlayList(On(300, 64));
        _sequencer.PushMessageToPlayList(On(10, 60));
        _sequencer.PushMessageToPlayList(On(127, 62));
        // Blocks cover 0 to 127, 128 to 255 and 256 to 383. Stamps 127 and 128 test the border:
        // the first still belongs to block one, the second opens block two.
        _sequencer.PushMessageToPlayList(On(128, 63));

        Assert.Equal([On(10, 60), On(127, 62)], NextBlock());
        Assert.Equal(Block, _sequencer.CurrentStamp);
        Assert.Equal([On(128, 63)], NextBlock());
        Assert.Equal([On(300, 64)], NextBlock());
        Assert.False(_sequencer.IsPlaying);
    }

    [Fact]
    public void Equal_stamps_keep_their_push_order_so_a_repeated_note_is_not_cut()
    {
        _sequencer.PushMessageToPlayList(On(0, 60));
        _sequencer.PushMessageToPlayList(Off(200, 60));
        _sequencer.PushMessageToPlayList(On(200, 60));
        _sequencer.PushMessageToPlayList(Off(400, 60));

        NextBlock();
        // Were the two swapped, the note off would end the note that had just been struck again.
        Assert.Equal([Off(200, 60), On(200, 60)], NextBlock());
    }

    [Fact]
    public void More_messages_in_one_block_than_the_synthesizer_queue_holds_go_out_in_the_next_blocks_in_order()
    {
        // The stamps run from 0 to 99, so all 5000 messages are due in the first block, with 50
        // sharing each stamp.
        var pushed = Enumerable.Range(0, 5000).Select(static i => Off(i % 100, 20 + i % 80)).ToList();
        foreach (var message in pushed) _sequencer.PushMessageToPlayList(message);

        var first = NextBlock();
        var second = NextBlock();

        Assert.InRange(first.Count, 1, pushed.Count - 1);
        // OrderBy is stable, so the expected list keeps the push order among equal stamps, as the
        // sequencer must do across the break between the two blocks.
        Assert.Equal(pushed.OrderBy(static m => m.Stamp).ToList(), first.Concat(second).ToList());
        Assert.Empty(NextBlock());
    }

    [Fact]
    public void The_clock_stands_still_once_the_list_runs_dry_and_a_late_stamp_sounds_in_the_next_block()
    {
        _sequencer.PushMessageToPlayList(On(0, 60));
        NextBlock();
        Assert.False(_sequencer.IsPlaying);
        for (int i = 0; i < 5; i++) Assert.Empty(NextBlock());
        Assert.Equal(Block, _sequencer.CurrentStamp);

        // A stamp at or below the clock is already due.
        _sequencer.PushMessageToPlayList(Off(0, 60));
        Assert.True(_sequencer.IsPlaying);
        Assert.Equal([Off(0, 60)], NextBlock());
        // The late message does not set the clock back to its stamp of 0; the clock goes on from
        // 128 to 256.
        Assert.Equal(2 * Block, _sequencer.CurrentStamp);
    }

    [Theory]
    [InlineData(2.0, 2.0, 256)]
    [InlineData(10.0, 8.0, 1024)]
    [InlineData(0.1, 0.125, 16)]
    [InlineData(1.5, 1.5, 192)]
    public void The_play_speed_is_held_to_its_range_and_scales_the_clock_step(double set, double held, int step)
    {
        // Speeds are held between 0.125 and 8, and each block moves the clock by 128 times the
        // held speed: 10 becomes 8 and gives 1024, 0.1 becomes 0.125 and gives 16.
        _sequencer.PlaySpeed = set;
        Assert.Equal(held, _sequencer.PlaySpeed);
        // Keeps a message waiting beyond both blocks even at the top speed, where the clock
        // reaches only 2048.
        _sequencer.PushMessageToPlayList(On(100_000, 60));
        NextBlock();
        NextBlock();
        Assert.Equal(2 * step, _sequencer.CurrentStamp);
    }

    [Fact]
    public void A_muted_channel_drops_every_message_note_offs_included_and_unmuting_brings_none_back()
    {
        _sequencer.SetMute(3, true);
        _sequencer.PushMessageToPlayList(On(0, 60, channel: 3));
        _sequencer.PushMessageToPlayList(On(0, 64, channel: 0));
        _sequencer.PushMessageToPlayList(Off(100, 60, channel: 3));
        // A controller goes the same way as the notes. This differs from the imitation sequencer's
        // mute, which lets note offs through.
        _sequencer.PushMessageToPlayList(new StampedMidiMessage(100, 3, StampedMidiMessage.ControlChange, 7, 90));

        Assert.Equal([On(0, 64)], NextBlock());
        // The stamps of 0 and 100 were all due in the block just rendered, so the muted ones are
        // already gone from the list and not merely held back.
        _sequencer.SetMute(3, false);
        Assert.Empty(NextBlock());
        Assert.False(_sequencer.IsPlaying);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(16, false)]
    [InlineData(15, true)]
    [InlineData(0, true)]
    public void Mute_all_reaches_channels_0_to_15_and_nothing_beyond(int channel, bool muted)
    {
        _sequencer.MuteAllChannels();
        Assert.Equal(muted, _sequencer.IsChannelMuted(channel));
        _sequencer.UnMuteAllChannels();
        Assert.False(_sequencer.IsChannelMuted(channel));
    }

    [Fact]
    public void Stop_rewinds_the_clock_but_keeps_the_waiting_messages_on_their_stamps()
    {
        _sequencer.PushMessageToPlayList(On(0, 60));
        _sequencer.PushMessageToPlayList(On(1000, 62));
        NextBlock();
        NextBlock();
        // The clock stands at 256 here, with the message for 1000 still waiting.
        _sequencer.Stop();
        Assert.Equal(0, _sequencer.CurrentStamp);
        Assert.False(_sequencer.IsPlaying);
        Assert.Empty(NextBlock());

        _sequencer.Play();
        var dispatched = new List<(int Clock, StampedMidiMessage Message)>();
        while (_sequencer.IsPlaying)
            foreach (var message in NextBlock()) dispatched.Add((_sequencer.CurrentStamp, message));
        // The clock is read after the fill, so it shows the end of the block: stamp 1000 lies in
        // 896 to 1023, which gives 1024. Had the wait gone on from 256, the note would have come
        // 744 samples after the restart, with the clock at 768.
        Assert.Equal([(1024, On(1000, 62))], dispatched);
    }

    [Fact]
    public void Pushes_from_another_thread_while_the_audio_thread_drains_are_all_dispatched_once()
    {
        const int count = 20_000;
        var received = new List<int>(count);
        using var done = new ManualResetEventSlim();
        var audio = new Thread(() =>
        {
            // The flag must be tested before IsPlaying. It is set after the last push, so once it
            // is seen, IsPlaying stays true until the list is drained. Tested the other way round,
            // a push could slip in between the two reads and be left behind.
            while (!done.IsSet || _sequencer.IsPlaying)
            {
                _sequencer.FillMidiEventQueue();
                for (int i = 0; i < _synth.PendingMessageCount; i++) received.Add(_synth.QueuedMessage(i).Message.Stamp);
                _synth.RenderNext();
            }
        });
        audio.Start();
        for (int i = 0; i < count; i++)
        {
            // Each push lands just ahead of the clock, as the game's pushes do; some find the sequencer run dry.
            _sequencer.PushMessageToPlayList(On(_sequencer.CurrentStamp + i % 3 * 64, 60) with { Data2 = 1 });
            if (i % 100 == 0) Thread.Yield();
        }
        done.Set();
        // The join also makes it possible to read the received list without a lock, as the audio
        // thread has finished with it. The time limit turns a deadlock into a failure.
        Assert.True(audio.Join(TimeSpan.FromSeconds(20)));
        // Fewer than 20,000 would mean lost messages, more would mean some were dispatched twice.
        Assert.Equal(count, received.Count);
    }
}
