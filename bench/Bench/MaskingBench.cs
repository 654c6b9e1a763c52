using System.Diagnostics;
using BravikWorld.Framework;

namespace BravikWorld.Bench;

/// <summary>Log masking of deeply nested bodies: the time per size should double when the size doubles.</summary>
public static class MaskingBench
{
    public static void Run()
    {
        foreach (int kilobytes in new[] { 25, 50, 100, 200 })
        {
            int depth = kilobytes * 1024 / 2;
            string body = new string('[', depth) + "{\"token\":\"x\"}" + new string(']', depth);
            KezWebRequestMasking.MaskText(body);
            var clock = Stopwatch.StartNew();
            KezWebRequestMasking.MaskText(body);
            Console.WriteLine($"log masking, {kilobytes} KB of nested brackets: {clock.Elapsed.TotalMilliseconds:F1} ms");
        }
    }
}
