using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>A treasure colour and the voice that names it.</summary>
[Serializable]
public sealed class ColorAssets
{
    public Color Color = Color.White;
    public SoundInfo? SoundInfo;
}
