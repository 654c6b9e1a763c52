using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>
/// Lets go of the rasters of a menu page the child has left (a page of the strip scrolled away from, a sub-menu
/// closed): once a frame has been drawn without it, the sizes of its pictures that frame did not draw go, their
/// textures with them, and the page makes them again as it is next shown. Pictures the shown page draws too keep
/// the sizes it draws.
/// </summary>
public static class LeftPagePictures
{
    /// <summary>
    /// Called as the page is left, before it is hidden: its pictures are read at once (hiding a page hands its tiles
    /// back to their pool, a closed sub-menu is destroyed) and let go of on <paramref name="runner"/>'s routine once
    /// it is hidden or gone. A runner not active keeps them.
    /// </summary>
    public static void ReleaseOnceLeft(Behaviour runner, MenuCategoryBase page)
    {
        if (runner.IsActiveAndEnabled) runner.StartCoroutine(Release(page));
    }

    private static IEnumerator Release(MenuCategoryBase page)
    {
        var pictures = new HashSet<SvgPicture>();
        foreach (var image in page.GetComponentsInChildren<SvgImage>(true))
            if (image.Picture is { } picture) pictures.Add(picture);
        // A closed sub-menu slides away before it goes.
        while (EngineObject.IsAlive(page) && page.IsAppear) yield return null;
        int drawnWithout = Time.FrameCount + 1;
        // That frame draws without the page; the one after it lets its sizes go before it draws.
        while (Time.FrameCount <= drawnWithout) yield return null;
        foreach (var picture in pictures)
            if (EngineObject.IsAlive(picture)) picture.ReleaseRastersNotDrawnSince(drawnWithout);
    }
}
