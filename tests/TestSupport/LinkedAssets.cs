namespace BravikWorld.Testing;

/// <summary>
/// A test's own assets folder that sees a shipped one through links: each entry of the source missing from the
/// target is linked, not copied, so a fresh folder costs a hundred links instead of thousands of file copies.
/// </summary>
public static class LinkedAssets
{
    /// <summary>
    /// Links every entry of <paramref name="source"/> that <paramref name="target"/> lacks; a folder the target
    /// already holds is filled the same way, so files written there first stay the target's own. Names in
    /// <paramref name="leftOut"/> (relative paths with '/') are neither linked nor descended into.
    /// </summary>
    /// <remarks>Write only to names the target owns: a write through a link changes the shipped file.</remarks>
    public static void LinkInto(string source, string target, params string[] leftOut)
    {
        var skip = new HashSet<string>(leftOut, StringComparer.Ordinal);
        Link(source, target, "", skip);
    }

    private static void Link(string source, string target, string relative, HashSet<string> skip)
    {
        Directory.CreateDirectory(target);
        foreach (string entry in Directory.EnumerateFileSystemEntries(source))
        {
            string name = Path.GetFileName(entry);
            string path = relative.Length == 0 ? name : relative + "/" + name;
            if (skip.Contains(path)) continue;
            string copy = Path.Combine(target, name);
            bool isFolder = Directory.Exists(entry);
            if (isFolder && Directory.Exists(copy) && new DirectoryInfo(copy).LinkTarget == null) Link(entry, copy, path, skip);
            else if (File.Exists(copy) || Directory.Exists(copy)) continue;
            else if (isFolder) Directory.CreateSymbolicLink(copy, entry);
            else File.CreateSymbolicLink(copy, entry);
        }
    }
}
