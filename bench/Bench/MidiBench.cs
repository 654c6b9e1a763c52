using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// The MIDI path of the rhythm game: what the SoundFont synthesizer costs to render a second of song through the
/// stream sequencer in blocks of 128 frames (each shipped song's busiest second, and a dense arrangement), and,
/// with --window, the time from a pushed note on to its first sound reaching the sound card's stream.
/// </summary>
public static class MidiBench
{
    private const int Rate = 44_100;
    private const int Block = 128;

    public static void Run(bool window)
    {
        if (!File.Exists(SoundFontBank.DefaultPath))
        {
            Console.WriteLine($"midi: skipped, {SoundFontBank.DefaultPath} is missing");
            return;
        }
        var bank = SoundFontBank.FromFile(SoundFontBank.DefaultPath);
        var songs = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "assets", "Minigames", "TapBeats", "Songs");
        var files = Directory.GetFiles(songs, "*.bytes").Order(StringComparer.Ordinal).ToList();
        Render(bank, MidiSampleStamps.ToMessages(MidiFile.Read(files[0]), Rate)); // the compiler settles first
        Console.WriteLine($"synthesizer render time for one second of song, blocks of {Block} frames (deadline {Block * 1000.0 / Rate:F2} ms a block):");
        foreach (var file in files) Report(Path.GetFileNameWithoutExtension(file), Render(bank, MidiSampleStamps.ToMessages(MidiFile.Read(file), Rate)));
        var dense = Dense(MidiSampleStamps.ToMessages(MidiFile.Read(files.First(f => f.EndsWith("JingleBells.bytes", StringComparison.Ordinal))), Rate));
        Report("dense: JingleBells + 4 chord parts", Render(bank, dense));
        if (window) Latency();
    }

    private sealed record Figures(double BusiestSecondMs, double SlowBlockMs, double WorstBlockMs, int MostVoices, double RealTimeFactor, long SteadyBytes);

    private static void Report(string name, Figures f)
        => Console.WriteLine($"  {name,-38} busiest second {f.BusiestSecondMs,6:F1} ms, blocks: 99.9% within {f.SlowBlockMs:F3} ms, worst {f.WorstBlockMs:F3} ms, " +
            $"{f.MostVoices,2} voices at most, {f.RealTimeFactor:F0}x real time, {f.SteadyBytes} bytes allocated after the first block");

    /// <summary>The song through a stream sequencer and synthesizer as the audio callback drives them, timing each block.</summary>
    private static Figures Render(SoundFontBank bank, List<StampedMidiMessage> messages)
    {
        var synth = new SoundFontSynthesizer(Rate, 2, Block);
        synth.LoadBank(bank);
        var sequencer = new MidiStreamSequencer(synth);
        foreach (var m in messages) sequencer.PushMessageToPlayList(m);
        var blockTimes = new List<double>(messages.Max(m => m.Stamp) / Block + 64);
        int mostVoices = 0;
        long ticks = 0;
        long allocated = 0;
        while (sequencer.IsPlaying)
        {
            // The first block takes the whole song over from the hand-over list; the steady blocks after it should not allocate.
            if (blockTimes.Count == 1) allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            sequencer.FillMidiEventQueue();
            synth.RenderNext();
            long spent = Stopwatch.GetTimestamp() - start;
            ticks += spent;
            blockTimes.Add(spent * 1000.0 / Stopwatch.Frequency);
            mostVoices = Math.Max(mostVoices, synth.ActiveVoiceCount);
        }
        int perSecond = Rate / Block;
        double window = blockTimes.Take(perSecond).Sum(), busiest = window;
        for (int i = perSecond; i < blockTimes.Count; i++)
        {
            window += blockTimes[i] - blockTimes[i - perSecond];
            busiest = Math.Max(busiest, window);
        }
        double audio = blockTimes.Count * (double)Block / Rate;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        double p999 = blockTimes.Order().ElementAt(blockTimes.Count * 999 / 1000);
        return new Figures(busiest * Rate / (perSecond * Block), p999, blockTimes.Max(), mostVoices, audio / (ticks / (double)Stopwatch.Frequency), allocated);
    }

    /// <summary>The song with every melody note also struck as a four-note chord on four more instruments.</summary>
    private static List<StampedMidiMessage> Dense(List<StampedMidiMessage> song)
    {
        var dense = new List<StampedMidiMessage>(song);
        byte[] programs = [48, 52, 61, 19];
        for (int c = 0; c < programs.Length; c++) dense.Add(new StampedMidiMessage(0, (byte)(2 + c), StampedMidiMessage.ProgramChange, programs[c], 0));
        foreach (var m in song.Where(m => m.Channel == 0 && (m.IsNoteOn || m.IsNoteOff)))
            for (int c = 0; c < programs.Length; c++)
                foreach (int interval in new[] { -12, -8, -5, 4 })
                    dense.Add(m with { Channel = (byte)(2 + c), Data1 = (byte)(m.Data1 + interval + 12 * (c % 2)), Data2 = m.IsNoteOn ? (byte)70 : (byte)0 });
        return dense.OrderBy(m => m.Stamp).ToList();
    }

    /// <summary>Wall time from a push at the present stamp to the first loud sample the mixer hands the sound card.</summary>
    private static void Latency()
    {
        var options = new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench"), TargetFrameRate = 60 };
        using var host = EngineHost.Start(new RaylibBackend(), options);
        if (AudioSettings.DeviceName != "Raylib")
        {
            Console.WriteLine($"note-on to sound latency: not measurable here, no sound card opened (device {AudioSettings.DeviceName})");
            return;
        }
        var go = new GameObject("piano");
        go.AddComponent<AudioSource>();
        var player = go.AddComponent<MidiPlayerByStream>();
        var ear = go.AddComponent<Ear>();
        player.Initialize(Rate, 2, Block, new TextAsset("TimGM6mb.sf2.bytes", File.ReadAllBytes(SoundFontBank.DefaultPath)));
        var latencies = new List<double>();
        for (int note = 0; note < 20; note++)
        {
            ear.Reset();
            long pushed = Stopwatch.GetTimestamp();
            player.PushMidiMessage(new StampedMidiMessage(player.CurrentStamp, 0, StampedMidiMessage.NoteOn, (byte)(60 + note % 12), 110));
            player.PushMidiMessage(new StampedMidiMessage(player.CurrentStamp + Rate / 10, 0, StampedMidiMessage.NoteOff, (byte)(60 + note % 12), 0));
            var clock = Stopwatch.StartNew();
            while (ear.HeardAt == 0 && clock.ElapsedMilliseconds < 2000) host.Loop.RunFrame(1.0 / 60.0);
            if (ear.HeardAt != 0) latencies.Add((ear.HeardAt - pushed) * 1000.0 / Stopwatch.Frequency);
            var rest = Stopwatch.StartNew();
            while (rest.ElapsedMilliseconds < 300) host.Loop.RunFrame(1.0 / 60.0);
        }
        if (latencies.Count == 0)
        {
            Console.WriteLine("note-on to sound latency: no note was heard");
            return;
        }
        latencies.Sort();
        double device = AudioSystem.BlockFrames * 1000.0 / Rate;
        Console.WriteLine($"note-on to sound latency (push to the mixer's output, {latencies.Count} notes): median {latencies[latencies.Count / 2]:F1} ms, " +
            $"worst {latencies[^1]:F1} ms; plus the device stream's buffer of {AudioSystem.BlockFrames} frames ({device:F1} ms) before the speaker");
    }

    /// <summary>After the player on the object: the wall time at which the first loud sample passed.</summary>
    private sealed class Ear : Behaviour, IAudioFilter
    {
        private long _heardAt;

        public long HeardAt => Interlocked.Read(ref _heardAt);

        public void Reset() => Interlocked.Exchange(ref _heardAt, 0);

        public void OnAudioFilterRead(float[] data, int channels)
        {
            if (Interlocked.Read(ref _heardAt) != 0) return;
            foreach (float s in data)
                if (Math.Abs(s) > 0.005f)
                {
                    Interlocked.Exchange(ref _heardAt, Stopwatch.GetTimestamp());
                    return;
                }
        }
    }
}
