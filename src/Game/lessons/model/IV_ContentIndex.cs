/*
 * Names one lesson item by four integers and relates two such items in two ways: equality covers
 * all four fields, while ordering goes through Compare and leaves out the season. Course progress
 * uses the ordering to decide which of two copies got further.
 */
namespace BravikWorld.Lessons;

/// <summary>The address of one lesson item: category, course, step and season. Ordering ignores the season.</summary>
[Serializable]
public struct IV_ContentIndex : IEquatable<IV_ContentIndex>
{
    public int F1;
    public int F2;
    public int F3;
    public int F4;

    public IV_ContentIndex(int category, int course, int step, int season)
    {
        F1 = category;
        F2 = course;
        F3 = step;
        F4 = season;
    }

    public readonly int CategoryIndex => F1;
    public readonly int CourseIndex => F2;
    public readonly int StepIndex => F3;
    public readonly int SeasonIndex => F4;

    /// <summary>
    /// Changes only the value it is called on, as the type is a struct: called on the result of a
    /// property, it alters a temporary and the stored index stays as it was.
    /// </summary>
    public void SetCategoryIndex(int value) => F1 = value;
    public void SetCourseIndex(int value) => F2 = value;
    public void SetStepIndex(int value) => F3 = value;

    public readonly bool Equals(IV_ContentIndex other) => F1 == other.F1 && F2 == other.F2 && F3 == other.F3 && F4 == other.F4;
    public override readonly bool Equals(object? obj) => obj is IV_ContentIndex other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(F1, F2, F3, F4);
    public override readonly string ToString() => $"({F1}, {F2}, {F3}, {F4})";

    public static bool operator ==(IV_ContentIndex a, IV_ContentIndex b) => a.Equals(b);
    public static bool operator !=(IV_ContentIndex a, IV_ContentIndex b) => !a.Equals(b);
    public static bool operator <(IV_ContentIndex a, IV_ContentIndex b) => Compare(a, b) < 0;
    public static bool operator >(IV_ContentIndex a, IV_ContentIndex b) => Compare(a, b) > 0;
    public static bool operator <=(IV_ContentIndex a, IV_ContentIndex b) => Compare(a, b) <= 0;
    public static bool operator >=(IV_ContentIndex a, IV_ContentIndex b) => Compare(a, b) >= 0;

    /// <summary>Category, then course, then step; the season takes no part.</summary>
    public static int Compare(IV_ContentIndex a, IV_ContentIndex b)
    {
        // The first differing field decides. Items that differ only in season, such as (1, 2, 3,
        // 0) and (1, 2, 3, 1), give 0, so <= and >= both hold although == is false.
        if (a.F1 != b.F1) return a.F1.CompareTo(b.F1);
        if (a.F2 != b.F2) return a.F2.CompareTo(b.F2);
        return a.F3.CompareTo(b.F3);
    }
}
