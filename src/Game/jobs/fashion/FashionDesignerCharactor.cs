/*
 * Dresses a character in garments fetched from the save manager and puts it into random poses.
 * InitializeClothes handles the shirt and the trousers through SetClothesPiece, which spreads one
 * garment over several body points. PlayRandomAnimation is independent of that: it draws a name
 * and turns the arms and head to the matching entry in _poses.
 */
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The character of the photo shoot: wears the cached shirt and trousers, each piece on its body point.</summary>
public class FashionDesignerCharactor : Behaviour
{
    /// <summary>
    /// The names are matched exactly against the Name of each entry in _poses. A name without an
    /// entry still becomes AnimationName, but the body keeps its previous pose.
    /// </summary>
    public static readonly IReadOnlyList<string> AnimationNames = new[] { "Idle Animation", "Idle2", "Thinking" };

    public ClothesAttach[] _clothesAttaches = Array.Empty<ClothesAttach>();
    public Animator? _animator;
    /// <summary>What each pose name looks like; the arms and the head turn to it.</summary>
    public FashionPose[] _poses = Array.Empty<FashionPose>();
    public Transform? _leftArm;
    public Transform? _rightArm;
    public Transform? _head;

    private string _animationName = "";
    private readonly RandomList<string> _randomAnimationNameList = new(AnimationNames.ToList());

    public string AnimationName => _animationName;

    public void InitializeClothes()
    {
        SetClothesPiece(FashionClothesType.Shirt, ClothesPartType.Body);
        SetClothesPiece(FashionClothesType.Pants, ClothesPartType.Pants);
    }

    /// <summary>
    /// The garment's root goes to the point of the main part type, and its pieces go to the points
    /// of their own types. For a shirt with Body as main part, the root hangs on the Body point and
    /// a LeftHand piece on the LeftHand point. A piece with no matching point is not moved
    /// separately.
    /// </summary>
    public void SetClothesPiece(FashionClothesType objType, ClothesPartType mainPartType)
    {
        var cached = FashionDesignerSaveDataManger.Instance.GetCacheSceneObject(objType);
        var clothes = cached?.GetComponent<FashionDesignerClothes>();
        // With no garment of this type stored, the character is left as it is.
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
        // Resetting the local values makes the item take its pose from the body point alone,
        // whatever offset it had before.
        item.LocalScale = Vector3.One;
    }

    /// <summary>Draws the next pose name, each once before any comes again, and stands in that pose.</summary>
    public void PlayRandomAnimation()
    {
        _animationName = _randomAnimationNameList.GetAny();
        var pose = Array.Find(_poses, p => p.Name == _animationName);
        if (pose == null) return;
        Turn(_leftArm, pose.LeftArm);
        Turn(_rightArm, pose.RightArm);
        Turn(_head, pose.Head);
    }

    private static void Turn(Transform? part, float degrees)
    {
        // The angle is set, not added, so poses do not build up: 30 degrees followed by 10 gives
        // 10.
        if (part != null) part.LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }
}
