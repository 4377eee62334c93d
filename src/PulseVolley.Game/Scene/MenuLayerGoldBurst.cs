using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Tweening;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>
/// A gold burst object: a dimming backdrop whose children are the coins, hidden at its centre until
/// a burst. The end-game screen can build its own with its own counter as the target.
/// </summary>
public static class MenuLayerGoldBurst
{
    public const int Coins = 12;

    /// <summary>The scatter's shape: quick out, a small overshoot, settling on the landing point.</summary>
    public static readonly AnimationCurve Scatter = AnimationCurve.FromPoints(new Vector2(0f, 0f), new Vector2(0.55f, 1.08f), new Vector2(1f, 1f));

    public static GoldReward Build(Node parent, MenuArt art, Node target, string name = "GoldBurst")
    {
        var burst = Fill(parent, name, active: false);
        Img(burst, null, new Vector4(0f, 0f, 0f, 0.5f), catches: true);
        for (var i = 0; i < Coins; i++)
        {
            var coin = Picture(burst, "Coin" + i, art.Coin, Centre, Vector2.Zero, new Vector2(84f, 84f)).Node;
            coin.LocalScale = Vector3.Zero;
        }
        var reward = burst.AddComponent<GoldReward>();
        reward.GoldTarget = target;
        reward.valueEase = Scatter;
        return reward;
    }
}
