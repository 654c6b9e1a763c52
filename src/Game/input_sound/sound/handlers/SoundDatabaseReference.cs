using BravikWorld.House;

namespace BravikWorld.InputSound;

/// <summary>A sound database picked in the scene.</summary>
[Serializable]
public class SoundDatabaseReference
{
    public int DatabaseId;
    public SoundDatabase? Db;
}
