using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>An episode card of the lesson and art-video menus: a picture the game ships loads from its file.</summary>
public class LessonEpisodeTile : VideoMenuTile
{
    /// <summary>The episode's launch request carries the page of its menu, so the way back reopens this menu.</summary>
    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        base.SetMenuTileData(anchorPos, entry);
        if (entry != null) MinigameEntry.MenuCategory = entry.MenuCategory;
    }

    public override void UpdateAsset()
    {
        var episode = Episode;
        if (TileEntry == null || episode == null || !LessonVideoFiles.IsShipped(episode.IconUrl))
        {
            base.UpdateAsset();
            return;
        }
        // A shipped episode's title is a text key.
        SetTileTitle(LocalizeStringManager.Translate(episode.Title), -1);
        PrepareSessionArgs(episode);
        OnPicture(LessonVideoFiles.LoadPicture(episode.IconUrl));
    }
}
