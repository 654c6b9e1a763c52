using BravikWorld.Engine;

namespace BravikWorld.Core.KezCommon;

/// <summary>Measures real time, unaffected by the game's time scale or pauses.</summary>
public sealed class StopWatch
{
    private float lastTime;

    public StopWatch() => Reset();

    public void Reset() => lastTime = Time.RealtimeSinceStartup;

    public float GetTime() => Time.RealtimeSinceStartup - lastTime;
}
