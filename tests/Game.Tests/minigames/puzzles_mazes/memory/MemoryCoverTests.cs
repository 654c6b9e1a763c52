using BravikWorld.Engine;
using BravikWorld.Minigames.Memory;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Memory;

/// <summary>A card face down hides its picture: the cover drawn over it is solid over the whole face.</summary>
public sealed class MemoryCoverTests
{
    private const int Size = 100;
    // The plate's face, where the picture sits, in the cell's 100-unit frame.
    private const float FaceRadius = 41f;

    [Fact]
    public void Each_board_of_a_session_covers_its_face_down_pictures_whole()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameMemory);
        var shown = new Dictionary<MemoryCellAnimationType, int>();
        for (int level = 0; level < 3; level++)
        {
            MemoryMapController? board = null;
            Assert.True(scene.StepUntil(() => (board = Board()) is { } b && b.ActiveCells.Count > 0
                && b.ActiveCells.All(c => c.CellState == MemoryCellState.Normal && c.TapCollider!.Enabled), 15), scene.Tail);
            var cell = board!.ActiveCells[0];
            shown[cell.AnimationType] = Uncovered(cell);
            MemoryPlay.FindAllPairs(scene, board);
        }
        Assert.True(shown.Values.All(static n => n == 0), "pixels of the face showing through: " + string.Join(", ", shown.Select(static p => $"{p.Key} {p.Value}")));
        // The boards alternate their ground, so the pond's pad and a land cover are both seen.
        Assert.Contains(MemoryCellAnimationType.LeafClip, shown.Keys);
        Assert.True(shown.Count >= 2, string.Join(", ", shown.Keys));
    }

    /// <summary>Pixels of the card's face that no shown cover part, drawn above the picture, paints solid.</summary>
    private static int Uncovered(MemoryCell cell)
    {
        var picture = cell.GetComponentsInChildren<SvgRenderer>(true).First(r => ReferenceEquals(r.Picture, cell.Picture));
        var parts = cell.Cover!.GetComponentsInChildren<SvgRenderer>(true)
            .Where(r => r.Enabled && r.GameObject.ActiveInHierarchy && r.Picture != null && r.SortingOrder > picture.SortingOrder).ToList();
        Assert.NotEmpty(parts);
        var solid = new bool[Size * Size];
        foreach (var part in parts)
        {
            var pixels = part.Picture!.Rasterize(Size, Size).GetPixels32();
            for (int i = 0; i < solid.Length; i++) solid[i] |= pixels[i].A >= 250;
        }
        int open = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - Size / 2f, dy = y + 0.5f - Size / 2f;
                if (dx * dx + dy * dy <= FaceRadius * FaceRadius && !solid[x + y * Size]) open++;
            }
        return open;
    }

    private static MemoryMapController? Board() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<MemoryMapController>();
}
