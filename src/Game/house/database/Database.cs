using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>The records of the content databases.</summary>
public static partial class Database
{
    /// <summary>The one record of the sound database: its sound infos, in order.</summary>
    [Serializable]
    public class SoundList
    {
        public List<SoundInfo> SoundInfos = new();
    }
}
