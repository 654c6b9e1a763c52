using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// What the menu draws first when a child comes back to a page of tiles (an island's page of the strip, or the
/// sub-menu reopened after content), read ahead under the loader's cover at the sizes it is drawn: the tiles'
/// frames and pictures at the size they pop in from and at their own, the page's own pictures (a reopened
/// sub-menu's background shapes), the back button and the bar's tabs, selected and not. The menu's start then builds that page once the cover has gone, and its draws make no raster.
/// </summary>
public static class MenuReturnPictures
{
    private static readonly float[] TileScales = [MenuBaseTile.APPEAR_ORIGINAL_SIZE, 1f];

    /// <summary>Starts the rasters on workers (under the cover); gives how many pictures were asked for.</summary>
    public static int ReadAhead(MenuScrollView strip, MenuBarManager? bar)
    {
        float perUnit = PixelsPerUnit(strip);
        // The main page's own tiles are drawn as it is built; the bar and the parents' button show on every page.
        if (strip.IslandShownFirst() is not var (island, page)) return PrepareTabs(bar, perUnit) + PrepareGrowing();
        int asked = 0;
        if (perUnit > 0f)
        {
            var frame = MenuTilePictures.Load(MenuTilePictures.TileFrame);
            foreach (float scale in TileScales)
            {
                asked += Prepare(frame, MenuTileTemplates.TileSize * perUnit * scale);
                foreach (var game in island.Minigames)
                    asked += Prepare(MenuTilePictures.ForTile(game.MinigameType), MenuTileTemplates.PictureSize * perUnit * scale);
            }
            // The page's back button, or the reopened sub-menu's own in the same corner.
            asked += Prepare(MenuTilePictures.Load(MenuPageTemplates.BackPicture), MenuPageTemplates.BackButtonSize * perUnit);
            if (page == null) asked += PrepareShapes(island, perUnit);
        }
        if (page != null)
        {
            foreach (var image in page.GetComponentsInChildren<SvgImage>(true))
            {
                image.PrepareRasterAhead();
                asked++;
            }
        }
        return asked + PrepareTabs(bar, perUnit) + PrepareGrowing();
    }

    // The parent centre's entry button, kept across scenes, grows in from nothing once the menu shows; the main
    // page's adventure tile swings between its size and a tenth more. Their pictures are asked for at the sizes drawn.
    private static int PrepareGrowing()
    {
        int asked = 0;
        foreach (var button in EngineObject.FindObjectsByType<BravikWorld.ParentCentre.OpenCenterButton>(true))
            asked += PrepareAtScale(button.Transform, Vector3.One);
        foreach (var tile in EngineObject.FindObjectsByType<AdventureButton>())
        {
            if (!tile.BounceAnimation) continue;
            asked += PrepareAtScale(tile.BounceTrans, tile.RestingScale) + PrepareAtScale(tile.BounceTrans, tile.RestingScale * AdventureButton.ADVENTURE_BOUNCE_SCALE);
        }
        return asked;
    }

    // The images under the transform as drawn with it at the scale; it is given back its own before anything draws.
    private static int PrepareAtScale(Transform transform, Vector3 scale)
    {
        int asked = 0;
        var own = transform.LocalScale;
        transform.LocalScale = scale;
        foreach (var image in transform.GetComponentsInChildren<SvgImage>(true))
        {
            image.PrepareRasterAhead();
            asked++;
        }
        transform.LocalScale = own;
        return asked;
    }

    // A reopened sub-menu lays the island's shapes out anew, each at its own size times the layout's.
    private static int PrepareShapes(IslandData island, float perUnit)
    {
        int asked = 0;
        foreach (string path in island.BackgroundShapePaths)
        {
            var shape = MenuTilePictures.Load(path);
            asked += Prepare(shape, Side(shape) * MenuBackgroundShape.UI_SIZE_TIMES * perUnit);
        }
        return asked;
    }

    // The tabs show their pictures at their own size, the selected one grown by its bounce.
    private static int PrepareTabs(MenuBarManager? bar, float perUnit)
    {
        int asked = 0;
        if (perUnit <= 0f) return 0;
        foreach (var tab in bar?.MenuBarTiles ?? [])
        {
            asked += Prepare(tab.SelectAsset, Side(tab.SelectAsset) * perUnit * MenuBarTile.BOUNCE_BIGGER_SCALE);
            asked += Prepare(tab.UnselectAsset, Side(tab.UnselectAsset) * perUnit);
        }
        return asked;
    }

    private static float Side(SvgPicture? picture) => picture == null ? 0f : MathF.Max(picture.NaturalSize.X, picture.NaturalSize.Y);

    // Screen pixels a unit of the strip takes: its canvas's scale to the window.
    private static float PixelsPerUnit(MenuScrollView strip)
    {
        if (strip.ScrollRect?.Transform is not RectTransform rect || rect.Rect.Width <= 0f) return 0f;
        return RectTransformUtility.UiScreenRect(rect).Width / rect.Rect.Width;
    }

    // The picture kept to its aspect in a square box of the side, as a tile's images draw it.
    private static int Prepare(SvgPicture? picture, float side)
    {
        if (picture == null) return 0;
        var natural = picture.NaturalSize;
        if (natural.X <= 0f || natural.Y <= 0f) return 0;
        float fit = side / MathF.Max(natural.X, natural.Y);
        picture.PrepareDrawAhead(Math.Max(1, (int)MathF.Ceiling(natural.X * fit)), Math.Max(1, (int)MathF.Ceiling(natural.Y * fit)));
        return 1;
    }
}
