namespace BravikWorld.Shell;

/// <summary>Content types and video URLs whose new-content tag the child has already opened, newest first.</summary>
[Serializable]
public class GameIsNewData
{
    public List<int> OldGameIDs = new();
    public List<string> OldVideoUrls = new();

    public void NewToOldGame(MinigameType type)
    {
        if (!IsOldGame(type)) OldGameIDs.Insert(0, (int)type);
    }

    public void NewToOldVideo(string url)
    {
        if (!IsOldVideo(url)) OldVideoUrls.Insert(0, url);
    }

    public bool IsOldGame(MinigameType type) => OldGameIDs.Contains((int)type);

    public bool IsOldVideo(string url) => OldVideoUrls.Contains(url);
}
