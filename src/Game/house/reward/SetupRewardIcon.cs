/*
 * Puts a gift's picture on a renderer, a UI image or both. ShowIcon passes the gift queue's
 * LastRwardId to ShowIconByRewardId, which prefers RewardSystem's pending gift, and GetIcon looks
 * the picture up by gift type. Setup also empties the queue and saves.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Shows the icon of the pending gift, or the last announced list's own icon.</summary>
public sealed class SetupRewardIcon : Behaviour
{
    public SvgRenderer? svgRenderer;

    /// <summary>The icon in a UI popup, drawn like the renderer's.</summary>
    public SvgImage? svgImage;

    /// <summary>
    /// Null when the id isn't in its database, the entry has no picture or the type isn't handled.
    /// </summary>
    public static SvgPicture? GetIcon(GameRewardEntry entry)
    {
        switch (entry.Type)
        {
            case GameRewardType.Unlockable:
                return Database.Resource.UnlockableDatabase?.FindByID(entry.ContentID)?.Icon;
            case GameRewardType.ActorReward:
                var found = Database.Resource.RewardDatabase?.FindByID(entry.ContentID);
                return found?.Type switch
                {
                    RewardType.Clothes => found.Clothes?.ClothesIcon,
                    RewardType.Hat => found.Hat?.HatIcon,
                    RewardType.Furniture => found.Furniture?.Icon,
                    _ => null,
                };
            default:
                return null;
        }
    }

    public void ShowIconByRewardId(int rewardId)
    {
        // The id counts only while RewardSystem holds no gift; the one found then becomes its
        // pending gift, even if there is nothing to draw on.
        RewardSystem.lastRewardBox ??= Database.Resource.GameRewardDatabase?.GetRewardById(rewardId);
        if (svgRenderer == null && svgImage == null) return;
        SvgPicture? icon;
        if (RewardSystem.lastRewardBox is { } pending) icon = GetIcon(pending);
        else if (RewardSystem.LastRewardsGroup is { } group) icon = group.CustomIcon;
        else return;
        if (svgRenderer != null) svgRenderer.Picture = icon;
        if (svgImage != null) svgImage.Picture = icon;
    }

    public void ShowIcon() => ShowIconByRewardId(DataManager.Instance.CachedGameData.RemainRewardData.LastRwardId);

    /// <summary>Bound to a scene event: shows the icon, then empties the gift queue.</summary>
    public void Setup()
    {
        // The icon comes first, because ShowIcon reads the id from the queue that is emptied next.
        ShowIcon();
        DataManager.Instance.CachedGameData.RemainRewardData.RestData();
        DataManager.Instance.SaveData();
    }
}
