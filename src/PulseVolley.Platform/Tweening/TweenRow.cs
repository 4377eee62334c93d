using System.Numerics;
using PulseVolley.Platform.Services;

namespace PulseVolley.Platform.Tweening;

/// <summary>
/// One slot of the engine's pooled store: a tween or a sequence. Rows are reused after a kill;
/// the version moves on at every kill so handles to the old occupant go stale.
/// </summary>
internal sealed class TweenRow
{
    public int Index;
    public int Version;
    public int Stamp;
    public bool Dead;
    public RowKind Kind;

    // Driving
    public object? Target;
    public Delegate? Getter;
    public Delegate? Setter;
    public ValueChannel? Channel;
    public Vector4 Start;
    public Vector4 End;
    public bool HasFrom;
    public bool ShortestAngles;

    // Timing
    public float Delay;
    public double Duration;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease = Ease.OutQuad;
    public AnimationCurve? Curve;
    public bool Unscaled;
    public bool AutoKill = true;
    public bool Paused;
    public long BirthFrame;
    public int Parent = -1;

    // Progress
    public double Position;
    public bool Started;
    public bool Applied;
    public bool Completed;
    public bool PendingInstant;
    public int Loop;
    public int CompletedLoops;

    public TweenCallback OnComplete;
    public TweenCallback OnUpdate;
    public TweenCallback OnStepComplete;

    // Shake: offsets from the start, the last one zero.
    public Vector3[] Waypoints = Array.Empty<Vector3>();
    public int WaypointCount;
    public bool Snap;

    // Text
    public string TextEnd = "";
    public string TextStart = "";
    public bool RichText;
    public bool Scramble;
    public IRandomSource? Random;
    public char[] TextBuffer = Array.Empty<char>();

    // Sequence: the timeline (kept in start order) and where the last entry was placed, for Join.
    public readonly List<SequenceItem> Items = new();
    public double LastPlaced;
    public int SeqLoop;
    public double SeqPos;

    /// <summary>Back to a blank row for the next occupant (the version is kept).</summary>
    public void Clear()
    {
        Dead = false;
        Kind = RowKind.Value;
        Target = null;
        Getter = null;
        Setter = null;
        Channel = null;
        Start = End = default;
        HasFrom = ShortestAngles = false;
        Delay = 0f;
        Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
        Curve = null;
        Unscaled = Paused = false;
        AutoKill = true;
        BirthFrame = 0;
        Parent = -1;
        Position = 0;
        Started = Applied = Completed = PendingInstant = false;
        Loop = CompletedLoops = 0;
        OnComplete = OnUpdate = OnStepComplete = default;
        WaypointCount = 0;
        Snap = false;
        TextEnd = TextStart = "";
        RichText = Scramble = false;
        Random = null;
        Items.Clear();
        LastPlaced = 0;
        SeqLoop = 0;
        SeqPos = -1;
    }
}
