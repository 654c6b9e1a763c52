using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The character of the photo shoot: wears the cached shirt and trousers, each piece on its body point.</summary>
public class FashionDesignerCharactor : Behaviour
{
    public static readonly IReadOnlyList<string> AnimationNames = new[] { "Idle Animation", "Idle2", "Thinking" };

    public ClothesAttach[] _clothesAttaches = Array.Empty<ClothesAttach>();
    public Animator? _animator;

    private string _animationName = "";
    private readonly RandomList<string> _randomAnimationNameList = new(AnimationNames.ToList());

    public string AnimationName => _animationName;

    public void InitializeClothes()
    {
        SetClothesPiece(FashionClothesType.Shirt, ClothesPartType.Body);
        SetClothesPiece(FashionClothesType.Pants, ClothesPartType.Pants);
    }

    public void SetClothesPiece(FashionClothesType objType, ClothesPartType mainPartType)
    {
        var cached = FashionDesignerSaveDataManger.Instance.GetCacheSceneObject(objType);
        var clothes = cached?.GetComponent<FashionDesignerClothes>();
        if (clothes == null) return;
        clothes.SwitchLayer();
        foreach (var attach in _clothesAttaches)
        {
            if (attach.AttachPoint == null) continue;
            if (attach.PartType == mainPartType)
            {
                PutUnder(clothes.Transform, attach.AttachPoint);
                continue;
            }
            foreach (var piece in clothes.ClothesPiece)
                if (piece.ClothesPartType == attach.PartType) PutUnder(piece.Transform, attach.AttachPoint);
        }
    }

    private static void PutUnder(Transform item, Transform point)
    {
        item.SetParent(point, false);
        item.LocalPosition = Vector3.Zero;
        item.LocalRotation = Quaternion.Identity;
        item.LocalScale = Vector3.One;
    }

    /// <summary>Draws the next pose name; the scene's own content changes the pose.</summary>
    public void PlayRandomAnimation() => _animationName = _randomAnimationNameList.GetAny();
}
