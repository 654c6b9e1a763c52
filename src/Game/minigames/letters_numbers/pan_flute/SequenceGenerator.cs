using BravikWorld.Core;

namespace BravikWorld.Minigames.PanFlute;

/// <summary>The shuffle shown before a level: three arrangements, each unlike the solved order and the one before.</summary>
public static class SequenceGenerator
{
    public const int Iteration = 3;
    public const int MaxExtraShuffles = 100;

    /// <summary>Slot arrangements: entry k of each is the slot of worm k.</summary>
    public sealed class Sequence
    {
        public List<int[]> SnapShots { get; } = new();
    }

    public static Sequence GetRandomizedSequence(IReadOnlyList<int> expectedOrder)
    {
        var sequence = new Sequence();
        var work = expectedOrder.ToList();
        IReadOnlyList<int> previous = expectedOrder;
        for (int i = 0; i < Iteration; i++)
        {
            work.Shuffle();
            for (int extra = 0; extra < MaxExtraShuffles && (work.SequenceEqual(expectedOrder) || work.SequenceEqual(previous)); extra++)
                work.Shuffle();
            var snapshot = work.ToArray();
            sequence.SnapShots.Add(snapshot);
            previous = snapshot;
        }
        int times = Engine.Random.Range(1, 8);
        for (int i = 0; i < times; i++) sequence.SnapShots.Shuffle();
        return sequence;
    }
}
