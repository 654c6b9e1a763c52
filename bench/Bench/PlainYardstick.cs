/*
 * Gives the least cost of turning many objects, as a floor to hold the engine's headless loop
 * against. Run makes the objects, runs ten untimed frames, then times the rest and prints through
 * Program.Report.
 */
using System.Diagnostics;

namespace BravikWorld.Bench;

/// <summary>The headless yardstick: plain C# objects each turning a unit quaternion once a frame, no engine code.</summary>
public static class PlainYardstick
{
    private sealed class Spinner
    {
        public float Angle;
        public float X, Y, Z, W = 1f;

        public void Update(float deltaTime)
        {
            Angle += 90f * deltaTime;
            // A quaternion takes half the angle, here in radians: 90 degrees gives pi/4, so Z and
            // W are both about 0.707.
            float half = Angle * (MathF.PI / 360f);
            (Z, W) = MathF.SinCos(half);
            X = Y = 0f;
        }
    }

    public static void Run(int objects, int frames)
    {
        var spinners = new Spinner[objects];
        for (int i = 0; i < objects; i++) spinners[i] = new Spinner();
        void Frame()
        {
            foreach (var s in spinners) s.Update(1f / 60f);
        }
        for (int i = 0; i < 10; i++) Frame();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame();
        Program.Report($"plain C#, {objects} objects turning a quaternion", frames, clock.Elapsed);
    }
}
