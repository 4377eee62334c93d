/*
 * Turns the player's drag into the gun's position and answers each ball or coin the gun touches.
 * LoadPlayer prepares the skin and pose, the first press starts the track through SpawnNode, and
 * ResetPlay returns the gun to its start when the end screen opens. Hits arrive in
 * OnTriggerEnter2D and are passed on to GamePlayManager for scoring. InfoNode calls in for misses
 * and for colour changes. Nothing moves while isActiveTouch is off, which GamePlayManager uses to
 * freeze the gun.
 */
using System.Numerics;
using PulseVolley.Game.Data;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Physics;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Gameplay;

/// <summary>
/// The gun: follows the player's drag along the bottom of the track, starts the track at the first
/// touch, judges every hit, gives each shot its kick, flash and pulse, and owns the colour mode.
/// </summary>
public sealed class PlayerController : Component
{
    public static PlayerController? instance;
    public static bool isActiveTouch;
    public static bool isLoadDone;
    /// <summary>
    /// Apart from ResetStatics, changed only by ConvertColor, which keeps the background and the
    /// balls in line with it.
    /// </summary>
    public static bool isColor;

    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Red = new(1f, 0f, 0f, 1f);

    // Set in the scene.
    public Camera Cam = null!;
    public Node Tutorials = null!;
    public MeshRenderer mrGunPlay = null!;
    public List<Material> lstMatGun = new();
    public Node GunLook = null!;
    public Node GunShake = null!;
    public Node Cross = null!;
    public Node Fire = null!;
    public Node BGShake = null!;
    public SpriteRenderer srFire = null!;
    public SpriteRenderer srEffectColor = null!;
    public Image BgColor = null!;
    public Image imgFrameShake = null!;

    public bool isStartRun;
    public bool isDragNow;
    public readonly float speedDrag;
    public float posDown;
    public float posDrag;
    /// <summary>
    /// Remembers that the frame was last tinted red, so the next hit turns it white again.
    /// </summary>
    public bool isShakeRed;

    public PlayerController() => speedDrag = 500f;

    internal static void ResetStatics()
    {
        instance = null;
        isActiveTouch = false;
        isLoadDone = false;
        isColor = false;
    }

    protected override void Awake() => instance ??= this;

    public void LoadPlayer()
    {
        isLoadDone = false;
        // Touch is still off when loading is done, so the run cannot start until the flag is set
        // elsewhere.
        isActiveTouch = false;
        Tutorials.SetActive(true);
        // ConvertColor is a toggle, so it is called only when the colour mode is on; otherwise it
        // would switch it on.
        if (isColor)
            ConvertColor();
        StartRoutine(nameof(StartLoadPlayer), StartLoadPlayer());
    }

    // Finishes within its first step.
    private IEnumerator<Wait> StartLoadPlayer()
    {
        mrGunPlay.Material = GunSkin(DataManager.instance!.GetItem_Selected());
        isStartRun = false;
        isLoadDone = true;
        yield break;
    }

    // A skin number the shop never made (a damaged store) falls back to the first skin rather than failing the run.
    private Material GunSkin(int idItem) => lstMatGun[idItem >= 0 && idItem < lstMatGun.Count ? idItem : 0];

    public void ResetPlay()
    {
        isStartRun = false;
        Tutorials.SetActive(true);
        if (isColor)
            ConvertColor();
        Node.LocalPosition = Vector3.Zero;
        // Follows the move, so the jump back to the centre is not swept as a path through other
        // colliders.
        GetComponent<Collider2D>()?.ResetSweep();
        GunLook.LocalEulerAngles = Vector3.Zero;
    }

    protected override void Update()
    {
        if (!isActiveTouch)
            return;
        var pointer = World.Pointer;
        if (pointer.PressedThisFrame)
        {
            // Only the first press of a run starts the track; later ones just begin a new drag.
            if (!isStartRun)
            {
                SpawnNode.instance!.StartNodeRun();
                Tutorials.SetActive(false);
                isStartRun = true;
            }
            isDragNow = true;
            // Stores the pointer's place less a share of the gun's, so a new press carries on from
            // near the gun instead of the centre. With the gun at 135 and the pointer at 40,
            // posDown is -60; holding still then gives posDrag 100 and x 150.
            posDown = PointerWorldX() - Node.Position.X / 1.35f;
        }
        else if (pointer.IsHeld)
        {
            posDrag = PointerWorldX() - posDown;
            if (isDragNow)
            {
                var p = Node.Position;
                // The gun moves half as far again as the pointer, within 300 units either side: a
                // drag of 100 gives 150, and anything past 200 stops at 300.
                var x = Math.Clamp(1.5f * posDrag, -300f, 300f);
                Node.Position = new Vector3(x, p.Y, p.Z);
                // The turn follows the position, reaching 10 degrees at either edge and 5 at x
                // 150.
                GunLook.LocalEulerAngles = new Vector3(0f, x * 10f / 300f, 0f);
            }
        }
        else if (pointer.ReleasedThisFrame)
        {
            isDragNow = false;
        }
    }

