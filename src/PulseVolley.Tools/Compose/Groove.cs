namespace PulseVolley.Tools.Compose;

/// <summary>The drum feel of a song.</summary>
public enum Groove
{
    FourOnFloor,
    Disco,
    Breakbeat,
    HalfTime,
    BoomBap,
    TwoStep,
}
