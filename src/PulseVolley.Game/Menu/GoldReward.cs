using System.Numerics;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Menu;

/// <summary>
/// Pays out gold with a show: over a dimmed backdrop the coins (the object's children) pop and
/// scatter, fly one by one to the gold counter with a sound each, then the gold is credited and the
/// backdrop fades. With n coins it lasts n × 0.045 s + 0.75 s; cut short, it credits nothing.
/// </summary>
public sealed class GoldReward : Component
{
    public static GoldReward? instance;

    private static readonly Vector4 RestBackdrop = new(0f, 0f, 0f, 0.5f);

    public List<Node> lstGoldReward = new();

    // Set in the scene.
    public Node? GoldTarget;
    public AnimationCurve? valueEase;

    public Image? imgBG;
    public float radius = 200f;

    internal static void ResetStatics() => instance = null;

    protected override void Awake()
    {
        instance ??= this;
        lstGoldReward = new List<Node>(Node.Children);
        imgBG = GetComponent<Image>();
    }

    /// <summary>Plays the burst; the caller has made this object active.</summary>
    public void ShowReward(bool isEndgame, int iGoldReward)
    {
        SfxManager.instance?.SFX_GoldShow();
        StartRoutine(nameof(StartShowReward), StartShowReward(isEndgame, iGoldReward));
    }

    private IEnumerator<Wait> StartShowReward(bool isEndgame, int iGoldReward)
    {
        foreach (var coin in lstGoldReward)
        {
            var land = new Vector3(World.Random.InsideUnitCircle() * radius * 0.5f, 0f);
            coin.DOScale(1f, 0.025f).SetEase(Ease.Linear).OnComplete(() => Scatter(coin, land));
            yield return Wait.Seconds(0.02f);
        }
        yield return Wait.Seconds(0.25f);
        foreach (var coin in lstGoldReward)
        {
            var target = GoldTarget?.Position ?? coin.Position;
            coin.DOMove(target, 0.25f).SetEase(Ease.Linear).OnComplete(coin, static c =>
            {
                SfxManager.instance?.SFX_GoldUp();
                Rest(c);
            });
            yield return Wait.Seconds(0.025f);
        }
        yield return Wait.Seconds(0.25f);
        if (isEndgame)
            DataManager.instance?.SetGold_Plus_TextEG(iGoldReward);
        else
            DataManager.instance?.SetGold_Plus_TextMenu(iGoldReward);
        imgBG?.DOFade(0f, 0.25f).SetEase(Ease.Linear).OnComplete(this, static s => s.End());
    }

    private void Scatter(Node coin, Vector3 land)
    {
        var move = coin.DOLocalMove(land, 0.25f);
        if (valueEase is not null)
            move.SetEase(valueEase);
    }

    private void End()
    {
        if (imgBG is not null)
            imgBG.Color = RestBackdrop;
        Node.SetActive(false);
    }

    // A burst cut short (its object switched off) still leaves the rest state behind for the next one.
    protected override void OnDisable()
    {
        foreach (var coin in lstGoldReward)
        {
            World.Tweens.KillTarget(coin, complete: false);
            Rest(coin);
        }
        if (imgBG is null)
            return;
        World.Tweens.KillTarget(imgBG, complete: false);
        imgBG.Color = RestBackdrop;
    }

    private static void Rest(Node coin)
    {
        coin.LocalScale = Vector3.Zero;
        coin.LocalPosition = Vector3.Zero;
    }
}
