using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>How many stars a game's pool holds and when an emptied pool refills; set in content assets.</summary>
[Serializable]
public class StarsLimits
{
    [SerializeField] private int _starCountPerPool = 3;
    [SerializeField] private int _hoursToRestoreThePool = 24;
    [SerializeField] private int _minigameCountToRestoreThePool = 5;

    public StarsLimits()
    {
    }

    public StarsLimits(int starCountPerPool, int hoursToRestoreThePool, int minigameCountToRestoreThePool)
    {
        _starCountPerPool = starCountPerPool;
        _hoursToRestoreThePool = hoursToRestoreThePool;
        _minigameCountToRestoreThePool = minigameCountToRestoreThePool;
    }

    public int StarCountPerPool => _starCountPerPool;

    public int HoursToRestoreThePool => _hoursToRestoreThePool;

    public int MinigameCountToRestoreThePool => _minigameCountToRestoreThePool;
}
