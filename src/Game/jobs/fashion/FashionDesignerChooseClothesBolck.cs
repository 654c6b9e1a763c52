/*
 * Keeps a set of places stocked with garments of one type while the player picks one. LaunchBlock
 * prepares the mannequin, fills the places and then listens for two messages. The first, sent when
 * a garment is attached or starts to fall, frees its name and refills its place; the second ends
 * the block when the chosen type matches. The list of names on offer keeps two places from showing
 * the same template. EndBlock and OnDestroy both lead to Dispose.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Jobs;

/// <summary>
/// Offers different garments of one type at fixed places; a garment taken away or fallen is replaced at its place,
/// and the block ends once a slot (or the print area) of its type is filled.
/// </summary>
public class FashionDesignerChooseClothesBolck : JobBlockInteger
{
    public FashionClothesType _clothesType;
    public FashionDesignerMannequin? _mannequin;
    public Transform[] _clothesPoint = Array.Empty<Transform>();
    public FashionDesignerClothesDataManager? _clothesData;

    private readonly List<DraggableBase> _cacheDraggableItems = new();
    /// <summary>
    /// Holds the names of garments being dragged too: a name leaves only when that garment's
    /// replacement message arrives, not when its drag starts.
    /// </summary>
    private readonly List<string> _currentSceneObjectNames = new();
    private bool _listening;

    public IReadOnlyList<DraggableBase> OfferedItems => _cacheDraggableItems;

    public IReadOnlyList<string> OfferedNames => _currentSceneObjectNames;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        _mannequin?.Initialize(_clothesType, false);
        foreach (var point in _clothesPoint) CreateNewClothes(point);
        _listening = true;
        MessageCenter.Instance.AddEventListener<FashionDesignerClothes>(MessageID.Jobs_FashionDesigner_CreateNewClothes, OnCreateNewClothes);
        MessageCenter.Instance.AddEventListener<FashionClothesType>(MessageID.Jobs_FashionDesigner_ChosenClothes, OnChosenClothes);
    }

    public override void EndBlock()
    {
        base.EndBlock();
        Dispose();
    }

    public void CreateNewClothes(Transform point)
    {
        var data = _clothesData ?? throw new InvalidOperationException(GameObject.Name + " has no garment data.");
        Template? template;
        // Every template comes once a pass, so two passes find one not on offer when there is one.
        int tries = 2 * (data._clothesDatas.FirstOrDefault(d => d.ClothesType == _clothesType)?.Assets.Count ?? 0) + 1;
        // Draws until a name not on offer turns up. With 3 templates tries starts at 7, so the
        // loop makes at most 7 draws; a null draw ends it at once.
        do template = data.GetRandomClothesDataByType(_clothesType);
        while (template != null && _currentSceneObjectNames.Contains(template.Root.Name) && --tries > 0);
        // With no unused template left, the place stays empty rather than showing a duplicate.
        if (template == null || _currentSceneObjectNames.Contains(template.Root.Name)) return;
        var copy = template.Instantiate(point);
        // OnCreateNewClothes later removes the garment by this name, so it must equal the template
        // name that the duplicate test compares.
        copy.Name = template.Root.Name;
        copy.Transform.LocalPosition = Vector3.Zero;
        var item = copy.GetComponent<DraggableBase>();
        if (item != null)
        {
            if (DragPlane != null) item.OverrideDragPlane = DragPlane;
            item.OnItemDragStart += OnItemDragStart;
            _cacheDraggableItems.Add(item);
        }
        copy.GetComponent<FashionDesignerClothes>()?.Initialize(false);
        _currentSceneObjectNames.Add(copy.Name);
    }

    public void OnItemDragStart(DraggableBase item)
    {
        // A garment stops counting as offered at its first drag, so the handler comes off here and
        // Dispose no longer has to visit it.
        item.OnItemDragStart -= OnItemDragStart;
        _cacheDraggableItems.Remove(item);
    }

    public void OnCreateNewClothes(FashionDesignerClothes item)
    {
        // The name is freed before the refill, so the template just taken may be drawn again.
        _currentSceneObjectNames.Remove(item.GameObject.Name);
        var parent = item.Transform.Parent;
        if (parent != null && _clothesPoint.Contains(parent)) CreateNewClothes(parent);
    }

    public void OnChosenClothes(FashionClothesType clothesType)
    {
        if (clothesType == _clothesType) EndBlock();
    }

    public void Dispose()
    {
        _mannequin?.Dispose();
        foreach (var item in _cacheDraggableItems)
            if (EngineObject.IsAlive(item)) item.OnItemDragStart -= OnItemDragStart;
        _cacheDraggableItems.Clear();
        // Dispose can run twice, from EndBlock and then from OnDestroy; the flag lets the
        // listeners be removed once for each launch.
        if (!_listening) return;
        _listening = false;
        MessageCenter.Instance.RemoveEventListener<FashionDesignerClothes>(MessageID.Jobs_FashionDesigner_CreateNewClothes, OnCreateNewClothes);
        MessageCenter.Instance.RemoveEventListener<FashionClothesType>(MessageID.Jobs_FashionDesigner_ChosenClothes, OnChosenClothes);
    }
}
