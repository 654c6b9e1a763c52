/*
 * Times two engine subsystems by themselves and prints one figure line for each. Physics drops
 * bodies into a box on a headless host and times the stepping; Synth starts a set of notes and
 * times rendering them block by block, with no host. Setup stays ahead of each stopwatch, so the
 * figures leave it out.
 */
using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>Cost of the 2D world (many dynamic bodies in a box) and of the SoundFont synthesizer with many voices.</summary>
public static class PhysicsAudioBench
{
    public static void Physics(int bodies, int frames)
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench") });
        // Four points give three edges: left wall, floor and right wall, open at the top where the
        // bodies start.
        var ground = new GameObject("box").AddComponent<EdgeCollider2D>();
        ground.Points = [new(-20f, 40f), new(-20f, 0f), new(20f, 0f), new(20f, 40f)];
        // The fixed seed repeats the same starting places on each run, so figures can be compared.
        var random = new System.Random(1);
        for (int i = 0; i < bodies; i++)
        {
            var go = new GameObject("b" + i);
            go.Transform.Position = new Vector3((float)random.NextDouble() * 36f - 18f, 1f + i * 0.08f, 0f);
            if (i % 2 == 0) go.AddComponent<CircleCollider2D>().Radius = 0.3f;
            else go.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
            go.AddComponent<Rigidbody2D>();
        }
        host.Step(10);
        var clock = Stopwatch.StartNew();
        host.Step(frames, 0.02); // one physics step per frame, as at 50 Hz fixed steps within 60 Hz frames
        var elapsed = clock.Elapsed;
        Console.WriteLine($"2D physics, {bodies} dynamic bodies: {elapsed.TotalMilliseconds / frames:F3} ms per step ({frames / elapsed.TotalSeconds:F0} steps/s)");
    }

    public static void Synth(int voices, double seconds)
    {
        if (!File.Exists(SoundFontBank.DefaultPath))
        {
            Console.WriteLine($"synthesizer: skipped, {SoundFontBank.DefaultPath} is missing");
            return;
        }
        var synth = new SoundFontSynthesizer(44_100, 2, 128);
        synth.LoadBank(SoundFontBank.FromFile(SoundFontBank.DefaultPath));
        for (int v = 0; v < voices; v++)
        {
            // Zero-based channel 9 is percussion in General MIDI, so its voices go to channel 0:
            // voice 9 sets program 63 there and plays key 57.
            synth.ProcessMidiMessage(v % 16 == 9 ? 0 : v % 16, 0xC0, (v * 7) % 80, 0);
            synth.NoteOn(v % 16 == 9 ? 0 : v % 16, 48 + v, 100);
        }
        // The cast drops a part block: 10 s in blocks of 128 frames gives 3445, so the audio
        // length is worked out again from the blocks.
        int blocks = (int)(seconds * 44_100 / synth.BlockFrames);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < blocks; i++) synth.RenderNext();
        var elapsed = clock.Elapsed;
        double audio = blocks * synth.BlockFrames / 44_100.0;
        Console.WriteLine($"synthesizer, {voices} voices ({synth.ActiveVoiceCount} sounding at the end), blocks of 128: " +
            $"{elapsed.TotalMilliseconds / audio * (1.0 / 60.0):F3} ms per 60 Hz frame of audio, real-time factor {audio / elapsed.TotalSeconds:F0}x");
    }
}
