/*
 * Builds a row of magazine covers from the cached photos and hands them to the detail view.
 * LaunchBlock pairs each place with a photo and a drawn design, and CreateMagazineItem makes the
 * cover and hooks up its tap. A tap comes back with the cover's id, which is passed to the detail
 * view. EndBlock and OnDestroy both release the covers through Dispose.
 */
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Lays out one magazine cover per place, newest photo first, each with a random design; a tap opens one.</summary>
public class FashionDesignerMagazineBlock : JobBlockInteger
{
    public List<MagazineData> _magazineDatas = new();
    public Template? _magazineItem;
    public FashionDesignerShowAndSaveMagazine? _showAndSaveMagazine;
    public Transform[] _magazineParents = Array.Empty<Transform>();

    private FashionDesignerMagazineItem[] _magazineItems = Array.Empty<FashionDesignerMagazineItem>();
    private RandomList<MagazineData>? _randomDataList;

    public IReadOnlyList<FashionDesignerMagazineItem> MagazineItems => _magazineItems;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    public override void EndBlock()
    {
        base.EndBlock();
        Dispose();
    }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        _magazineItems = new FashionDesignerMagazineItem[_magazineParents.Length];
        // Rebuilt on each launch, so the draws start afresh from the configured designs.
        _randomDataList = new RandomList<MagazineData>(_magazineDatas);
        var cache = FashionDesignerSaveDataManger.Instance;
        for (int id = 0; id < _magazineParents.Length; id++)
        {
            // Fewer photos than places: the places left stay empty.
            if (cache.TakePhotoes.Count == 0) break;
            var photo = cache.GetCachePhoto();
            _magazineItems[id] = CreateMagazineItem(_randomDataList.GetAny(), _magazineParents[id], photo, id);
        }
        // Drops the places that got no photo. If photos run out after 3 of 5 places, entries 3 and
        // 4 are null and go; ids 0 to 2 still equal their index, because filling starts at 0 and
        // has no gaps.
        _magazineItems = _magazineItems.Where(static i => i != null).ToArray();
        _showAndSaveMagazine?.Initialize(_magazineItems);
    }

    public FashionDesignerMagazineItem CreateMagazineItem(MagazineData data, Transform parent, Texture2D characterPhoto, int id)
    {
        var template = _magazineItem ?? throw new InvalidOperationException(GameObject.Name + " has no cover template.");
        var copy = template.Instantiate(parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        var item = copy.GetComponent<FashionDesignerMagazineItem>()
            ?? throw new InvalidOperationException(copy.Name + ": the cover template carries no cover.");
        item.Initialize(data, characterPhoto, id);
        // Assigned rather than added, so a cover has this one handler and Dispose can clear it
        // with null.
        item.OnTouchItem = OnTouchItem;
        return item;
    }

    public void OnTouchItem(int selectIde)
    {
        // Shuts all the covers, so that no second tap opens another one over the detail view. This
        // class does not switch them on again.
        foreach (var item in _magazineItems) item.SetCollider(false);
        _showAndSaveMagazine?.ShowMagazineDetail(selectIde);
    }

    public void Dispose()
    {
        _showAndSaveMagazine?.Dispose();
        foreach (var item in _magazineItems)
        {
            // The array is kept after EndBlock, so a later OnDestroy may meet covers that are
            // already gone.
            if (!EngineObject.IsAlive(item)) continue;
            item.OnTouchItem = null;
            item.Dispose();
        }
    }
}
