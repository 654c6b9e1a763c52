using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>One ink: its index in its configuration, its icon, its texture (may be none) and its colour.</summary>
[Serializable]
public class ColorWorldInkData
{
    public int Index;
    public SvgPicture? Icon;
    public Texture2D? Texture;
    public Color Color = Color.White;
}
