namespace BravikWorld.Engine;

/// <summary>A named run of frames (pictures or sprites) at a frame rate.</summary>
[Serializable]
public sealed class FrameSequence
{
    public string Name = "";
    public List<object> Frames = new();
    public float FrameRate = 12f;
    public FramePlayMode PlayMode = FramePlayMode.Loop;

    public float Duration => FrameRate <= 0f ? 0f : Frames.Count / FrameRate;
}
