using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>The child's activity; each change saves the record.</summary>
[Serializable]
public class UserActivityData
{
    public bool IsNewUser = true;
    public int ColorWorldStep;
    public bool CanShowAirPlayTips = true;
    public float PlayedTime;
    public List<string> PlayedGameName = new();
    public List<string> CompletedGameName = new();
    public DateTime InstallDate = DateTime.MinValue;

    public void SetInstallDate(DateTime date)
    {
        if (InstallDate != DateTime.MinValue) return;
        InstallDate = date;
        DataManager.Instance.SaveData();
    }

    public void AddPlayTime(float seconds)
    {
        PlayedTime += seconds;
        DataManager.Instance.SaveData();
    }

    /// <summary>Counts a game started; written on a worker, as the game is being built under the loader's cover.</summary>
    public void AddPlayedGame(string name)
    {
        PlayedGameName.Add(name);
        DataManager.Instance.SaveDataInBackground();
    }

    public void AddCompletedGame(string name)
    {
        CompletedGameName.Add(name);
        DataManager.Instance.SaveData();
    }

    public void Reset()
    {
        PlayedTime = 0;
        PlayedGameName.Clear();
        CompletedGameName.Clear();
        InstallDate = DateTime.MinValue;
        DataManager.Instance.SaveData();
    }

    /// <summary>Earlier runs' play time plus this run's so far; does not save.</summary>
    public float GetPlayTime() => PlayedTime + Time.UnscaledTime;
}
