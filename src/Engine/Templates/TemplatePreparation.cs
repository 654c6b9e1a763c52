namespace BravikWorld.Engine;

/// <summary>
/// Finds the templates and sounds a JSON asset refers to through "$asset" references, and theirs, so a loader can
/// read them a few a frame before the asset itself; reading the asset then takes them from the resource cache.
/// </summary>
internal static class TemplatePreparation
{
    /// <summary>
    /// Resource names of the templates <paramref name="jsonFile"/> refers to, those deepest first (each before the
    /// templates that refer to it), the file itself left out, and of the sounds they all refer to, in the order met.
    /// Touches only files, so a worker may call it.
    /// </summary>
    public static (List<string> Templates, List<string> Sounds) References(string assetsRoot, string jsonFile)
    {
        var templates = new List<string>();
        var sounds = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { jsonFile };
        Visit(assetsRoot, jsonFile, seen, templates, sounds, depth: 0);
        return (templates, sounds);
    }

    // Past this depth a chain of references is left to the asset's own read.
    private const int MaxDepth = 16;

    private static void Visit(string assetsRoot, string jsonFile, HashSet<string> seen, List<string> templates, List<string> sounds, int depth)
    {
        if (depth > MaxDepth) return;
        foreach (var target in AssetReferenceCache.TargetsOf(assetsRoot, jsonFile))
        {
            if (!seen.Add(target.Key)) continue;
            if (target.HasSound)
            {
                sounds.Add(target.Key);
                continue;
            }
            if (target.Json == null) continue;
            Visit(assetsRoot, target.Json, seen, templates, sounds, depth + 1);
            if (AssetReferenceCache.IsTemplate(target.Json)) templates.Add(target.Key);
        }
    }
}
