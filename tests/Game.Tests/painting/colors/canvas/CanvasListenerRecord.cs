/*
 * Turns each callback a picture makes to its listener into a short word in one shared list, so a
 * test can check which calls came and in what order.
 */
using BravikWorld.Painting;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>What a picture told its level, in order.</summary>
internal sealed class CanvasListenerRecord : ICanvasListener
{
    public List<string> Calls { get; } = new();

    public void DoCanvasPainted(ICanvas canvas, bool painted) => Calls.Add(painted ? "painted" : "not yet");

    public void DoWrongColorPainted() => Calls.Add("wrong");

    public void DoColoringStopped() => Calls.Add("stopped");

    public void DoSubCanvasWithSameColorPainted(SubCanvas[] regions) => Calls.Add("colour done");
}
