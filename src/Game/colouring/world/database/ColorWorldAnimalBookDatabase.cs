using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The islands of the animal book, one per tab in tab order.</summary>
public class ColorWorldAnimalBookDatabase : DataAsset
{
    public const string AssetName = "ColorWorldAnimalCategoryBookDatabase";
    public const string ResourcePathName = "ColorWorld/ColorWorldAnimalCategoryBookDatabase";

    [SerializeField] private ColorWorldAnimalCategoryBook[] _booksData = Array.Empty<ColorWorldAnimalCategoryBook>();

    public ColorWorldAnimalCategoryBook[] BooksData => _booksData;
}
