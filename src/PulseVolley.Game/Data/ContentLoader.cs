using PulseVolley.Game.Audio;
using PulseVolley.Game.Flow;
using PulseVolley.Game.Gameplay;
using PulseVolley.Platform.Audio;
using PulseVolley.Platform.Content;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Data;

/// <summary>
/// Gets a level's song and chart: level 1 from the app, any other from its bundle file in the data
/// folder, downloaded from the content server the first time. Drives the play-load panel's bar and
/// status text, and picks the menu music at start-up.
/// </summary>
public sealed class ContentLoader : Component
{
    public static ContentLoader? instance;
    public static bool isLoadDone;
    public static bool isBarDone;

    public string urlABN = "";
    public readonly string nameAB = "datalevel_";
    public readonly string nameSong = "song_";
    public readonly string nameLevel = "level_";

    // Set in the scene.
    public Node? SPAWNBALL;
    public Node ButtonBack = null!;
    public Image imgBarOn = null!;
    public Label txtDownloading = null!;
    public string Level_1 = "";
    public IAudioClip? Song_1;

    public int idLevel;
    public string strData = "";

    internal static void ResetStatics()
    {
        instance = null;
        isLoadDone = false;
        isBarDone = false;
    }

    protected override void Awake()
    {
        instance ??= this;
        var url = GameSettings.Current.ContentUrl;
        urlABN = url.EndsWith('/') ? url : url + "/";
    }

    /// <summary>Start-up: the menu music is the song of the level last played to its end, when it is on the device.</summary>
    public void LoadAB()
    {
        isLoadDone = false;
        StartRoutine(nameof(StartLoadAB), StartLoadAB());
    }

    private IEnumerator<Wait> StartLoadAB()
    {
        var selected = DataManager.instance!.GetLevel_Selected();
        if (selected == 1)
        {
            GiveSong(Song_1);
        }
        else
        {
            var path = BundlePath(selected);
            World.Log.Log(path);
            // A damaged file only costs the menu its music here; the next play of that song replaces it.
            if (World.Services.Files.Exists(path) && OpenBundle(path, selected, out var song, out _))
                GiveSong(song);
        }
        MusicManager.instance!.PlayMainMusic();
        isLoadDone = true;
        yield break;
    }

    /// <summary>Loads a level's song and chart; <see cref="isLoadDone"/> rises when both are handed over, never after an error.</summary>
    public void DownLoadLevel(int idLevel)
    {
        isLoadDone = false;
        isBarDone = false;
        this.idLevel = idLevel;
        // Releases the request of a load still under way: only the newest load may hand over.
        StopRoutine(nameof(StartDownloadLevel));
        StartRoutine(nameof(StartDownloadLevel), StartDownloadLevel());
    }

    private IEnumerator<Wait> StartDownloadLevel()
    {
        var id = idLevel;
        if (id == 1)
        {
            // A damaged install must not leave the panel waiting for ever: it fails like a download.
            if (Song_1 is null || !IsPlayable(Level_1, "the built-in level 1"))
            {
                yield return Wait.Seconds(0.5f);
                ShowError();
                yield break;
            }
            GiveSong(Song_1);
            strData = Level_1;
            TweenBarToHalf();
            SpawnNodeLevel();
            yield break;
        }

        var files = World.Services.Files;
        var path = BundlePath(id);
        World.Log.Log(path);
        if (files.Exists(path))
        {
            if (TakeContent(path, id))
            {
                TweenBarToHalf();
                SpawnNodeLevel();
                yield break;
            }
            // A cached file that cannot be played (cut short, damaged) goes, so the next try downloads it afresh.
            files.Delete(path);
            yield return Wait.Seconds(0.5f);
            ShowError();
            yield break;
        }

        var request = World.Services.Web.Get(urlABN + nameAB + id);
        try
        {
            while (!request.IsDone)
            {
                txtDownloading.Text = "Downloading: " + (int)(request.Progress * 100f) + "%";
                imgBarOn.FillAmount = request.Progress * 0.5f;
                yield return Wait.Frame;
            }
            if (request.IsNetworkError || request.IsHttpError)
            {
                World.Log.Log($"Download of {request.Url} failed: {request.Error}");
            }
            else if (files.WriteAllBytes(path, request.Data.Span) && TakeContent(path, id))
            {
                SpawnNodeLevel();
                yield break;
            }
            else
            {
                // What came is not a playable bundle: keep nothing, so the next try asks again.
                files.Delete(path);
            }
        }
        finally
        {
            request.Release();
        }
        yield return Wait.Seconds(0.5f);
        ShowError();
    }

