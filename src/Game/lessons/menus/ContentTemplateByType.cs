namespace BravikWorld.Lessons;

/// <summary>The tile template the lesson page uses for one kind of category.</summary>
[Serializable]
public sealed class ContentTemplateByType
{
    public InteractVideoContentTypeEnum Type;
    public InteractVideoMenuTile? TileTemplate;
}
