using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Node and list helpers of the ice-cream scenes.</summary>
public static partial class Extensions
{
    /// <summary>Walks a "/"-separated path from the node: ".." to the parent, a name to that direct child; null when lost.</summary>
    public static Transform? FindChildEx(this Transform? tf, string? path)
    {
        if (tf == null || path == null) return tf;
        Transform? node = tf;
        foreach (var part in path.Split('/'))
        {
            if (node == null) return null;
            node = part == ".." ? node.Parent : DirectChild(node, part);
        }
        return node;
    }

    /// <summary>A new list of the same items in random order; the source is left unchanged.</summary>
    public static List<T> RandomSortList<T>(this List<T> ListT)
    {
        var random = new System.Random(Environment.TickCount);
        var sorted = new List<T>(ListT.Count);
        foreach (var item in ListT) sorted.Insert(random.Next(0, sorted.Count + 1), item);
        return sorted;
    }

    private static Transform? DirectChild(Transform node, string name)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.Name == name) return child;
        }
        return null;
    }
}
