using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// An authoring aid for an animal book card: shows the animal's finished picture and its silhouette where the
/// animal's placement puts them, and reads a placement back from where they were moved to. Nothing calls it in play;
/// tools/colouring/animal_card_item_tool.py writes placements into the database.
/// </summary>
public sealed class AnimalCardItemTool : Behaviour
{
    [SerializeField] private SvgImage? _icon;
    [SerializeField] private SvgImage? _shadowIcon;
    [SerializeField] private ColorWorldModelConfig? _animalModel;

    public SvgImage? Icon { get => _icon; set => _icon = value; }

    public SvgImage? ShadowIcon { get => _shadowIcon; set => _shadowIcon = value; }

    public ColorWorldModelConfig? AnimalModel { get => _animalModel; set => _animalModel = value; }

    /// <summary>Puts both pictures where the animal's book placement says.</summary>
    public void Preview()
    {
        if (_animalModel == null) return;
        Place(_icon, _animalModel.FinalTexture, _animalModel.AnimalIconOffsetInBook, _animalModel.AnimalIconSizeInBook);
        Place(_shadowIcon, _animalModel.AnimalSimpleIcon, _animalModel.AnimalIconShadowOffsetInBook, _animalModel.AnimalIconShadowSizeInBook);
    }

    /// <summary>Takes the pictures' current places as the animal's book placement.</summary>
    public void Capture()
    {
        if (_animalModel == null) return;
        if (_icon != null)
        {
            _animalModel._animalIconOffsetInBook = _icon.Transform.LocalPosition;
            _animalModel._animalIconSizeInBook = _icon.Transform.LocalScale;
        }
        if (_shadowIcon != null)
        {
            _animalModel._animalIconShadowOffsetInBook = _shadowIcon.Transform.LocalPosition;
            _animalModel._animalIconShadowSizeInBook = _shadowIcon.Transform.LocalScale;
        }
    }

    private static void Place(SvgImage? image, SvgPicture? picture, Vector3 offset, Vector3 size)
    {
        if (image == null) return;
        image.Picture = picture;
        image.Transform.LocalPosition = offset;
        image.Transform.LocalScale = size;
    }
}
