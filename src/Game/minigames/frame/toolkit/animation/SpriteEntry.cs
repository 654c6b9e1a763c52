using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>One picture of a sprite library under its key: a sprite, a vector picture or both.</summary>
[Serializable]
public class SpriteEntry
{
    public string KeyName = "";
    public Sprite? Sprite;
    public SvgPicture? Svg;
}
