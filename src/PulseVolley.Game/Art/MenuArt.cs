/*
 * Paints the sprites, and one spark material, that the menu draws with, all held in readonly
 * fields whose initialisers run when an instance is constructed. There is no later setup step, so
 * constructing the class does all the painting at once, and sharing one instance avoids repeating
 * it. Plain panels and glows come from Shapes, icons from MenuArtIcons, badges and switches from
 * MenuArtBadges, and song covers from MenuArtHeads. OutlinePill paints the only shape that is
 * composed in this class.
 */
using System.Numerics;
using PulseVolley.Platform.Rendering;

namespace PulseVolley.Game.Art;

/// <summary>Every sprite of the menu layer, painted once when the layer is built and shared by all its panels.</summary>
public sealed class MenuArt
{
    public readonly Sprite Backdrop = Shapes.VerticalGradient("MenuBackdrop", Palette.Hex(0x1A1150), Palette.NightDeep, 512);
    public readonly Sprite Card = Shapes.GlowPanel("Card", 36f, 10f, Palette.Panel, Palette.PanelEdge.WithAlpha(0.8f));
    public readonly Sprite Panel = Shapes.GlowPanel("Panel", 48f, 18f, Palette.Panel, Palette.Violet.WithAlpha(0.9f));
    public readonly Sprite Pill = Shapes.RoundedPanel("Pill", 40f, Palette.White);
    public readonly Sprite PillEdge = OutlinePill();
    public readonly Sprite Bar = Shapes.RoundedPanel("Bar", 44f, Palette.Hex(0x120C2E), Palette.PanelEdge, 3f);
    public readonly Sprite Glow = Shapes.Glow("Glow", 128, Palette.White);
    public readonly Sprite Dot = Shapes.Disc("Dot", 48, Palette.White);
    public readonly Sprite Tile = Shapes.RoundedPanel("Tile", 32f, Palette.Hex(0x1E1648), Palette.PanelEdge, 3f);
    public readonly Sprite TileFrame = Shapes.GlowPanel("TileFrame", 32f, 12f, Palette.White.WithAlpha(0f), Palette.Cyan);

    public readonly Sprite Coin = MenuArtIcons.Coin("Coin");
    public readonly Sprite Star = MenuArtIcons.Star("Star", Palette.White);
    /// <summary>
    /// The last argument chooses a solid or a hollow heart, so the two states differ in shape as
    /// well as in colour.
    /// </summary>
    public readonly Sprite HeartOn = MenuArtIcons.Heart("HeartOn", Palette.HotMagenta, true);
    public readonly Sprite HeartOff = MenuArtIcons.Heart("HeartOff", Palette.TextSoft, false);
    public readonly Sprite Lock = MenuArtIcons.Lock("Lock");
    public readonly Sprite Play = MenuArtIcons.Play("Play");
    public readonly Sprite Close = MenuArtIcons.Close("Close");
    public readonly Sprite Plus = MenuArtIcons.Plus("Plus");
    public readonly Sprite Home = MenuArtIcons.Home("Home");
    public readonly Sprite Bag = MenuArtIcons.Bag("Bag");
    public readonly Sprite Gear = MenuArtIcons.Gear("Gear");
    public readonly Sprite Note = MenuArtIcons.Note("Note");
    public readonly Sprite Speaker = MenuArtIcons.Speaker("Speaker");
    public readonly Sprite Vibrate = MenuArtIcons.Vibrate("Vibrate");
    public readonly Sprite Shield = MenuArtIcons.Shield("Shield");
    public readonly Sprite Video = MenuArtIcons.Video("Video");

    public readonly Sprite New = MenuArtBadges.Marker("NEW", Palette.Cyan, Palette.Violet);
    public readonly Sprite Hot = MenuArtBadges.Marker("HOT", Palette.HotOrange, Palette.HotMagenta);
    public readonly Sprite ToggleOn = MenuArtBadges.Toggle(true);
    public readonly Sprite ToggleOff = MenuArtBadges.Toggle(false);
    public readonly Sprite LightRays = MenuArtBadges.LightRays();
    public readonly Sprite Shine = MenuArtBadges.Shine();
    /// <summary>
    /// The index is the number of gold stars: StarRows[2] shows two lit and one dim. Valid indexes
    /// are 0 to 3.
    /// </summary>
    public readonly List<Sprite> StarRows = [MenuArtBadges.StarRow(0), MenuArtBadges.StarRow(1), MenuArtBadges.StarRow(2), MenuArtBadges.StarRow(3)];
    /// <summary>
    /// Shifted by one against the mode number: mode 1 sits at index 0 and mode 4 at index 3.
    /// </summary>
    public readonly List<Sprite> RankBadges = [MenuArtBadges.RankBadge(1), MenuArtBadges.RankBadge(2), MenuArtBadges.RankBadge(3), MenuArtBadges.RankBadge(4)];
    public readonly List<Sprite> Heads = MenuArtHeads.Build();

    /// <summary>The gun skins' preview pictures, one per skin in skin order (the gun's own art).</summary>
    public readonly List<Sprite> Guns = Enumerable.Range(0, GunSkins.Count).Select(static i => GunSkins.Get(i).Preview).ToList();

    // A glowing outline with a faint fill, sliced at its round ends: the quieter buttons.
    private static Sprite OutlinePill()
    {
        const int size = 96;
        var canvas = new PixelCanvas(size, size);
        // The 6-pixel margin leaves room for the 4-pixel halo painted next, which would otherwise
        // be cut off at the canvas edge.
        canvas.RoundedRect(6f, 6f, size - 12f, size - 12f, 40f, Palette.White.WithAlpha(0.08f));
        // Outline hollows the same rectangle inwards, so the 4-pixel line lies just inside the
        // edge of the fill instead of straddling it.
        canvas.Paint(p => MenuArtShapes.Outline(Shapes.RoundedRectDistance(p, 6f, 6f, size - 12f, size - 12f, 40f), 4f), _ => Palette.White, 4f);
        // Borders of 46 on a 96-pixel canvas leave a 4-pixel middle to stretch, which keeps the
        // round ends undistorted at any button width.
        return canvas.ToSprite("PillEdge", new Vector4(46f, 46f, 46f, 46f));
    }

    /// <summary>The spark of the rank show and the burst at the card: a soft additive dot.</summary>
    public readonly Material Spark = new("Spark") { Blend = BlendMode.Additive, Texture = Shapes.Glow("SparkDot", 64, Vector4.One) };
}
