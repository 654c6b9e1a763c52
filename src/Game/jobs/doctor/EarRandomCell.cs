using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Gives a set of cells pictures drawn at random, repeats allowed.</summary>
public class EarRandomCell : Behaviour
{
    public SvgPicture[] cellsAssets = Array.Empty<SvgPicture>();
    public SvgRenderer[] cells = Array.Empty<SvgRenderer>();

    public void SetCells()
    {
        if (cellsAssets.Length == 0) return;
        foreach (var cell in cells) cell.Picture = cellsAssets[Random.Range(0, cellsAssets.Length)];
    }
}
