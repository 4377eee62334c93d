using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Game.Gameplay;
using PulseVolley.Platform.Physics;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

// The play screen's world: camera and backdrop, the lane, the gun, the miss line, the track's pool
// template and the gold rain's coin template.
public static partial class PlayLayer
{
    /// <summary>World height of the gun's node; its collider's top edge sits at the contact line.</summary>
    public const float GunY = -180f;

    /// <summary>Where a ball's centre is when it first touches the gun: 150 below the track's origin.</summary>
    public const float ContactLine = -150f;

    /// <summary>Half the height of a ball's collider.</summary>
    public const float NodeHalfHeight = 5f;

    /// <summary>Top edge of the miss line, below the gun's collider and above where the last ball comes to rest (−200).</summary>
    public const float MissLineTop = -198f;

    private const float GunColliderHeight = 40f;

    // Behind and below the gun, looking 65° up the track: the gun sits low on the screen and the
    // lane runs to a horizon near the top. The drag depth (500) then spans about 325 units across
    // the screen, so a drag over the lower screen takes the gun from one side to the other.
    private static readonly Vector3 CameraPlace = new(0f, -1022f, -839f);
    private const float CameraTilt = -65f;

    private static void BuildWorld(SceneRefs refs, PlayArt art, PlayParts parts)
    {
        var world = refs.World;
        var root = refs.GAMEPLAY;

        var camNode = world.CreateNode("PlayCamera", root);
        camNode.Position = CameraPlace;
        camNode.LocalEulerAngles = new Vector3(CameraTilt, 0f, 0f);
        var cam = camNode.AddComponent(new Camera { FieldOfView = 60f, NearClip = 10f, FarClip = 30000f, ClearColor = Palette.NightDeep });
        parts.Camera = cam;
        BuildBackdrop(camNode, art);

        var stage = world.CreateNode("Stage", root);
        parts.Stage = stage;
        var lane = world.CreateNode("Lane", stage);
        lane.AddComponent(new MeshRenderer { Mesh = LaneMesh.Strip(), SortingOrder = -50 });
        var rails = world.CreateNode("Rails", stage);
        rails.AddComponent(new MeshRenderer { Mesh = LaneMesh.Rails(), Material = art.Glow, SortingOrder = -48 });
        var bars = world.CreateNode("Bars", stage);
        bars.AddComponent(new MeshRenderer { Mesh = LaneMesh.Bars(), Material = art.Glow, SortingOrder = -49 });
        parts.LaneBars = bars.AddComponent<LaneBars>();

        BuildMissLine(stage, art, parts);
        BuildGun(root, art, parts);
    }

    // Two layers riding far in front of the camera, so they fill the view wherever it pans.
    private static void BuildBackdrop(Node camNode, PlayArt art)
    {
        var world = camNode.World;
        var backdrop = world.CreateNode("Backdrop", camNode);
        var controller = backdrop.AddComponent<BGController>();
        var far = world.CreateNode("BGSau", backdrop);
        far.LocalPosition = new Vector3(0f, 0f, 20000f);
        far.LocalScale = new Vector3(7.2f);
        controller.BGSau = far.AddComponent(new SpriteRenderer { Sprite = art.BackFar, SortingOrder = -100 });
        var near = world.CreateNode("BGTruoc", backdrop);
        near.LocalPosition = new Vector3(0f, 0f, 19000f);
        near.LocalScale = new Vector3(7.2f);
        controller.BGTruoc = near.AddComponent(new SpriteRenderer { Sprite = art.BackNear, Material = art.Glow, SortingOrder = -90 });
    }

    private static void BuildMissLine(Node stage, PlayArt art, PlayParts parts)
    {
        var world = stage.World;
        var line = world.CreateNode("MissLine", stage);
        line.Tag = "walllose";
        line.Position = new Vector3(0f, MissLineTop - 10f, 0f);
        line.AddComponent(new BoxCollider2D { Size = new Vector2(2f * LaneMesh.HalfWidth + 200f, 20f) });

        var flash = world.CreateNode("GlassLose", stage);
        flash.Position = new Vector3(0f, ContactLine - 20f, -10f);
        flash.LocalEulerAngles = new Vector3(CameraTilt, 0f, 0f);
        flash.LocalScale = new Vector3(240f, 140f, 1f);
        parts.GlassLose = flash.AddComponent(new SpriteRenderer { Sprite = art.MissFlash, Material = art.Glow, SortingOrder = 30, Color = Vector4.One with { W = 0f } });
    }

