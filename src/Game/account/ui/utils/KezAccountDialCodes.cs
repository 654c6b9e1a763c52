/*
 * Loads the dial code list from a text resource on the first check, keeps it in per-engine state,
 * and answers that check and later ones from it by exact string match.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The dial codes the phone pages accept, one per line (digits only) in a built-in text resource.</summary>
public static class KezAccountDialCodes
{
    public const string DialCodesFileName = nameof(KezAccountDialCodes);

    private static readonly PerEngineState<Holder> _holder = new();

    public static bool IsDialCodeValid(string dialCode)
    {
        var list = _holder.Value.DialCodeNumbersList ??= Read();
        return list.Contains(dialCode);
    }

    private static List<string> Read()
    {
        var list = new List<string>();
        var asset = Resources.Exists<TextAsset>(DialCodesFileName) ? Resources.Load<TextAsset>(DialCodesFileName) : null;
        // A missing resource gives an empty list, which is kept too, so no code is valid then.
        if (asset == null) return list;
        // Stores a line "49" as "+49", so callers must include the plus sign.
        foreach (string line in asset.Text.Split('\n')) list.Add("+" + line);
        return list;
    }

    private sealed class Holder
    {
        public List<string>? DialCodeNumbersList;
    }
}
