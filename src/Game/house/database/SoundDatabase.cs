using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>A list of sound infos, referenced where it is needed.</summary>
public sealed class SoundDatabase : GenericDatabase<SoundList>
{
    public void DestroyFromEditor() => DestroyImmediate(this);
}

[Serializable]
public class SoundList
{
    public List<SoundInfo> SoundInfos = new();
}
