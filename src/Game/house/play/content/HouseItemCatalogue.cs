/*
 * Reads the item list from a JSON resource and looks up entries and pictures by name. No parsed
 * list is kept: every call to Items, and so every Find, parses the text again and returns new
 * entries. A missing list, name or picture throws instead of returning null.
 */
using System.Text.Json;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The items the house offers, read from <c>House/Items/HouseItems</c>.</summary>
public static class HouseItemCatalogue
{
    public const string ResourceName = "House/Items/HouseItems";
    public const string PictureFolder = "House/Items/";

    /// <summary>
    /// The entries hold public fields, which the serializer skips unless IncludeFields is set;
    /// without it the list would come out empty.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    public static IReadOnlyList<HouseItemEntry> Items()
    {
        var text = Resources.Load<TextAsset>(ResourceName)?.Text
            ?? throw new InvalidOperationException("The house item list " + ResourceName + " is missing.");
        // A JSON null, as the whole text or as Items, gives an empty list; malformed JSON throws.
        return JsonSerializer.Deserialize<Catalogue>(text, _json)?.Items ?? new List<HouseItemEntry>();
    }

    public static HouseItemEntry Find(string name)
        => Items().FirstOrDefault(i => i.Name == name) ?? throw new InvalidOperationException("The house has no item named " + name + ".");

    public static SvgPicture Picture(string name)
        => Resources.Load<SvgPicture>(PictureFolder + name) ?? throw new InvalidOperationException("The house item picture " + PictureFolder + name + " is missing.");

    private sealed class Catalogue
    {
        public List<HouseItemEntry> Items = new();
    }
}
