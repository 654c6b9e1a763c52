using BravikWorld.Engine;

namespace BravikWorld.Tests.HouseScene;

/// <summary>A finger that drags up or down the middle of the screen over ten frames, as a child moves between floors.</summary>
internal static class HouseSwipe
{
    public const int Finger = 4;

    public static void Swipe(EngineHost host, float fingerDy)
    {
        var start = new Vector2(960f, 540f);
        InputSimulator.SetTouch(Finger, start);
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            InputSimulator.SetTouch(Finger, start + new Vector2(0f, fingerDy * i / 10f));
            host.Step();
        }
        InputSimulator.LiftTouch(Finger);
        host.Step();
    }
}
