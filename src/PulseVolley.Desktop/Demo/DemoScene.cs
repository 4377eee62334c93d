/*
 * Assembles the demo's scene graph once, when the world loads the scene that DemoEntry registers.
 * Build makes a glow material first, because both the lane and the interface draw with it, then
 * adds the camera, lane, interface and music. The builders only place nodes and set starting
 * values; the motion comes from two components they wire up. DemoTrack slides the nodes put in its
 * Balls and Beats lists and fires its Sparks, while DemoPulse animates the Dial, Bar and Panel
 * handed to it. Interface positions are in the canvas's 1080 by 1920 reference units.
 */
using System.Numerics;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Desktop.Demo;

/// <summary>
/// Builds the demo: a lane of glowing balls under the tilted camera, and over it a title, a logo
/// texture, a filling dial and bar, a breathing panel, a button that bursts sparks and counts
/// taps, and a scrolling list of songs.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Vector4 Cyan = new(0.3f, 0.95f, 1f, 1f);
    private static readonly Vector4 Magenta = new(1f, 0.25f, 0.8f, 1f);
    private static readonly Vector4 Gold = new(1f, 0.8f, 0.25f, 1f);
    /// <summary>
    /// The same colour as the far end of DemoMeshes.Lane, so the floor melts into the cleared
    /// background; change both together.
    /// </summary>
    private static readonly Vector4 Night = new(0.05f, 0.04f, 0.16f, 1f);
    private static readonly Vector4 PanelColor = new(0.09f, 0.07f, 0.24f, 0.88f);

    public static void Build(World world)
    {
        var glow = new Material("glow") { Blend = BlendMode.Additive, Texture = DemoArt.Glow() };
        BuildCamera(world);
        var track = BuildLane(world, glow);
        BuildInterface(world, glow, track);
        BuildMusic(world);
    }

    private static void BuildMusic(World world)
    {
        var music = world.CreateNode("Music").AddComponent(new AudioSource { Loop = true, Volume = 0.5f });
        // The clip has to be set before Play, and the extension tells the loader how to read the
        // bytes, which DemoSounds builds in memory.
        music.Clip = world.Audio.LoadClip("demo_pad", DemoSounds.PadLoop(), ".wav");
        music.Play();
    }

    private static void BuildCamera(World world)
    {
        // Behind and below the gun, tilted up the lane so it recedes towards the top of the screen.
        var node = world.CreateNode("Camera");
        node.LocalPosition = new Vector3(0f, -1000f, -900f);
        node.LocalEulerAngles = new Vector3(-62f, 0f, 0f);
        // The lane ends at y 5200, 6200 ahead of the camera and 900 across in z, so about 6300
        // away: inside FarClip, which must grow if the lane gets much longer.
        node.AddComponent(new Camera { FieldOfView = 60f, NearClip = 10f, FarClip = 10000f, ClearColor = Night });
    }

    private static DemoTrack BuildLane(World world, Material glow)
    {
        var lane = world.CreateNode("Lane");
        lane.AddComponent(new MeshRenderer { Mesh = DemoMeshes.Lane(), SortingOrder = -10 });
        var edgeMaterial = new Material("edge") { Blend = BlendMode.Additive };
        // The strips run over the same -700 to 5200 as the floor and are centred on its borders,
        // so half of each 24-unit width lies outside the lane.
        foreach (var x in (ReadOnlySpan<float>)[-DemoMeshes.HalfWidth, DemoMeshes.HalfWidth])
        {
            var edge = world.CreateNode(x < 0 ? "EdgeLeft" : "EdgeRight", lane);
            edge.AddComponent(new MeshRenderer
            {
                Mesh = DemoMeshes.Strip("edge", new Vector2(x, -700f), new Vector2(x, 5200f), 24f, Magenta),
                Material = edgeMaterial,
                SortingOrder = -9,
            });
        }

        // The track node stays at the origin: DemoTrack compares its children's local positions
        // with GunLine and uses them as world positions for the sparks, so moving this node would
        // part the bursts from the balls.
        var track = world.CreateNode("Track").AddComponent(new DemoTrack());
        for (var i = 0; i < 11; i++)
        {
            var beat = world.CreateNode("Beat" + i, track.Node);
            // Eleven lines share Length evenly, about 382 apart. DemoTrack wraps a line by adding
            // exactly Length, so the spacing survives each wrap. The first starts at -500, still
            // above the wrap point of -600.
            beat.LocalPosition = new Vector3(0f, -500f + i * DemoTrack.Length / 11f, 0f);
            beat.AddComponent(new MeshRenderer
            {
                Mesh = DemoMeshes.Strip("beat", new Vector2(-DemoMeshes.HalfWidth, 0f), new Vector2(DemoMeshes.HalfWidth, 0f), 10f, Cyan with { W = 0.35f }),
                Material = edgeMaterial,
                SortingOrder = -8,
            });
            track.Beats.Add(beat);
        }

        var ball = DemoArt.Ball();
        Vector4[] colors = [Cyan, Magenta, Gold];
        for (var i = 0; i < 24; i++)
        {
            var color = colors[i % colors.Length];
            var node = world.CreateNode("Ball" + i, track.Node);
            // Balls start 175 apart (4200 / 24), from 200 to 4225. The range across is the one
            // DemoTrack uses on respawn: 287.5 plus half a ball's 90 is 332.5, inside the lane's
            // half width of 360. Negative z is the camera's side of the floor, so -45 rests the
            // ball on it.
            node.LocalPosition = new Vector3(world.Random.Range(-287.5f, 287.5f), 200f + i * DemoTrack.Length / 24f, -45f);
            node.AddComponent(new SpriteRenderer { Sprite = ball, Color = color, Size = new Vector2(90f, 90f) });
            var halo = world.CreateNode("Halo", node);
            // One unit further from the camera than the ball, so the halo lies behind it and moves
            // with it as its child.
            halo.LocalPosition = new Vector3(0f, 0f, 1f);
            halo.AddComponent(new SpriteRenderer { Sprite = glow.Texture, Material = glow, Color = color with { W = 0.8f }, Size = new Vector2(260f, 260f) });
            track.Balls.Add(node);
        }

        var gun = world.CreateNode("Gun");
        // Standing on GunLine puts the gun where DemoTrack bursts the balls.
        gun.LocalPosition = new Vector3(0f, DemoTrack.GunLine, -20f);
        gun.AddComponent(new MeshRenderer { Mesh = DemoMeshes.Gun(), SortingOrder = 5 });
        var gunGlow = world.CreateNode("Glow", gun);
        gunGlow.AddComponent(new SpriteRenderer { Sprite = glow.Texture, Material = glow, Color = Cyan with { W = 0.6f }, Size = new Vector2(320f, 320f), SortingOrder = 4 });

        var sparks = world.CreateNode("Sparks");
        // At 700 units a second, balls 175 apart arrive every 0.25 s. With a 0.5 s lifetime only
        // two or three bursts of 24 overlap, at most about 72 particles, well within Capacity. A
        // higher Speed or closer balls use up that room.
        track.Sparks = sparks.AddComponent(new ParticleSystem
        {
            Capacity = 256,
            BurstCount = 24,
            Lifetime = 0.5f,
            StartSpeedMin = 150f,
            StartSpeedMax = 520f,
            StartSize = 70f,
            StartColor = Gold,
            Material = glow,
            SortingOrder = 6,
        });
        return track;
    }

    private static void BuildInterface(World world, Material glow, DemoTrack track)
    {
        var canvasNode = world.CreateNode("Canvas");
        canvasNode.AddComponent(new Canvas());
        canvasNode.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080f, 1920f), MatchWidthOrHeight = 0.5f });
        // Its targets are filled in below as they are built; DemoPulse skips any that is still
        // null.
        var pulse = canvasNode.AddComponent(new DemoPulse());

        var title = Ui(world, canvasNode, "Title", top: true, new Vector2(0f, -110f), new Vector2(1000f, 130f));
        title.AddComponent(new Label { Text = "PULSE VOLLEY", FontSize = 120f, Color = Cyan, Bold = true });
        var subtitle = Ui(world, canvasNode, "Subtitle", top: true, new Vector2(0f, -205f), new Vector2(1000f, 60f));
        subtitle.AddComponent(new Label { Text = "Neon on night: the renderer's demo scene", FontSize = 40f, Color = new Vector4(0.85f, 0.8f, 1f, 1f) });

        var logo = Ui(world, canvasNode, "Logo", top: true, new Vector2(-420f, -330f), new Vector2(150f, 150f));
        logo.AddComponent(new RawImage { Texture = Texture.FromPng(DemoArt.LogoPng()) });

        var ring = DemoArt.Ring();
        var dialBack = Ui(world, canvasNode, "DialBack", top: true, new Vector2(420f, -330f), new Vector2(150f, 150f));
        dialBack.AddComponent(new Image { Sprite = ring, Color = new Vector4(1f, 1f, 1f, 0.15f) });
        // A child centred on the faint ring with the same sprite and size, so the gold fill covers
        // it exactly as it sweeps round, once every four seconds.
        var dial = Ui(world, dialBack, "Dial", top: false, Vector2.Zero, new Vector2(150f, 150f));
        pulse.Dial = dial.AddComponent(new Image { Sprite = ring, Color = Gold, Type = ImageType.Filled, FillMethod = FillMethod.Radial });

        var bar = Ui(world, canvasNode, "StarBar", top: true, new Vector2(0f, -330f), new Vector2(560f, 34f));
        // The panel sprite has 24-pixel corners, and two of them are taller than this 34-unit bar;
        // 24 / 1.4 is about 17, half its height.
        bar.AddComponent(new Image { Sprite = DemoArt.Panel(), Type = ImageType.Sliced, Color = new Vector4(1f, 1f, 1f, 0.15f), PixelsPerUnitMultiplier = 1.4f });
        var fill = Ui(world, bar, "Fill", top: false, Vector2.Zero, new Vector2(560f, 34f));
        pulse.Bar = fill.AddComponent(new Image { Color = Magenta, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal });

        BuildFadePanel(world, canvasNode, pulse);
        BuildButton(world, canvasNode, glow);
        BuildList(world, canvasNode);
    }

    private static void BuildFadePanel(World world, Node canvas, DemoPulse pulse)
    {
        var panel = Ui(world, canvas, "FadePanel", top: false, new Vector2(-270f, 420f), new Vector2(440f, 120f));
        // The group sits on the panel's own node so that its alpha, which DemoPulse swings between
        // 0.1 and 1, covers the text child as well as the background.
        pulse.Panel = panel.AddComponent(new CanvasGroup());
        panel.AddComponent(new Image { Sprite = DemoArt.Panel(), Type = ImageType.Sliced, Color = PanelColor });
        var text = Ui(world, panel, "Text", top: false, Vector2.Zero, new Vector2(400f, 100f));
        text.AddComponent(new Label { Text = "Fade group", FontSize = 52f, Color = Gold });
    }

    private static void BuildButton(World world, Node canvas, Material glow)
    {
        var node = Ui(world, canvas, "PlayButton", top: false, new Vector2(-270f, 240f), new Vector2(440f, 150f));
        node.AddComponent(new Image { Sprite = DemoArt.Panel(), Type = ImageType.Sliced, Color = Magenta });
        var button = node.AddComponent(new Button());
        var label = Ui(world, node, "Label", top: false, Vector2.Zero, new Vector2(420f, 130f));
        label.AddComponent(new Label { Text = "PLAY", FontSize = 80f, Bold = true });

        var counterNode = Ui(world, canvas, "Taps", top: false, new Vector2(-270f, 110f), new Vector2(440f, 70f));
        var counter = counterNode.AddComponent(new Label { Text = "Taps: 0", FontSize = 44f, Color = Cyan });
        var sparks = Ui(world, node, "Sparks", top: false, Vector2.Zero, new Vector2(10f, 10f));
        var burst = sparks.AddComponent(new ParticleSystem
        {
            BurstCount = 30,
            Lifetime = 0.6f,
            StartSpeedMin = 200f,
            StartSpeedMax = 600f,
            StartSize = 40f,
            StartColor = Gold,
            Space = ParticleSpace.Local,
            Material = glow,
        });
        var clicks = node.AddComponent(new AudioSource());
        // Loaded once here rather than in the handler, so a tap only plays a clip that is ready.
        var click = world.Audio.LoadClip("demo_click", DemoSounds.Click(), ".wav");
        // Captured by the handler below, so the count lasts as long as the button and starts at 0
        // with each build of the scene.
        var taps = 0;
        button.OnClick += () =>
        {
            clicks.PlayOneShot(click);
            taps++;
            counter.Text = "Taps: " + taps;
            burst.Play();
            world.Services.Haptics.PulseRigid();
        };
    }

    private static void BuildList(World world, Node canvas)
    {
        const int rows = 20;
        const float rowHeight = 110f;
        var list = Ui(world, canvas, "List", top: false, new Vector2(270f, 230f), new Vector2(460f, 520f));
        list.AddComponent(new Image { Sprite = DemoArt.Panel(), Type = ImageType.Sliced, Color = PanelColor });
        list.AddComponent(new Mask());
        // Twenty rows of 110 plus 20 of padding make 2220 units inside a list 520 high, which
        // leaves 1700 to scroll.
        var content = Ui(world, list, "Content", top: false, Vector2.Zero, new Vector2(460f, rows * rowHeight + 20f));
        var contentRect = content.GetComponent<RectTransform>()!;
        // Ui centred the content on the list. Anchor and pivot both move to the top edge, so that
        // position zero lines up the two tops and the list opens at row 1.
        contentRect.AnchorMin = contentRect.AnchorMax = new Vector2(0.5f, 1f);
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.AnchoredPosition = Vector2.Zero;
        list.AddComponent(new ScrollRect { Content = contentRect });
        for (var i = 0; i < rows; i++)
        {
            // Row centres step down from the content's top: row 1 is at -65 and, being 96 high,
            // spans -17 to -113. Row 20 ends at -2203, which leaves the same 17 below it.
            var row = Ui(world, content, "Row" + (i + 1), top: true, new Vector2(0f, -10f - rowHeight * (i + 0.5f)), new Vector2(430f, rowHeight - 14f));
            row.AddComponent(new Image { Sprite = DemoArt.Panel(), Type = ImageType.Sliced, Color = i % 2 == 0 ? new Vector4(0.2f, 0.15f, 0.5f, 1f) : new Vector4(0.15f, 0.12f, 0.4f, 1f) });
            var text = Ui(world, row, "Label", top: false, new Vector2(10f, 0f), new Vector2(390f, 80f));
            text.AddComponent(new Label { Text = "Song " + (i + 1) + "  \u00b7  " + (90 + i * 3) + " bpm", FontSize = 38f, Alignment = TextAlignment.MiddleLeft });
        }
    }

    // An interface node centred on a point of its parent: its top edge's middle when `top`, else its centre.
    private static Node Ui(World world, Node parent, string name, bool top, Vector2 position, Vector2 size)
    {
        var node = world.CreateNode(name, parent);
        var anchor = top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f);
        // With both anchors on one point, SizeDelta is the node's full size and the position is an
        // offset from that point, y upwards: the title's -110 puts its centre 110 below the
        // canvas's top edge.
        node.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, SizeDelta = size, AnchoredPosition = position });
        return node;
    }
}
