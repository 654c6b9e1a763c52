using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Memory;

/// <summary>The deck: the faces of one board and the shuffled cards dealt in pairs from them.</summary>
public sealed class MemoryCellDataManager
{
    private readonly List<MemoryCellData> _cellDatas = new();
    // Dealt cards are drawn and removed; unlike a random list they never refill.
    private readonly List<MemoryCellData> _randomCellDatas = new();
    private RandomList<SvgPicture?>? _assetsList;
    private int _currentCellDataIndex;
    private int _instanceId;

    public IReadOnlyList<MemoryCellData> Faces => _cellDatas;

    public int CardsLeft => _randomCellDatas.Count;

    public void SetCellDatas(MemoryCellLibrary? library, MemoryCellLibrary? necessary, int total)
    {
        _cellDatas.Clear();
        _instanceId = 0;
        _currentCellDataIndex = 0;
        if (necessary != null)
            foreach (var picture in necessary.CellSVG) _cellDatas.Add(new MemoryCellData(++_instanceId, picture));
        if (library != null && library.CellSVG.Length > 0)
        {
            _assetsList = new RandomList<SvgPicture?>(library.CellSVG.ToList());
            for (int i = 0; i < library.Limit; i++) _cellDatas.Add(new MemoryCellData(++_instanceId, _assetsList.GetAny()));
        }
        _randomCellDatas.Clear();
        var cards = _randomCellDatas;
        if (_cellDatas.Count > 0 && total >= 2)
        {
            for (int pair = 0; pair < total / 2; pair++)
            {
                var face = _cellDatas[_currentCellDataIndex];
                _currentCellDataIndex = (_currentCellDataIndex + 1) % _cellDatas.Count;
                cards.Add(face);
                cards.Add(face);
            }
        }
    }

    /// <summary>Draws and removes a random card; an empty deck answers a face without picture carrying the last face's id.</summary>
    public MemoryCellData GetRandomCellData()
    {
        if (_randomCellDatas.Count == 0) return new MemoryCellData(_instanceId, null);
        int index = Random.Range(0, _randomCellDatas.Count);
        var card = _randomCellDatas[index];
        _randomCellDatas.RemoveAt(index);
        return card;
    }

    public void Dispose()
    {
        _cellDatas.Clear();
        _randomCellDatas.Clear();
        _assetsList = null;
    }
}
