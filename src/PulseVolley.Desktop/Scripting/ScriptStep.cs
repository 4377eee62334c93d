using System.Numerics;

namespace PulseVolley.Desktop.Scripting;

/// <summary>
/// One parsed line of an input script. <see cref="Text"/> is the node path (tap) or the file
/// (screenshot, dump); <see cref="Seconds"/> the wait or the drag's length; <see cref="From"/> and
/// <see cref="To"/> the drag's ends in interface units; <see cref="Flag"/> whether focus is gained.
/// </summary>
public sealed record ScriptStep(int Line, ScriptStepKind Kind)
{
    public string Text { get; init; } = "";

    public double Seconds { get; init; }

    public Vector2 From { get; init; }

    public Vector2 To { get; init; }

    public bool Flag { get; init; }
}
