using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The between-games decoration of each menu category.</summary>
public class PlayablesTransitionTable : DataAsset
{
    public const string AssetName = "PlayablesTransitionTable";

    [SerializeField] private List<PlayablesTransitionEntry> _playablesTransitionEntries = new();

    public List<PlayablesTransitionEntry> Entries => _playablesTransitionEntries;

    /// <summary>The decoration name of the first entry of the category; empty when none.</summary>
    public string GetSpecificTransitionName(int category)
        => _playablesTransitionEntries.FirstOrDefault(e => e.Category == category)?.TransitionName ?? "";
}

[Serializable]
public class PlayablesTransitionEntry
{
    public int Category;
    public string TransitionName = "";
}
