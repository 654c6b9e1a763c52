using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tangram;

/// <summary>How one of the game's materials is made: its name, shader and colour.</summary>
[Serializable]
public sealed class TangramMaterialSettings
{
    public string Name = "";
    public string Shader = BravikWorld.Engine.Shader.SpriteDefault;
    public Color Color = Color.White;
}
