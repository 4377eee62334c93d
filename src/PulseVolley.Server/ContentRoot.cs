namespace PulseVolley.Server;

/// <summary>
/// The served folder, and the only way from a request path to a file in it. Every path that is
/// handed out lies inside the folder: hostile spellings are rejected before the disk is touched, and
/// symbolic links are followed by hand so that none can lead outside.
/// </summary>
internal sealed class ContentRoot
{
    // More hops than any sane layout needs; also ends link loops.
    private const int MaxLinkHops = 32;

    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    /// <summary>Opens a served folder; throws <see cref="DirectoryNotFoundException"/> when it is missing.</summary>
    public ContentRoot(string root)
    {
        string full = Path.GetFullPath(root);
        if (!Directory.Exists(full))
            throw new DirectoryNotFoundException($"Content folder not found: {full}");
        string top = Path.GetPathRoot(full)!;
        FullPath = Walk(top, full[top.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries), fence: null)
            ?? throw new DirectoryNotFoundException($"Content folder cannot be resolved: {full}");
    }

    /// <summary>The folder with every symbolic link on the way to it resolved.</summary>
    public string FullPath { get; }

    /// <summary>
    /// Splits a decoded request path into its names below the root, or gives null for a path that
    /// no honest client sends: dot segments, backslashes, leftover escapes (an encoded slash stays
    /// encoded after decoding), drive colons and control characters.
    /// </summary>
    public static string[]? SplitRequestPath(string path)
    {
        if (path.Length == 0 || path[0] != '/')
            return null;
        foreach (char c in path)
        {
            if (c is '\\' or '%' or ':' || char.IsControl(c))
                return null;
        }
        string[] names = path[1..].Split('/');
        return Array.Exists(names, name => name is "." or "..") ? null : names;
    }

    /// <summary>The file the names lead to, or null when there is none or it lies outside.</summary>
    public string? Find(string[] names)
    {
        // Empty names (a trailing or doubled slash) and hidden entries are never content.
        if (Array.Exists(names, name => name.Length == 0 || name[0] == '.'))
            return null;
        string? path = Walk(FullPath, names, FullPath);
        return path != null && File.Exists(path) ? path : null;
    }

    /// <summary>
    /// Joins names onto a folder one at a time, replacing each symbolic link by its target. With a
    /// fence, a target outside it ends the walk with null. The result contains no links, so opening
    /// it opens exactly what was checked.
    /// </summary>
    private static string? Walk(string start, IReadOnlyList<string> names, string? fence)
    {
        string current = start;
        int hops = 0;
        for (int i = 0; i < names.Count; i++)
        {
            string next = Path.Join(current, names[i]);
            string? target = new FileInfo(next).LinkTarget;
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++hops > MaxLinkHops)
                return null;
            string resolved = Path.GetFullPath(target, current);
            if (fence != null && !IsInside(resolved, fence))
                return null;
            // Walk the target from the top again: its own folders may be links too.
            current = fence ?? Path.GetPathRoot(resolved)!;
            names = [.. Path.GetRelativePath(current, resolved).Split(Separators, StringSplitOptions.RemoveEmptyEntries)
                .Where(name => name != "."), .. names.Skip(i + 1)];
            i = -1;
        }
        return current;
    }

    private static bool IsInside(string path, string fence) =>
        path == fence || path.StartsWith(fence.EndsWith(Path.DirectorySeparatorChar) ? fence : fence + Path.DirectorySeparatorChar,
            StringComparison.Ordinal);
}
