/*
 * Names the one-bar bass figures that BassWriter spells out in steps.
 */
namespace PulseVolley.Tools.Compose;

public enum BassStyle
{
    Offbeat,
    Eighths,
    Sustained,
    Syncopated,
    Octaves,
    Rolling,
}
