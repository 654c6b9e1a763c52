namespace BravikWorld.Engine;

/// <summary>Named draw layers; a higher value draws on top. The list is fixed: the game's layers in order.</summary>
public static class SortingLayer
{
    private static readonly string[] Names = { "Background", "Default", "FrontObject", "UI", "LevelTransition", "FadeLayer" };

    public const string DefaultName = "Default";

    public static IReadOnlyList<string> LayerNames => Names;

    /// <summary>The layer's position in the order (its value); -1 for an unknown name.</summary>
    public static int GetLayerValueFromName(string name) => Array.IndexOf(Names, name);

    /// <summary>Stable id of a layer (its name's position plus one; 0 means Default).</summary>
    public static int NameToId(string name)
    {
        int index = Array.IndexOf(Names, name);
        return index < 0 ? 0 : index + 1;
    }

    public static string IdToName(int id) => id >= 1 && id <= Names.Length ? Names[id - 1] : DefaultName;

    public static int GetLayerValueFromId(int id) => GetLayerValueFromName(IdToName(id));

    /// <summary>The name itself when it is a layer, else Default.</summary>
    internal static string Normalize(string name) => GetLayerValueFromName(name) < 0 ? DefaultName : name;

    /// <summary>Orders in a layer are 16-bit.</summary>
    internal static int ClampOrder(int order) => Math.Clamp(order, short.MinValue, short.MaxValue);

    public static bool IsValid(int id) => id >= 1 && id <= Names.Length;
}
