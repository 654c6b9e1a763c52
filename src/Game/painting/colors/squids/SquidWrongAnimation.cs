using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The shake a squid plays when it is the wrong colour, set in the scene.</summary>
[Serializable]
public sealed class SquidWrongAnimation
{
    public float Duration = 0.5f;
    public Ease Ease = Ease.OutQuad;
    public int Vibrato = 10;
    public float Randomness = 90f;
    public bool Snapping;
}
