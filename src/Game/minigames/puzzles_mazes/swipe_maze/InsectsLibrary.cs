using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>The insect pairs of the swipe maze, indexed by clue id.</summary>
public class InsectsLibrary : DataAsset
{
    public const string AssetName = "InsectLibrary";

    public InsectsPair[] Pairs = Array.Empty<InsectsPair>();
}
