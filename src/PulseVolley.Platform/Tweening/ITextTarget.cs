namespace PulseVolley.Platform.Tweening;

/// <summary>Something that shows a text the text tween can write into (the interface's text label).</summary>
public interface ITextTarget
{
    /// <summary>The text shown.</summary>
    string Text { get; set; }
}