    /// <summary>Runs the bar to full once the spawner and the gun are ready.</summary>
    public void LoadBarOnLater()
    {
        txtDownloading.Text = "Loading: 80%";
        World.Tweens.KillTarget(imgBarOn, complete: false);
        imgBarOn.DOFillAmount(1f, 0.2f).SetEase(Ease.Linear).OnComplete(this, static loader =>
        {
            loader.txtDownloading.Text = "Loading Complete!";
            isBarDone = true;
        });
    }

    /// <summary>The back button after a download error.</summary>
    public void ButtonBackMenu()
    {
        ButtonBack.SetActive(false);
        LOADGAME.instance!.AB_BackMenu();
    }

    private string BundlePath(int id) => World.Services.Files.Combine(nameAB + id);

    // Takes the song and the chart out of the bundle file; false when either is missing or the
    // chart could not be laid out, so a bad file never reaches the spawner.
    private bool TakeContent(string path, int id)
    {
        if (!OpenBundle(path, id, out var song, out var chart) || !IsPlayable(chart, path))
            return false;
        GiveSong(song);
        strData = chart;
        return true;
    }

    // The spawner's own reading of the chart, done first, so a chart it would refuse never reaches it.
    private bool IsPlayable(string chart, string source)
    {
        var problem = ChartReader.Read(chart, _chartCheck);
        _chartCheck.Clear();
        if (problem.Length == 0)
            return true;
        World.Log.Log($"The chart of {source} cannot be played: {problem}.");
        return false;
    }

    private readonly List<InfoDataNode> _chartCheck = new();

    // One bundle is open at a time, and only here: both assets are taken, then it is released.
    private bool OpenBundle(string path, int id, out IAudioClip? song, out string chart)
    {
        song = null;
        chart = "";
        var bundle = ContentBundle.LoadFromFile(path);
        if (bundle is null)
        {
            World.Log.Log($"{path} is not a readable content bundle.");
            return false;
        }
        try
        {
            var bytes = bundle.LoadBytes(nameSong + id, out var extension);
            chart = bundle.LoadText(nameLevel + id) ?? "";
            song = bytes is null ? null : World.Audio.LoadClip(nameSong + id, bytes, extension);
        }
        finally
        {
            bundle.Release();
        }
        if (song is null || chart.Length == 0)
        {
            World.Log.Log($"{path} lacks a playable {nameSong}{id} or a {nameLevel}{id} chart.");
            return false;
        }
        return true;
    }

    private void GiveSong(IAudioClip? song)
    {
        if (song is null)
            return;
        MusicManager.instance!.LoadMusic(song);
    }

    private void TweenBarToHalf() => imgBarOn.DOFillAmount(0.5f, 0.5f).SetEase(Ease.Linear);

    // Hand-over: the flag first, then the chart; the spawner lowers its own flag inside SpawnLevel,
    // so the play-load sequence never sees the spawner's flag from the previous run.
    private void SpawnNodeLevel()
    {
        isLoadDone = true;
        SPAWNBALL?.SetActive(true);
        World.Log.Log(strData);
        SpawnNode.instance!.SpawnLevel(idLevel, strData);
    }

    private void ShowError()
    {
        ButtonBack.SetActive(true);
        txtDownloading.Text = "Download Data Error!";
    }
}
