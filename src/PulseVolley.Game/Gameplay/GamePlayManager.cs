/*
 * Keeps a run's score, hearts and stars and decides when it is lost or finished. PlayerController
 * reports each judged hit or miss to ShakeStatus, while InfoNode reports a ball at the miss line
 * to ShowGlassLose, which takes the heart. RunLineStar is the run's clock: its sequence lights the
 * stars and, at its end, starts the gold rain or endless play. SETUP_GAMEPLAY must set level and
 * mode first, since the ending and the gold both depend on them.
 */
using System.Numerics;
using PulseVolley.Game.Ads;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Game.Menu;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Gameplay;

/// <summary>
/// The referee of a run: score and status pop-up, the two hearts, the star line, the continue
/// offer, and the end-game screen with its gold and best stars.
/// </summary>
public sealed partial class GamePlayManager : Component
{
    public static GamePlayManager? instance;

    // Set in the scene.
    public Node CONTINUES = null!;
    public Node ENDGAME = null!;
    public Node GOLDWIN = null!;
    public Node ButtonX2Reward = null!;
    public Label txtNameSong = null!;
    public Label txtTopGold = null!;
    public Label txtGoldPlus = null!;
    public Label txtCount = null!;
    public Label txtScore = null!;
    public Label txtScoreEG = null!;
    public Image BarOn = null!;
    public Image ButtonXContinues = null!;
    public Image imgStatusShot = null!;
    public Image imgLineStar = null!;
    public RectTransform MenuEndGame = null!;
    /// <summary>
    /// Needs three entries, one for each third of the song.
    /// </summary>
    public List<Image> lstStar = new();
    public List<Image> lstStarEG = new();
    public List<Node> lstHeart = new();
    public Sprite sprPerfect = null!;
    public Sprite sprCool = null!;
    public Sprite sprMiss = null!;
    public SpriteRenderer srGlassLose = null!;
    public GoldReward goldReward = null!;

    public Node StatusShot = null!;
    public Sequence? sqStatusShot;
    public Sequence? sqLineStar;
    public int idLevelPL;
    public int idModePL;
    public int iScore;
    public int iStar;
    public int iGoldPlus;
    /// <summary>
    /// Hearts left, and also the index of the next heart to put out once it is lowered; lstHeart
    /// therefore needs at least two entries.
    /// </summary>
    public int iHeart;
    /// <summary>
    /// Refusals of the continue offer. Neither SETUP_GAMEPLAY nor ResetEndGame clears it, so the
    /// alternation of ads runs on from one run to the next.
    /// </summary>
    public int iCountLose;
    public bool isRankOn;
    public bool isRankSaveReplay;

    // Hit counts of the run, for the end-game report.
    public int iPerfect;
    public int iCool;
    public int iMiss;

    // Every score a few passes of a song can reach, made when the scene is built.
    private readonly ScoreTexts _scoreTexts = new(3000);

    internal static void ResetStatics() => instance = null;

    /// <summary>
    /// The first component to wake keeps the place until ResetStatics clears it.
    /// </summary>
    protected override void Awake() => instance ??= this;

    protected override void Start() => StatusShot = imgStatusShot.Node;

    public void SETUP_GAMEPLAY(int idLevel, int idMode)
    {
        idLevelPL = idLevel;
        idModePL = idMode;
        iScore = 0;
        iGoldPlus = 0;
        iHeart = 2;
        iPerfect = iCool = iMiss = 0;
        txtScore.Text = "";
        imgLineStar.FillAmount = 0f;
        ShowHearts();
    }

