namespace BravikWorld.Shell;

/// <summary>The child's profile.</summary>
[Serializable]
public class PlayerInfo
{
    public int Age;
}
