/*
 * Counts the active objects, looks for the stored set of that length and passes it to Place, in
 * stored or shuffled order; without a fitting set it logs an error and moves nothing.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Places the first n objects on the first stored set of exactly n spots, shuffled when asked.</summary>
public class RandomPositionUpdaterByCount : PositionUpdater
{
    [Serializable]
    public class RandomPositionRow
    {
        public Vector3[] RandomSelection = Array.Empty<Vector3>();
    }

    [SerializeField] private bool _useLocalPosition;
    [SerializeField] private bool _shufflePositions;
    [SerializeField] private RandomPositionRow[] _positionData = Array.Empty<RandomPositionRow>();

    public bool UseLocalPosition { get => _useLocalPosition; set => _useLocalPosition = value; }

    public bool ShufflePositions { get => _shufflePositions; set => _shufflePositions = value; }

    public RandomPositionRow[] PositionData { get => _positionData; set => _positionData = value ?? Array.Empty<RandomPositionRow>(); }

    public override void ApplyPositions()
    {
        int n = ActiveSelfCount();
        // The length must match exactly: four active objects do not use a set of five. Null rows
        // are skipped, and among equal lengths the first wins.
        var row = Array.Find(_positionData, r => r?.RandomSelection?.Length == n);
        if (row == null)
        {
            KezLogger.LogError(nameof(RandomPositionUpdaterByCount), GameObject.Name + "is setup incorrectly");
            return;
        }
        if (_shufflePositions) row.RandomSelection.Shuffle();
        // Place fills the first n entries of Objects, active or not, so the active ones have to
        // stand first.
        Place(row.RandomSelection, n, _useLocalPosition);
    }
}
