using System.Numerics;
using PulseVolley.Game.Audio;
using PulseVolley.Platform.Physics;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Gameplay;

/// <summary>
/// One ball of the track's pool: shows one note at a time, bursts when the gun meets it, costs a
/// heart when it slides into the miss line, then asks the spawner for its next note.
/// </summary>
public sealed class InfoNode : Component
{
    // Set in the scene (on the node template).
    public SpriteRenderer srNode = null!;
    public Sprite sprNodeSmall = null!;
    public Sprite sprNodeBig = null!;
    public Sprite sprNodeSmallColor = null!;
    public Sprite sprNodeBigColor = null!;
    public Material matBang = null!;
    public Material matBangColor = null!;
    public ParticleSystem BangEF = null!;

    public ParticleSystem? BangMate;
    public int idPool;
    public bool isQuad;
    public bool isColor;
    public bool isCollTrue;
    public bool isColoring;

    private Collider2D? _collider;
    // Cached once per node so scheduling the recycle allocates nothing.
    private Action? _delaySpawnNext;

    public void SetPool(int idPool)
    {
        this.idPool = idPool;
        BangMate = BangEF;
        _collider = GetComponent<Collider2D>();
        Node.SetActive(false);
    }

    public void SetDataBall(Vector3 pos, bool isQuad, bool isColor)
    {
        this.isQuad = isQuad;
        this.isColor = isColor;
        isCollTrue = false;
        srNode.Alpha = 1f;
        Node.LocalPosition = pos;
        // A recycled ball jumps to the top of the track: it must not sweep through the gun on the way.
        _collider?.ResetSweep();
        srNode.Sprite = BallSprite();
    }

    public void CheckContinues()
    {
        if (Node.Position.Y <= 500f)
            SpawnNode.instance!.SpawnNext(idPool);
    }

    public void ConvertColor()
    {
        isColoring = !isColoring;
        srNode.Sprite = BallSprite();
        BangMate!.Material = isColoring ? matBangColor : matBang;
    }

    public void ResetNode()
    {
        isColoring = false;
        BangMate!.Material = matBang;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.Tag)
        {
            case "player":
                if (isCollTrue)
                    return;
                isCollTrue = true;
                BangEF.Play();
                SfxManager.instance!.SFX_Shot();
                ShowEFTrue();
                if (isColor)
                {
                    World.Log.Log("COLOR");
                    PlayerController.instance!.ConvertColor();
                }
                break;
            case "walllose":
                if (isCollTrue)
                    return;
                // Taking the next note overwrites the flag, so the missed note's own is read first.
                var wasColor = isColor;
                PlayerController.instance!.ShakeFrameLose();
                GamePlayManager.instance!.ShowGlassLose(Node.Position.X);
                SpawnNode.instance!.SpawnNext(idPool);
                if (wasColor)
                    PlayerController.instance.ConvertColor();
                break;
        }
    }

    public void ShowEFTrue()
    {
        srNode.Alpha = 0f;
        Invoke(nameof(DelaySpawnNext), 1f, DelaySpawnNextAction);
    }

    public void DelaySpawnNext() => SpawnNode.instance!.SpawnNext(idPool);

    private Action DelaySpawnNextAction => _delaySpawnNext ??= DelaySpawnNext;

    private Sprite BallSprite() => isColoring
        ? (isQuad ? sprNodeBigColor : sprNodeSmallColor)
        : (isQuad ? sprNodeBig : sprNodeSmall);
}
