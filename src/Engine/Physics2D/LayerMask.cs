namespace BravikWorld.Engine;

/// <summary>A set of the 32 object layers as bits; layer names are looked up here.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string[] BuiltInNames = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI"];
    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        ResetNames();
        EngineRuntime.ResetHooks += ResetNames;
    }

    public LayerMask(int value) => Value = value;

    public int Value { get; set; }

    /// <summary>Gives a layer its name (layers 8 to 31 are the game's own).</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "A layer is 0 to 31.");
        Names[layer] = name ?? "";
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(Names, name);
    }

    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public readonly bool Contains(int layer) => layer is >= 0 and <= 31 && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Equals(LayerMask other) => Value == other.Value;
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override readonly int GetHashCode() => Value;
    public override readonly string ToString() => $"LayerMask(0x{Value:X8})";

    private static void ResetNames()
    {
        for (int i = 0; i < Names.Length; i++) Names[i] = i < BuiltInNames.Length ? BuiltInNames[i] : "";
    }
}
