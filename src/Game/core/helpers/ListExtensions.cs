namespace BravikWorld.Core;

/// <summary>Random picks, shuffles, circular steps and safe lookups on lists, drawing from the shared generator.</summary>
public static class ListExtensions
{
    /// <summary>An integer in [0, max) from the shared generator; 0 for max 0.</summary>
    public static int RandomInt(int max) => Random.Range(0, max);

    public static T RandomEntry<T>(this IList<T> list) => list.Count == 1 ? list[0] : list[RandomInt(list.Count)];

    /// <summary>A plain copy when the list has fewer than <paramref name="amount"/> items, else that many shuffled ones.</summary>
    public static List<T> RandomEntries<T>(this IList<T> list, int amount)
    {
        var copy = new List<T>(list);
        if (list.Count < amount) return copy;
        copy.Shuffle();
        return copy.GetRange(0, Math.Max(amount, 0));
    }

    /// <summary>Shuffles in place after re-seeding the shared generator, which changes every later draw anywhere.</summary>
    public static void Shuffle<T>(this IList<T> ts)
    {
        int millisecond = DateTime.Now.Millisecond;
        Random.InitState(Random.Range(millisecond, int.MaxValue));
        for (int i = 0; i < ts.Count - 1; i++)
        {
            int j = Random.Range(i, ts.Count);
            (ts[i], ts[j]) = (ts[j], ts[i]);
        }
    }

    public static bool IsNullOrEmpty<T>(this ICollection<T>? list) => list == null || list.Count < 1;

    public static int NextCircularIndex<T>(this IList<T> list, int index) => list.Count == 0 ? index + 1 : (index + 1) % list.Count;

    public static T NextCircularItem<T>(this IList<T> list, int index) => list[list.NextCircularIndex(index)];

    public static int PreviousCircularIndex<T>(this IList<T> list, int index)
        => list.Count == 0 ? index - 1 : (index + list.Count - 1) % list.Count;

    public static T PreviousCircularItem<T>(this IList<T> list, int index) => list[list.PreviousCircularIndex(index)];

    /// <summary>Up to <paramref name="count"/> items from <paramref name="start"/>, fewer at the end of the list.</summary>
    public static List<T> GetRangeOrRemaining<T>(this List<T> list, int start, int count)
        => list.GetRange(start, Math.Min(count, list.Count - start));

    public static IList<T> Swap<T>(this IList<T> list, int index0, int index1)
    {
        if (index0 != index1) (list[index0], list[index1]) = (list[index1], list[index0]);
        return list;
    }

    public static T? GetItemByIndex<T>(this IList<T>? list, int index) => list.GetItemByIndex(index, default!);

    public static T GetItemByIndex<T>(this IList<T>? list, int index, T defaultValue)
        => list != null && index >= 0 && index < list.Count ? list[index] : defaultValue;
}
