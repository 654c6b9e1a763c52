using BravikWorld.Engine;
using BravikWorld.Minigames.Puzzle;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Puzzle;

/// <summary>Scripted jigsaw play: waits for a picture to break up, then drags pieces onto places by a finger.</summary>
public static class PuzzlePlay
{
    public static PuzzleLevelController? CurrentLevel() => MinigameController.Instance?.CurrentLevel?.GetComponent<PuzzleLevelController>();

    public static PuzzleItem[] Pieces(PuzzleLevelController level) => level.PuzzleData.Select(static d => d!.PuzzleItem!).ToArray();

    public static PuzzleItemArea Place(PuzzleLevelController level, int slot) => level.PuzzleData[slot]!.PuzzleItemArea!;

    public static bool AllLoose(PuzzleLevelController level)
        => Pieces(level).All(static p => p.IsPlaced || (p.CanBeDragged && !p.IsMoving));

    /// <summary>Waits for the next level (not <paramref name="previous"/>) to have every piece lying loose.</summary>
    public static PuzzleLevelController WaitForLoosePieces(Func<Func<bool>, double, bool> stepUntil, PuzzleLevelController? previous)
    {
        PuzzleLevelController? level = null;
        Assert.True(stepUntil(() =>
        {
            level = CurrentLevel();
            return level != null && !ReferenceEquals(level, previous) && AllLoose(level);
        }, 20), "no new picture broke up: " + (CurrentLevel() is { } now
            ? now.Name + " " + string.Join(", ", Pieces(now).Select(static p => $"{p.Name} placed={p.IsPlaced} drag={p.CanBeDragged} moving={p.IsMoving}"))
            : "no level"));
        return level!;
    }

    /// <summary>
    /// A point of the piece that no other loose piece covers, so the touch cannot pick another (loose pieces may
    /// lie on each other), or none.
    /// </summary>
    public static Vector3? FreePoint(PuzzleItem piece, IEnumerable<PuzzleItem> pieces)
    {
        var others = pieces.Where(p => !ReferenceEquals(p, piece) && p.Collider is { Enabled: true }).Select(static p => p.Collider!).ToArray();
        var bounds = piece.Collider!.Bounds;
        for (int ring = 0; ring <= 4; ring++)
            for (int ix = -ring; ix <= ring; ix++)
                for (int iy = -ring; iy <= ring; iy++)
                {
                    if (Math.Max(Math.Abs(ix), Math.Abs(iy)) != ring) continue;
                    var point = new Vector2(bounds.Center.X + ix * bounds.Extents.X / 5f, bounds.Center.Y + iy * bounds.Extents.Y / 5f);
                    if (!others.Any(c => c.OverlapPoint(point))) return new Vector3(point.X, point.Y, piece.Transform.Position.Z);
                }
        return null;
    }

    /// <summary>Touches the piece where no other covers it, slides to the target (the piece keeps its offset to the finger) and lets go.</summary>
    public static void Drag(Finger finger, PuzzleItem piece, Vector3 target, IEnumerable<PuzzleItem> pieces)
    {
        var grip = FreePoint(piece, pieces) ?? throw new InvalidOperationException(piece.Name + " lies under other pieces");
        var offset = grip - piece.Transform.Position;
        Drag(finger, grip, target + offset);
    }

    private static void Drag(Finger finger, Vector3 from, Vector3 target)
    {
        finger.Down(from);
        finger.SlideTo(target);
        // The piece trails the finger a little: hold still until it has caught up.
        for (int i = 0; i < 30; i++) finger.SlideTo(target);
        finger.Up();
    }

    /// <summary>
    /// Drags every loose piece onto its place, each where no other piece covers it, waiting for each to land. When
    /// every loose piece lies partly under another, a drag from the pile to a place sends whichever piece comes up
    /// onto its place or back to a new spot, as a child would shake the pile up.
    /// </summary>
    public static void PlaceAll(Finger finger, PuzzleLevelController level, Func<Func<bool>, double, bool> stepUntil, Action<int>? afterEach = null)
    {
        var pieces = Pieces(level);
        int placed = 0;
        for (int tries = 0; tries < 60 && pieces.Any(static p => !p.IsPlaced); tries++)
        {
            var piece = pieces.FirstOrDefault(p => !p.IsPlaced && FreePoint(p, pieces) != null);
            if (piece == null)
            {
                var any = pieces.First(static p => !p.IsPlaced);
                Drag(finger, any.Transform.Position, Place(level, any.PuzzleSlot).Transform.Position);
                Assert.True(stepUntil(() => AllLoose(level), 4), "the pile did not settle");
                while (placed < pieces.Count(static p => p.IsPlaced)) afterEach?.Invoke(placed++);
                continue;
            }
            var place = Place(level, piece.PuzzleSlot);
            Drag(finger, piece, place.Transform.Position, pieces);
            Assert.True(piece.IsPlaced, piece.Name + " was not taken by its place");
            Assert.True(stepUntil(() => Vector3.Distance(piece.Transform.Position, place.Transform.Position) < 1e-3f, 3), piece.Name + " did not land");
            afterEach?.Invoke(placed++);
        }
        Assert.True(pieces.All(static p => p.IsPlaced), "pieces are left loose");
    }
}
