using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Settings of a shake: how long, its ease, and the shake's vibrato, randomness and snapping.</summary>
[Serializable]
public sealed class TweenAnimationSettings
{
    public float Duration = 0.5f;
    public Ease Ease = Ease.OutQuad;
    public int Vibrato = 10;
    public float Randomness = 90f;
    public bool Snapping;
}
