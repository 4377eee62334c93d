using System.Numerics;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Gameplay;

/// <summary>
/// The gold rain after a finished song: a zig-zag column of 60 coins, built once, that falls past
/// the gun for 7 s; every coin caught is one more gold for the run.
/// </summary>
public sealed class GoldWin : Component
{
    public static GoldWin? instance;
    public static bool isLoadDone;

    // Set in the scene.
    public Prefab GoldRewardObj = null!;

    public int yPos = 1000;
    public List<int> lstPosGold = new() { 0, 50, 90, 120, 140, 150, 140, 120, 90, 50 };
    public int convertGold = 1;
    public List<InfoGoldWin> lstGold = new();
    public int iGoldPlus;

    internal static void ResetStatics()
    {
        instance = null;
        isLoadDone = false;
    }

    protected override void Awake() => instance ??= this;

    public void LoadData()
    {
        isLoadDone = false;
        iGoldPlus = 0;
        StartRoutine(nameof(StartLoad), StartLoad());
    }

    // Finishes within its first step.
    private IEnumerator<Wait> StartLoad()
    {
        lstGold = new List<InfoGoldWin>(60);
        for (var pass = 0; pass < 6; pass++)
        {
            for (var i = 0; i < lstPosGold.Count; i++)
            {
                var coin = GoldRewardObj.Instantiate(World, null);
                coin.SetParent(Node);
                coin.LocalPosition = new Vector3(convertGold * lstPosGold[i], yPos, 0f);
                yPos += 150;
                lstGold.Add(coin.GetComponent<InfoGoldWin>()!);
            }
            convertGold = -convertGold;
        }
        isLoadDone = true;
        yield break;
    }

    public void StartDownGold() =>
        Node.DOMoveY(-11000f, 7f).SetEase(Ease.Linear).OnComplete(this, static g =>
        {
            GamePlayManager.instance!.WindoneShowEndGame(g.iGoldPlus);
            g.ResetGoldWin();
        });

    public void ResetGoldWin()
    {
        Node.Position = Vector3.Zero;
        for (var i = 0; i < lstGold.Count; i++)
            lstGold[i].ResetGold();
        iGoldPlus = 0;
        Node.SetActive(false);
    }
}
