using System.Runtime.CompilerServices;
using BravikWorld.Testing;

namespace BravikWorld.Tests;

internal static class WindowDrawingInTests
{
    // Software GL rasterising a whole window frame is most of a window test's time: the game's window tests put
    // every fourth frame into the window. Every frame is still recorded, and screenshots capture the last one.
    [ModuleInitializer]
    internal static void DrawEveryFourthFrame() => WindowFrames.DrawEvery(4);
}
