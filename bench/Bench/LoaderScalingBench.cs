using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Bench;

/// <summary>
/// How two loaders grow with their input, at n and 2n: a mesh file of many sub-meshes read into a picture, and a
/// MIDI song of note ons without note offs handed out by the step sequencer (one step of the whole song, and one
/// step a note). A linear loader takes about twice as long at 2n; a quadratic one four times.
/// </summary>
public static class LoaderScalingBench
{
    private const int SampleRate = 44_100;
    private const int TicksPerNote = 10;

    public static void Run()
    {
        Measure("mesh file, sub-meshes of one triangle", 80_000, MeshLoad);
        Measure("step sequencer, the whole song in one step", 64_000, n => Steps(n, wholeSong: true));
        Measure("step sequencer, one step a note", 64_000, n => Steps(n, wholeSong: false));
    }

    private static void Measure(string what, int n, Func<int, double> run)
    {
        run(n / 8); // the compiler settles first
        double once = Best(() => run(n));
        double twice = Best(() => run(2 * n));
        Console.WriteLine($"{what}: n = {n:N0} {once:F1} ms, 2n = {2 * n:N0} {twice:F1} ms, ratio {twice / once:F2}");
    }

    // The best of five, each after a full collection, so one run's garbage is not charged to the next.
    private static double Best(Func<double> run) => Enumerable.Range(0, 5).Min(_ =>
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return run();
    });

    /// <summary>Milliseconds to build the picture of a mesh file of <paramref name="subMeshes"/> sub-meshes over 3 vertices.</summary>
    private static double MeshLoad(int subMeshes)
    {
        var data = new SVGData
        {
            Vertices = [new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0)],
            Triangles = Enumerable.Range(0, subMeshes).Select(static _ => new[] { 0, 1, 2 }).ToArray(),
        };
        var bytes = SVGSerializer.SerializeMesh(data);
        var clock = Stopwatch.StartNew();
        var picture = SVGConverter.LoadSVGImage(bytes);
        _ = picture.Mesh.Triangles.Length;
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Milliseconds to hand out a song of <paramref name="notes"/> note ons, in one step or one step a note.</summary>
    private static double Steps(int notes, bool wholeSong)
    {
        var sequencer = new MidiStepSequencer(new SoundFontSynthesizer(SampleRate, 2, 128));
        sequencer.LoadMidi(MidiFile.Read(NoteOnsOnly(notes)));
        int span = wholeSong ? int.MaxValue / 2 : 0;
        var clock = Stopwatch.StartNew();
        int steps = wholeSong ? 1 : notes;
        for (int i = 0; i < steps; i++) sequencer.PlayNextStep(span);
        double ms = clock.Elapsed.TotalMilliseconds;
        // The audio thread would drain what was handed out; here nothing plays, so the hand-over list is let go.
        sequencer.Stop();
        return ms;
    }

    /// <summary>A format-0 file at 480 ticks a quarter: one note on every <see cref="TicksPerNote"/> ticks, never a note off.</summary>
    private static byte[] NoteOnsOnly(int notes)
    {
        var track = new List<byte>(notes * 4 + 4);
        for (int i = 0; i < notes; i++)
        {
            track.Add(TicksPerNote);
            if (i == 0) track.Add(0x90);
            track.Add((byte)(36 + i % 60));
            track.Add(100);
        }
        track.AddRange([0x00, 0xFF, 0x2F, 0x00]);
        var file = new List<byte>();
        file.AddRange("MThd"u8.ToArray());
        file.AddRange([0, 0, 0, 6, 0, 0, 0, 1, 0x01, 0xE0]);
        file.AddRange("MTrk"u8.ToArray());
        int length = track.Count;
        file.AddRange([(byte)(length >> 24), (byte)(length >> 16), (byte)(length >> 8), (byte)length]);
        file.AddRange(track);
        return file.ToArray();
    }
}
