using System.Text.Json.Serialization;

namespace BravikWorld.Shell;

/// <summary>Reward IDs waiting to be handed out; the IDs queued in this run are kept apart and not saved.</summary>
[Serializable]
public class RemainRewardData
{
    public List<int> RemainRewardList = new();
    public int LastRwardId = -1;

    [JsonIgnore] public List<int> LastRewardList = new();

    public int RemainRewardCount => RemainRewardList.Count;

    public int RemainLastRewardCount => RemainRewardList.Count - LastRewardList.Count;

    public void AddRemainRewardId(int id)
    {
        LastRwardId = id;
        RemainRewardList.Add(id);
        LastRewardList.Add(id);
    }

    public void RestData()
    {
        RemainRewardList.Clear();
        LastRewardList.Clear();
        LastRwardId = -1;
    }
}