    /// <summary>
    /// Status 0 is a miss, 1 a perfect hit worth 3 points, and any other value a cool hit worth 1.
    /// Only the counts and the pop-up change here; hearts are left to ShowGlassLose.
    /// </summary>
    public void ShakeStatus(int status)
    {
        Sprite face;
        switch (status)
        {
            case 0:
                face = sprMiss;
                iMiss++;
                break;
            case 1:
                iScore += 3;
                face = sprPerfect;
                iPerfect++;
                break;
            default:
                iScore += 1;
                face = sprCool;
                iCool++;
                break;
        }
        txtScore.Text = _scoreTexts.Get(iScore);
        imgStatusShot.Sprite = face;
        if (sqStatusShot is { } previous && previous.IsPlaying())
            previous.Kill(complete: true);
        // Covers a hit judged before Start has filled the field.
        StatusShot ??= imgStatusShot.Node;
        // Append and Join pair a fade with a scale: 0.1 s in, then 0.3 s out. The previous pop-up
        // was completed and killed above, so two sequences do not pull at the same image.
        var seq = World.Tweens.Sequence();
        seq.Append(imgStatusShot.DOFade(1f, 0.1f));
        seq.Join(StatusShot.DOScale(Vector3.One, 0.1f).From(new Vector3(0.8f)));
        seq.Append(imgStatusShot.DOFade(0f, 0.3f).SetEase(Ease.InCirc));
        seq.Join(StatusShot.DOScale(Vector3.Zero, 0.3f).SetEase(Ease.InCirc));
        sqStatusShot = seq;
    }

    public void ShowGlassLose(float xPosLose)
    {
        // Two balls reaching the line in one instant, or a ball missed while the gold rain falls
        // after a finished song, cost nothing more: only the flash shows.
        if (iHeart > 0 && !GOLDWIN.ActiveSelf)
        {
            // Lowered before it is used as an index: from 2 hearts, entry 1 goes dark, then entry
            // 0, and the run stops.
            iHeart--;
            lstHeart[iHeart].SetActive(false);
            if (iHeart == 0)
            {
                World.Log.Log("LOSE");
                // Music, star line, track and touch all stop together, so that AdsDone_Continues
                // can resume them in step. The music's pause comes before the routine, whose waits
                // rely on the time scale it restores.
                MusicManager.instance!.PauseMusic();
                sqLineStar?.Pause();
                SpawnNode.instance!.PauseNode();
                PlayerController.isActiveTouch = false;
                StartRoutine(nameof(StartContinues), StartContinues());
            }
        }
        // Reached on every call, including those that cost no heart; only the flash's x follows
        // the ball.
        var flash = srGlassLose.Node;
        var p = flash.Position;
        flash.Position = new Vector3(xPosLose, p.Y, p.Z);
        srGlassLose.Alpha = 1f;
        srGlassLose.DOFade(0f, 0.5f).SetEase(Ease.InCirc);
    }

    // The line ends with the song: the clip's length plus the lead-in before it starts.
    public void RunLineStar(float timeRun)
    {
        // The old line goes first, or its callbacks could still light stars in the new run.
        sqLineStar?.Kill();
        var seq = World.Tweens.Sequence();
        seq.Append(imgLineStar.DOFillAmount(1f, timeRun).SetEase(Ease.Linear));
        // For a run of 180 s the stars light at 60 s, 120 s and, through LineStarDone, 180 s.
        seq.InsertCallback(timeRun / 3f, this, static g => g.LightLineStar(0));
        seq.InsertCallback(2f * timeRun / 3f, this, static g => g.LightLineStar(1));
        seq.OnComplete(this, static g => g.LineStarDone());
        // The finished sequence is kept, because a loss in endless play still pauses it and a
        // continue plays it again.
        seq.SetAutoKill(false);
        sqLineStar = seq;
    }

    private void LightLineStar(int index)
    {
        lstStar[index].Alpha = 1f;
        // The index counts from 0 and the stars from 1, so a run lost between the two callbacks
        // ends with one star.
        iStar = index + 1;
    }

    private void LineStarDone()
    {
        iStar = 3;
        lstStar[2].Alpha = 1f;
        World.Log.Log(idModePL.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Mode 4 has no gold rain: play goes on with all three stars already earned, and ends when
        // the hearts run out.
        if (idModePL == 4)
        {
            SpawnNode.instance!.SetEndless();
        }
        else
        {
            // Being active also tells ShowGlassLose to take no more hearts.
            GOLDWIN.SetActive(true);
            GoldWin.instance!.StartDownGold();
        }
    }

    private void ShowHearts()
    {
        // Lights the icons only; callers set iHeart themselves, and the two must agree.
        for (var i = 0; i < lstHeart.Count; i++)
            lstHeart[i].SetActive(true);
    }
}
