using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>
/// The rank show's overlay: the dimmer (it also holds taps off the menu while the show plays), the
/// light rays, the badge and the spark that flies to the card, trailing and then bursting.
/// </summary>
internal static class MenuLayerRankShow
{
    public static Node Build(Node root, MenuArt art)
    {
        var show = Fill(root, "RankShow", active: false);
        var manager = show.AddComponent<RankShowManager>();
        manager.imgBGRank = Img(Fill(show, "Dim"), null, Vector4.Zero, catches: true);
        manager.LightParRank = Picture(show, "Light", art.LightRays, Centre, new Vector2(0f, 80f), new Vector2(1100f, 1100f), Palette.Gold.WithAlpha(0f));
        manager.imgRank = Picture(show, "Badge", null, Centre, new Vector2(0f, 80f), new Vector2(210f, 210f), Palette.White.WithAlpha(0f));
        manager.imgRank.Node.LocalScale = Vector3.Zero;
        manager.lstRank = art.RankBadges;

        // The spark sets off from the badge's centre.
        var from = show.World.CreateNode("SparkFrom", show);
        from.LocalPosition = new Vector3(0f, 80f, 0f);
        var spark = show.World.CreateNode("Spark", from);
        var particles = spark.AddComponent<ParticleSystem>();
        particles.Capacity = 256;
        particles.BurstCount = 60;
        particles.Lifetime = 0.7f;
        particles.StartSpeedMin = 150f;
        particles.StartSpeedMax = 650f;
        particles.StartSize = 34f;
        particles.EndSizeFactor = 0.1f;
        particles.Material = art.Spark;
        spark.AddComponent<MenuLayerSparkTrail>().Particles = particles;
        manager.ParRank = particles;
        return show;
    }
}
