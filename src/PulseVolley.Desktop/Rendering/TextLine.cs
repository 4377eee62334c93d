namespace PulseVolley.Desktop.Rendering;

/// <summary>One laid-out line of a label: a run of its text and its width in font units.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
