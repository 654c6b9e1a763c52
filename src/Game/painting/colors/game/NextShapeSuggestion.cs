using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The names of the shipped pictures to colour, after the words typed so far.</summary>
public sealed class NextShapeSuggestion : IDevConsoleSuggestion
{
    public const string CanvasListAsset = "Minigames/Colors/Canvases/CanvasList";

    public List<string> Suggestion(string[] words) => [.. words, .. ShippedPictures()];

    /// <summary>The picture names of the canvas list, in its order; none when the list is missing.</summary>
    public static IEnumerable<string> ShippedPictures()
    {
        var text = Resources.Load<TextAsset>(CanvasListAsset);
        if (text == null) return [];
        var list = JsonRecords.FromJson<CanvasList>(text.Text);
        if (list == null) return [];
        return list.Canvases.Select(static c => c.Name).Where(static n => !string.IsNullOrEmpty(n));
    }

    [Serializable]
    public sealed class CanvasList
    {
        public CanvasEntry[] Canvases = [];
    }

    [Serializable]
    public sealed class CanvasEntry
    {
        public string Name = "";
        public string[] Colors = [];
    }
}
