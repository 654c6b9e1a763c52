namespace BravikWorld.Engine;

/// <summary>Emits <see cref="Count"/> particles at <see cref="Time"/> into the cycle, <see cref="Cycles"/> times every <see cref="Interval"/>.</summary>
[Serializable]
public sealed class ParticleBurst
{
    public float Time;
    public int Count;
    public int Cycles = 1;
    public float Interval = 0.01f;

    public ParticleBurst() { }

    public ParticleBurst(float time, int count, int cycles = 1, float interval = 0.01f)
    {
        Time = time;
        Count = count;
        Cycles = cycles;
        Interval = interval;
    }
}
