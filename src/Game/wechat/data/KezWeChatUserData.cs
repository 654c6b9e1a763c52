/*
 * Carries one user's follow state in serialisable fields, with read-only properties over them.
 */
namespace BravikWorld.WeChat;

/// <summary>The follow-status service's record of a WeChat user.</summary>
[Serializable]
public sealed class KezWeChatUserData
{
    public string openID = "";
    public bool isFollowing;
    public string initialFollowDate = "";

    /// <summary>
    /// Declared explicitly because the constructor below removes C#'s implicit one, which creating
    /// an empty record needs.
    /// </summary>
    public KezWeChatUserData()
    {
    }

    public KezWeChatUserData(string openID, bool isFollowing, string initialFollowDate)
    {
        this.openID = openID;
        this.isFollowing = isFollowing;
        this.initialFollowDate = initialFollowDate;
    }

    public string OpenID => openID;
    public bool IsFollowing => isFollowing;
    public string InitialFollowDate => initialFollowDate;
}
