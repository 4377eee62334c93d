using System.Numerics;
using PulseVolley.Game.Audio;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Menu;

/// <summary>
/// The celebration of a new three-star mode, 2.4 s in all: the menu dims, the mode's badge pops up
/// over turning light rays, shrinks while a spark flies to the played card's dot, the dot lights
/// with a burst and the overlay fades away.
/// </summary>
public sealed class RankShowManager : Component
{
    public static RankShowManager? instance;

    // Set in the scene.
    public Image? imgBGRank;
    public Image? imgRank;
    public ParticleSystem? ParRank;
    public Image? LightParRank;
    public List<Sprite> lstRank = new();

    public List<Vector4> lstColorParRank = new();

    private Tween _light;
    private Sequence _show;

    internal static void ResetStatics() => instance = null;

    protected override void Awake()
    {
        instance ??= this;
        lstColorParRank = new List<Vector4>
        {
            Rgb(0, 180, 255),
            Rgb(198, 81, 238),
            Rgb(203, 82, 45),
            Rgb(255, 200, 0),
        };
    }

    /// <summary>Plays the show for <paramref name="idMode"/> on the card that was played last.</summary>
    public void ShowRank(int idMode)
    {
        if (imgBGRank is null || imgRank is null || ParRank is null || LightParRank is null)
            return;
        // A show still running gives way to the new one.
        _show.Kill();
        _light.Kill();
        imgRank.Sprite = lstRank.Count >= idMode ? lstRank[idMode - 1] : null;
        ParRank.Node.LocalPosition = Vector3.Zero;
        LightParRank.Node.LocalRotation = Quaternion.Identity;
        ParRank.StartColor = lstColorParRank[idMode - 1];
        var target = GameMenuManager.instance?.posRankLevel(idMode) ?? ParRank.Node.Position;

        _light = LightParRank.Node.DOLocalRotate(new Vector3(0f, 0f, -90f), 1f, RotateMode.Beyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetDelay(0.2f);

        _show = World.Tweens.Sequence()
            .Append(imgBGRank.DOFade(0.5f, 0.2f).SetEase(Ease.Linear))
            .Append(imgRank.Node.DOScale(3f, 0.2f).From(Vector3.Zero).SetEase(Ease.OutQuad))
            .Join(LightParRank.DOFade(0.5f, 0.2f).From(0f).SetEase(Ease.OutQuad))
            .Join(imgRank.DOFade(1f, 0.2f).From(0f).SetEase(Ease.Linear))
            .Append(ParRank.Node.DOMove(target, 1f).SetEase(Ease.InQuad))
            .Join(imgRank.Node.DOScale(1f, 1f).SetEase(Ease.InQuad))
            .OnComplete(() => Land(idMode));
    }

    private void Land(int idMode)
    {
        ParRank!.Play();
        SfxManager.instance?.SFX_ModeOn();
        GameMenuManager.instance?.RankOnLevel(idMode);
        LightParRank!.DOFade(0f, 1f);
        imgBGRank!.DOFade(0f, 1f).OnComplete(this, static s => s.End());
    }

    private void End()
    {
        _light.SetLoops(0).Complete();
        _light.Kill();
        Node.SetActive(false);
    }

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
