using PulseVolley.Game.Gameplay;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>What the play layer's builders hand each other while the layer is being put together.</summary>
internal sealed class PlayParts
{
    public Camera Camera = null!;
    public Node Stage = null!;
    public LaneBars LaneBars = null!;
    public SpriteRenderer GlassLose = null!;
    public PlayerController Player = null!;
    public GamePlayManager Rules = null!;
    public Label EndGameGold = null!;
}
