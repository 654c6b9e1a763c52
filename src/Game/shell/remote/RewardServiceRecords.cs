/*
 * Gives the JSON exchanged with the reward service its shape, for uploaded rewards and for the
 * replies.
 */
namespace BravikWorld.Shell;

/// <summary>One reward of one child, as the reward service stores it.</summary>
[Serializable]
public class RewardData
{
    public long kid;
    public int decorateId;
}

[Serializable]
public class RewardListData
{
    public RewardData[] decorateList = Array.Empty<RewardData>();
}

[Serializable]
public class RewardDownloadAPIResponse
{
    public int code = -1;
    public string message = "";
    public RewardListData data = new();
}

[Serializable]
public class RewardUploadAPIResponse
{
    /// <summary>
    /// Starts at -1 so that a reply without a code is not taken for success, which is 0.
    /// </summary>
    public int code = -1;
    public string message = "";
    public string data = "";
}
