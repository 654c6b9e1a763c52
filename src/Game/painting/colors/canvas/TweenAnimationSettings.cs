using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Settings of a shake (a wrong squid, a wrong colour on the picture): how long, its ease, and its vibrato, randomness and snapping.</summary>
[Serializable]
public sealed class TweenAnimationSettings
{
    public float Duration = 0.5f;
    public Ease Ease = Ease.OutQuad;
    public int Vibrato = 10;
    public float Randomness = 90f;
    public bool Snapping;
}
