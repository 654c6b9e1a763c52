namespace BravikWorld.Lessons;

/// <summary>The display name of a lesson content type.</summary>
[Serializable]
public sealed class InteractVideoContentTypeInfo
{
    public InteractVideoContentTypeEnum Type;
    public string Name = "";
}