    // Touch points become scene points speedDrag units in front of the camera.
    private float PointerWorldX()
    {
        var screen = World.Services.Screen;
        return Cam.ScreenToWorld(World.Pointer.Position, speedDrag, screen.Width, screen.Height).X;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.Tag)
        {
            case "node":
                ShakeGun();
                // The background shake is completed, not just stopped, so the next one starts from
                // the resting place and quick hits do not add up to a drift.
                World.Tweens.KillTarget(BGShake, true);
                World.Tweens.KillTarget(imgFrameShake, false);
                BGShake.DOShakePosition(0.5f, 3f, 10f, 90f, false, true);
                if (isShakeRed)
                {
                    imgFrameShake.Color = White;
                    isShakeRed = false;
                }
                FlashFrame();
                // Only sideways distance counts. With the gun at 100, a ball centred at 140 is 40
                // away and perfect; one at 160 is 60 away and cool.
                var d = MathF.Abs(Node.Position.X - other.WorldCenter.X);
                GamePlayManager.instance!.ShakeStatus(d <= 50f ? 1 : 2);
                break;
            case "gold":
                // Just the kick: the coin itself adds the gold, in InfoGoldWin.
                ShakeGun();
                break;
        }
    }

    private void ShakeGun()
    {
        World.Services.Haptics.PulseRigid();
        // Stopped without completing, so a quick second shot starts from the current pose. Each
        // effect goes out fast and its completion starts the slower way back, which has the same
        // target and is stopped here too.
        World.Tweens.KillTarget(Cross, false);
        World.Tweens.KillTarget(GunShake, false);
        World.Tweens.KillTarget(srFire, false);
        Cross.DOScale(1.5f, 0.02f).SetEase(Ease.Linear)
            .OnComplete(this, static p => p.Cross.DOScale(1f, 0.1f).SetEase(Ease.Linear));
        GunShake.DOLocalRotate(new Vector3(-5f, 0f, 0f), 0.03f).SetEase(Ease.Linear)
            .OnComplete(this, static p => p.GunShake.DOLocalRotate(Vector3.Zero, 0.2f).SetEase(Ease.Linear));
        srFire.DOFade(1f, 0.02f).SetEase(Ease.Linear)
            .OnComplete(this, static p => p.srFire.DOFade(0f, 0.1f).SetEase(Ease.Linear));
        Fire.LocalEulerAngles = new Vector3(0f, 0f, World.Random.Range(0, 360));
    }

    /// <summary>
    /// Flips the mode, so two colour balls in a row bring back the plain look. InfoNode calls it
    /// whether such a ball is hit or missed.
    /// </summary>
    public void ConvertColor()
    {
        isColor = !isColor;
        BgColor.DOFade(isColor ? 1f : 0f, 0.25f).SetEase(Ease.Linear);
        SpawnNode.instance!.SetColorNode();
        var ring = srEffectColor.Node;
        ring.SetActive(true);
        ring.Position = Cross.Position;
        srEffectColor.DOFade(0f, 0.5f).SetEase(Ease.Linear);
        ring.DOScale(7f, 0.5f).SetEase(Ease.Linear).OnComplete(this, static p =>
        {
            // Back to scale 0 and full alpha, the state the next ring has to grow and fade from.
            var sr = p.srEffectColor;
            sr.Node.LocalScale = Vector3.Zero;
            sr.Alpha = 1f;
            sr.Node.SetActive(false);
        });
    }

    public void ShakeFrameLose()
    {
        isShakeRed = true;
        // Counts the miss and shows its pop-up; the heart is taken apart from this, when InfoNode
        // calls ShowGlassLose.
        GamePlayManager.instance!.ShakeStatus(0);
        imgFrameShake.Color = Red;
        FlashFrame();
    }

    private void FlashFrame() =>
        imgFrameShake.DOFade(1f, 0.1f).SetEase(Ease.Linear)
            .OnComplete(this, static p => p.imgFrameShake.DOFade(0f, 0.2f).SetEase(Ease.Linear));
}
