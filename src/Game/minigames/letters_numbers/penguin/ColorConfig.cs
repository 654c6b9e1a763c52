using BravikWorld.Engine;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>A group's colour: the tint of its letters and the penguin's body picture in the matching scarf.</summary>
[Serializable]
public sealed class ColorConfig
{
    public Color Color = Color.White;
    public SvgPicture? ClothTexture;
}
