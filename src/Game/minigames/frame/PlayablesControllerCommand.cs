using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>Developer commands of the mini-game scene; the scene registers them with the console only while test mode is on.</summary>
public sealed class PlayablesControllerCommand
{
    [DevConsoleCommand("Reset the skill points of every mini-game")]
    public void ResetSkills()
    {
        DataManager.Instance.CachedGameData.GameProgression = new Session();
        DataManager.Instance.SaveData();
        EngineLog.Info(" ALL SKILLS ARE NOW RESET !");
    }

    /// <summary>Sets (does not add) the skill points of the named mini-game.</summary>
    [DevConsoleCommand("Set the skill points of a mini-game")]
    public void AddSkillPoints(string minigameName, int amount)
    {
        DataManager.Instance.CachedGameData.GameProgression.GameSkillMap[minigameName] = amount;
        DataManager.Instance.SaveData();
        EngineLog.Info("ADDING " + amount + " to the game: " + minigameName);
    }
}
