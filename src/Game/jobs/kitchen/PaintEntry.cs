using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Jobs;

/// <summary>One paint of the library: its colour, its stamps or decorations, their spacing and the sprayer's picture.</summary>
[Serializable]
public sealed class PaintEntry
{
    public const float DEFAULT_PAINTING_DISTANCE = 0.1f;

    public PaintCategory SpawCategory;
    public Color32 PaintColor = new(255, 255, 255, 255);
    public SpawningStepConfig? PaintConfig;
    public float PaintingDistance = DEFAULT_PAINTING_DISTANCE;
    public SvgPicture? PainterSVG;
}
