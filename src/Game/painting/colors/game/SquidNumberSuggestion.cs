using BravikWorld.Core;

namespace BravikWorld.Painting;

/// <summary>The squid counts a tester may ask for, after the words typed so far.</summary>
public sealed class SquidNumberSuggestion : IDevConsoleSuggestion
{
    private static readonly string[] Counts = ["1", "2", "3", "4", "5", "6", "7", "8"];

    public List<string> Suggestion(string[] words) => [.. words, .. Counts];
}
