namespace PulseVolley.Tools.Validation;

/// <summary>The faults found so far, each one plain line naming where and what.</summary>
public sealed class Faults
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;
    public bool Any => lines.Count > 0;

    public void Add(string where, string what) => lines.Add($"{where}: {what}");

    /// <summary>Takes over a line already written by another check.</summary>
    public void Add(string line) => lines.Add(line);
}
