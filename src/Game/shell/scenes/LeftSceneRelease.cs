using System.Diagnostics;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>
/// What a switch gives back of the scene it left: first the assets no load of the run asked for (its pictures,
/// templates and sounds), with a full collection in the background that the loader's cover waits out; then, once the
/// new scene has drawn, the rasters it did not draw and the C heap's free pages, again once it has settled. On the way home the glyph atlas
/// starts again when the left scene's texts spilled it onto more pages than one, and the fields and listener calls
/// kept per type are forgotten, so the left scenes' types are no longer described in memory; the pooled render
/// targets no one took back go, and so do the references kept of the left scenes' asset files and the marks of the
/// pictures taken or dropped.
/// </summary>
internal sealed class LeftSceneRelease
{
    /// <summary>Frames the cover waits at most for the collection to end (one takes a few on screen).</summary>
    public const int MaxCollectionFrames = 30;

    /// <summary>Seconds the cover waits at most, however long its frames.</summary>
    public const double MaxCollectionSeconds = 1;

    private readonly int _runStartFrame;
    private long _since = -1;
    private long _begunAt;
    private int _frames;
    private bool _begun;
    private bool _released;

    private readonly bool _compact;
    private int _compactedFrame = -1;
    private readonly int _leftRunStartFrame;
    private readonly int _shownFrame;

    /// <param name="compact">
    /// Collect blocking and compact the heap, the large objects too, so the holes the left scene's objects leave among
    /// the live ones are given back rather than kept committed.
    /// </param>
    /// <param name="leftRunStartFrame">
    /// The frame the run that opened the left scene began (or the run away from the menu that scenes since followed),
    /// or -1: the sounds first decoded after it (the tap that began it sounds in that frame) and not asked for since
    /// the new scene was built in <paramref name="shownFrame"/> give back their samples too, though something kept across scenes (the menu's sound database) still holds them; the
    /// data assets first loaded after it and not asked for since the run of <paramref name="runStartFrame"/> began are
    /// let go of.
    /// </param>
    public LeftSceneRelease(int runStartFrame, bool compact = false, int leftRunStartFrame = -1, int shownFrame = -1)
    {
        _runStartFrame = runStartFrame;
        _compact = compact;
        _leftRunStartFrame = leftRunStartFrame;
        _shownFrame = shownFrame;
    }

    /// <summary>
    /// The collection has ended, and so has that of an unload of unused assets asked for on the way (a scene left by
    /// its home button lets go of everything); or the cover has waited for them long enough.
    /// </summary>
    public bool Collected => _begun
        && ((_compact ? Compacted : !_released || (_since >= 0 && FullCollection.EndedSince(_since))) && !DataAssets.IsUnloading
            || _frames >= MaxCollectionFrames || Stopwatch.GetElapsedTime(_begunAt).TotalSeconds >= MaxCollectionSeconds);

    /// <summary>Once the new scene's own loads are done: lets the left scene's assets go and asks for the collection.</summary>
    public void Begin()
    {
        if (_begun) return;
        _begun = true;
        _begunAt = Stopwatch.GetTimestamp();
        _released = Resources.ReleaseUnusedSince(_runStartFrame) > 0;
        if (_leftRunStartFrame >= 0 && _shownFrame > _leftRunStartFrame)
        {
            _released |= DecodedSounds.ReleaseAskedOnlyBetween(_leftRunStartFrame + 1, _shownFrame) > 0;
            // Data assets are not in the loader's cache: a game's configuration (its templates, pictures and sounds)
            // would stay loaded for the rest of the play. Those the way home asked for (the loader's) stay.
            _released |= DataAssets.ReleaseLoadedOnlyBetween(_leftRunStartFrame + 1, _runStartFrame) > 0;
            // The left scene's texts spilled the glyphs onto more atlas pages: the menu, about to draw, packs its own
            // onto one again.
            _released |= GlyphAtlas.LetGoOfSpilledPages();
            // The left scenes' types stay described while their fields are kept; the menu's are looked up again.
            StoredFieldCache.LetGo();
            ListenerCall.ForgetMethods();
            // The references of the left scenes' files; the menu's, followed on the way home, stay.
            Resources.ForgetReferencesUnfollowedSince(_runStartFrame);
            Resources.ForgetSettledPictureClaims();
            _released |= RenderTexture.ReleaseFreeTemporaries() > 0;
        }
        if (_compact)
        {
            _released = false;
            // Leaving a scene a run opened, the collection waits until the new scene has drawn (see Drawn).
            if (_leftRunStartFrame < 0) Compact();
        }
        else if (_released) _since = FullCollection.StartInBackground();
    }

    // Done by the time it returns; one waited for is done once its frame has passed.
    private bool Compacted => _compactedFrame >= 0 && (_leftRunStartFrame < 0 || _compactedFrame < Time.FrameCount);

    private void Compact()
    {
        _compactedFrame = Time.FrameCount;
        ManagedHeapPages.CompactAndGiveBack();
    }

    /// <summary>
    /// The new scene has drawn whole under the cover: a compacting release that waited collects now, blocking, in a
    /// frame that holds none of the scene's first draws and uploads, and the cover waits one frame more, so that
    /// neither they nor what the scene does as the cover lifts (the menu's page come back to) share its frame. Under
    /// the cover (<paramref name="covered"/>) that frame keeps the cover's last picture rather than drawing it again.
    /// </summary>
    public void Drawn(bool covered = true)
    {
        if (!_begun || !_compact || _compactedFrame >= 0) return;
        if (covered) RenderSystem.KeepLastPictureThisFrame();
        Compact();
    }

    /// <summary>A frame under the cover: asks again while a collection started earlier ignores the request.</summary>
    public void Wait()
    {
        if (!_begun || Collected) return;
        _frames++;
        if (_released && _since < 0) _since = FullCollection.StartInBackground();
    }

    /// <summary>
    /// After the new scene has drawn, from frame <paramref name="shownFrame"/> on: its undrawn rasters go, and the C
    /// heap's free pages, and once more when the scene has settled, as what it makes and drops after the cover has gone
    /// (the rest of its pictures, the menu's page come back to) would stay resident. On the way home
    /// (<paramref name="home"/>) both trims wait for the finalizers of what the compaction found dead.
    /// </summary>
    public static void ReleaseRasters(int shownFrame, bool home = false)
    {
        SvgPicture.ReleaseRastersUnusedSince(shownFrame);
        NativeHeapPages.GiveBackFreePagesInBackground(afterFinalizers: home);
        // Not in the frames of a switch the child has begun by then: its own trim comes as it ends.
        NativeHeapPages.GiveBackFreePagesAfter(SettledSceneFrames, static () => !SceneSwitcher.IsLoading, afterFinalizers: home);
    }

    /// <summary>Frames after a switch's first trim that the settled scene's free pages are given back (2 s).</summary>
    public const int SettledSceneFrames = 120;
}
