using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>The display name and icon of a lesson content type.</summary>
[Serializable]
public sealed class InteractVideoContentTypeInfo
{
    public InteractVideoContentTypeEnum Type;
    public string Name = "";
    public SvgPicture? Icon;
}