    private static void BuildGun(Node root, PlayArt art, PlayParts parts)
    {
        var world = root.World;
        var rig = world.CreateNode("GunRig", root);
        rig.Position = new Vector3(0f, GunY, 0f);

        var gun = world.CreateNode("Gun", rig);
        gun.Tag = "player";
        gun.AddComponent(new BoxCollider2D
        {
            Size = new Vector2(170f, GunColliderHeight),
            // Top edge on the contact line less a ball collider's half height: a ball's centre meets it at −150.
            Offset = new Vector2(0f, ContactLine - NodeHalfHeight - GunColliderHeight * 0.5f - GunY),
        });
        var player = gun.AddComponent<PlayerController>();
        parts.Player = player;

        var look = world.CreateNode("GunLook", gun);
        var shake = world.CreateNode("GunShake", look);
        shake.LocalPosition = new Vector3(0f, -40f, 0f);
        var body = world.CreateNode("Body", shake);
        body.LocalPosition = new Vector3(0f, 40f, 0f);
        var mesh = body.AddComponent(new MeshRenderer { Mesh = GunMesh.Mesh, Material = GunSkins.Get(0).Material, SortingOrder = 10 });

        var glow = world.CreateNode("GunGlow", look);
        glow.LocalPosition = new Vector3(0f, 10f, 5f);
        glow.LocalScale = new Vector3(340f, 240f, 1f);
        glow.AddComponent(new SpriteRenderer { Sprite = art.Crosshair, Material = art.Glow, SortingOrder = 9, Color = Palette.Cyan.WithAlpha(0.25f) });

        var fire = world.CreateNode("Fire", body);
        fire.LocalPosition = new Vector3(0f, 160f, -30f);
        var fireSprite = fire.AddComponent(new SpriteRenderer { Sprite = art.MuzzleFlash, Material = art.Glow, SortingOrder = 12, Color = Vector4.One with { W = 0f } });
        fire.LocalScale = new Vector3(180f);

        var cross = world.CreateNode("Cross", gun);
        cross.LocalPosition = new Vector3(0f, ContactLine - GunY, -20f);
        var crossSprite = world.CreateNode("CrossSprite", cross);
        crossSprite.LocalEulerAngles = new Vector3(CameraTilt, 0f, 0f);
        crossSprite.LocalScale = new Vector3(110f);
        crossSprite.AddComponent(new SpriteRenderer { Sprite = art.Crosshair, Material = art.Glow, SortingOrder = 11 });

        var ring = world.CreateNode("ColorRing", root, active: false);
        ring.LocalScale = Vector3.Zero;
        var ringSprite = world.CreateNode("RingSprite", ring);
        ringSprite.LocalEulerAngles = new Vector3(CameraTilt, 0f, 0f);
        ringSprite.LocalScale = new Vector3(100f);
        var ringRenderer = ringSprite.AddComponent(new SpriteRenderer { Sprite = art.ColorRing, Material = art.Glow, SortingOrder = 13 });

        player.GunLook = look;
        player.GunShake = shake;
        player.mrGunPlay = mesh;
        player.Fire = fire;
        player.srFire = fireSprite;
        player.Cross = cross;
        player.srEffectColor = ringRenderer;
        for (var i = 0; i < GunSkins.Count; i++)
            player.lstMatGun.Add(GunSkins.Get(i).Material);
        parts.Camera.Node.AddComponent(new CameraFollow { Character = look });
    }

    /// <summary>The pool's node: a ball standing up to face the camera, its burst, and a thin collider at its centre.</summary>
    private static Prefab NodeTemplate(PlayArt art) => new((world, parent) =>
    {
        var node = world.CreateNode("Node", parent);
        node.Tag = "node";
        node.AddComponent(new BoxCollider2D { Size = new Vector2(80f, 2f * NodeHalfHeight) });
        var ball = world.CreateNode("Ball", node);
        ball.LocalEulerAngles = new Vector3(CameraTilt, 0f, 0f);
        var sr = ball.AddComponent(new SpriteRenderer { Sprite = art.Balls.Small, Material = art.Glow });
        var burst = node.AddComponent(new ParticleSystem
        {
            Capacity = 24, BurstCount = 22, Lifetime = 0.5f, StartSpeedMin = 180f, StartSpeedMax = 520f,
            StartSize = 34f, EndSizeFactor = 0.1f, SortingOrder = 20, Material = art.BangPlain,
        });
        var info = node.AddComponent<InfoNode>();
        info.srNode = sr;
        info.sprNodeSmall = art.Balls.Small;
        info.sprNodeBig = art.Balls.Big;
        info.sprNodeSmallColor = art.Balls.SmallColor;
        info.sprNodeBigColor = art.Balls.BigColor;
        info.matBang = art.BangPlain;
        info.matBangColor = art.BangColor;
        info.BangEF = burst;
        return node;
    });

    /// <summary>A coin of the gold rain, facing the camera, with its sparkle and a round collider.</summary>
    private static Prefab CoinTemplate(PlayArt art) => new((world, parent) =>
    {
        var coin = world.CreateNode("Coin", parent);
        coin.Tag = "gold";
        coin.AddComponent(new CircleCollider2D { Radius = 34f });
        var face = world.CreateNode("Face", coin);
        face.LocalEulerAngles = new Vector3(CameraTilt, 0f, 0f);
        face.LocalScale = new Vector3(72f);
        var sr = face.AddComponent(new SpriteRenderer { Sprite = art.Coin, SortingOrder = 5 });
        var burst = coin.AddComponent(new ParticleSystem
        {
            Capacity = 16, BurstCount = 14, Lifetime = 0.45f, StartSpeedMin = 120f, StartSpeedMax = 360f,
            StartSize = 26f, EndSizeFactor = 0.1f, SortingOrder = 20, Material = art.BangGold,
        });
        var info = coin.AddComponent<InfoGoldWin>();
        info.srGold = sr;
        info.BangEF = burst;
        return coin;
    });
}
