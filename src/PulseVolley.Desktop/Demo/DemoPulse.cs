using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Desktop.Demo;

/// <summary>Keeps the demo's interface moving: the dial and the bar fill and empty, the panel breathes.</summary>
internal sealed class DemoPulse : Component
{
    public Image? Dial { get; set; }

    public Image? Bar { get; set; }

    public CanvasGroup? Panel { get; set; }

    protected override void Update()
    {
        var t = (float)Time.Elapsed;
        if (Dial is not null)
            Dial.FillAmount = t / 4f % 1f;
        if (Bar is not null)
            Bar.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
        if (Panel is not null)
            Panel.Alpha = 0.55f + 0.45f * MathF.Sin(t * 2f);
    }
}
