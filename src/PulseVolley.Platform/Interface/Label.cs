using System.Globalization;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// A line or block of text in the game's one font, inside its node's rectangle. The text is
/// kept as set: <see cref="Version"/> changes only when it does, so the renderer lays it out once,
/// and <see cref="SetNumber"/> formats only when the number changes. Labels do not catch the
/// pointer unless asked.
/// </summary>
public sealed class Label : Graphic, ITextTarget
{
    private string _text = "";
    private int? _number;

    /// <summary>A label that lets presses through to what is beneath it.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text shown; null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            _number = null;
            if (value == _text)
                return;
            _text = value;
            Version++;
        }
    }

    /// <summary>Bumped each time the text changes.</summary>
    public int Version { get; private set; }

    /// <summary>Height of a line in interface units. Default 40.</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>Where the text sits in the rectangle. Default centred.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Whether the text is drawn heavier.</summary>
    public bool Bold { get; set; }

    /// <summary>Whether long text wraps at word breaks to the rectangle's width (else it runs on). Default true.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Shows a whole number (invariant digits, minus sign); formats only when it differs from the last.</summary>
    public void SetNumber(int value)
    {
        if (_number == value)
            return;
        Text = value.ToString(CultureInfo.InvariantCulture);
        _number = value;
    }
}
