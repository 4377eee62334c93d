using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>The strip across the top of every menu panel: the game's name, the gold counter and the rate button.</summary>
internal static class MenuLayerHeader
{
    /// <summary>Builds the header; returns the gold label and the coin icon the gold bursts fly to.</summary>
    public static (Label Gold, Node Coin) Build(Node root, MenuArt art, GameMenuManager menu)
    {
        var header = Rect(root, "Header", Top, Vector2.Zero, new Vector2(1080f, MenuLayerHome.HeaderHeight));
        var gold = Rect(header, "Gold", new Vector2(0f, 0.5f), new Vector2(40f, -6f), new Vector2(330f, 96f));
        Img(gold, art.Pill, Palette.Hex(0x120C2E));
        var coin = Picture(gold, "Coin", art.Coin, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(80f, 80f));
        var amount = Caption(gold, "Amount", "0", 50f, new Vector2(0f, 0.5f), new Vector2(104f, 0f), new Vector2(210f, 80f), Palette.Gold, TextAlignment.MiddleLeft, true);
        Caption(header, "Title", "PULSE VOLLEY", 52f, Centre, new Vector2(60f, -6f), new Vector2(420f, 80f), Palette.Cyan, bold: true);
        var rate = Picture(header, "Rate", art.Glow, new Vector2(1f, 0.5f), new Vector2(-30f, -6f), new Vector2(120f, 120f), Palette.Gold.WithAlpha(0.35f));
        Picture(rate.Node, "Star", art.Star, Centre, Vector2.Zero, new Vector2(80f, 80f), Palette.Gold);
        Clickable(rate.Node, menu.Button_Rate_Click);
        return (amount, coin.Node);
    }
}
