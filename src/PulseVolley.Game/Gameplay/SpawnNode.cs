using System.Numerics;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Game.Flow;
using PulseVolley.Platform.Json;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Timing;
using PulseVolley.Platform.Tweening;

namespace PulseVolley.Game.Gameplay;

/// <summary>
/// The track: a fixed pool of nodes riding on this object, fed the chart's notes in order, and the
/// straight slide that brings each note to the gun on its beat.
/// </summary>
public sealed class SpawnNode : Component
{
    public static SpawnNode? instance;
    public static bool isLoadDone;

    // Set in the scene.
    public Prefab NodeTemplate = null!;

    public List<InfoNode> lstInfoNodePool = new();
    public List<InfoDataNode> lstDataNode = new();
    public readonly int numNodePool;
    public readonly float posLine;
    public readonly float posPlus;
    public float timeSong;
    public float timeDelay;
    public float DistancePlay;
    public int idLevel;
    public int idNodeShowed;
    public bool isEndless;
    public Sequence? sqNode;

    /// <summary>Why the last chart could not be laid out, or empty; the readiness flag stays down while set.</summary>
    public string chartError = "";

    public SpawnNode()
    {
        numNodePool = 25;
        posLine = 150f;
        posPlus = 200f;
    }

    internal static void ResetStatics()
    {
        instance = null;
        isLoadDone = false;
    }

    protected override void Awake() => instance ??= this;

    public void LoadData()
    {
        isLoadDone = false;
        lstInfoNodePool = new List<InfoNode>(numNodePool);
        StartRoutine(nameof(timeSpawnPool), timeSpawnPool());
    }

    // Finishes within its first step: the pool is complete when LoadData returns.
    private IEnumerator<Wait> timeSpawnPool()
    {
        for (var i = 0; i < numNodePool; i++)
        {
            var node = NodeTemplate.Instantiate(World, null);
            node.SetParent(Node, keepWorld: true);
            node.LocalScale = Vector3.One;
            node.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var info = node.GetComponent<InfoNode>()!;
            info.SetPool(i);
            lstInfoNodePool.Add(info);
        }
        isLoadDone = true;
        yield break;
    }

    public void SpawnLevel(int idLevel, string strData)
    {
        isLoadDone = false;
        this.idLevel = idLevel;
        Node.LocalPosition = Vector3.Zero;
        idNodeShowed = 0;
        KillTrack();
        lstDataNode.Clear();
        isEndless = LOADGAME.instance is { } flow && flow.isCheckEndless();
        StartRoutine(nameof(timeSpawnLevel), timeSpawnLevel(idLevel, strData));
    }

    // Finishes within its first step. A chart that cannot be timed (unreadable, no notes, a last
    // height of 0 or less, or no catalogue length) is refused with a message, and nothing shows.
    private IEnumerator<Wait> timeSpawnLevel(int idLevel, string strData)
    {
        chartError = ChartReader.Read(strData, lstDataNode);
        var songLength = idLevel >= 1 && idLevel <= DataManager.listLevels.Count ? DataManager.listLevels[idLevel - 1].timesong : 0f;
        if (chartError.Length == 0 && !(songLength > 0f))
            chartError = $"level {idLevel} has no song length in the catalogue";
        if (chartError.Length > 0)
        {
            lstDataNode.Clear();
            World.Log.Log($"Chart of level {idLevel} refused: {chartError}");
            yield break;
        }
        for (var i = 0; i < lstDataNode.Count && i < numNodePool; i++)
        {
            ShowNote(i, i);
            lstInfoNodePool[i].ResetNode();
            idNodeShowed++;
        }
        SetTiming(songLength, lstDataNode[^1].posNode.Y);
        isLoadDone = true;
    }

    /// <summary>The track's speed puts the last note on the gun as the song ends; the music waits for the lead-in.</summary>
    internal void SetTiming(float songLength, float lastHeight)
    {
        var v = lastHeight / songLength;
        timeDelay = posLine / v;
        DistancePlay = lastHeight + posPlus;
        timeSong = songLength + posPlus / v;
    }

    public void StartNodeRun()
    {
        MusicManager.instance!.PlayMusic(timeDelay);
        if (isEndless)
            MusicManager.instance.StartMusicEndless();
        KillTrack();
        StartTrack();
    }

    public void SpawnNext(int idPool)
    {
        if (idNodeShowed >= lstDataNode.Count)
        {
            lstInfoNodePool[idPool].Node.SetActive(false);
            return;
        }
        var note = lstDataNode[idNodeShowed];
        lstInfoNodePool[idPool].SetDataBall(note.posNode, note.isQuad, note.isColor);
        idNodeShowed++;
    }

    public void PauseNode() => sqNode?.Pause();

    public void SetContinue()
    {
        sqNode?.Play();
        for (var i = 0; i < lstInfoNodePool.Count; i++)
            lstInfoNodePool[i].CheckContinues();
    }

    // A chart shorter than the pool places only the notes it has; the rest stay hidden.
    public void Replay()
    {
        Node.LocalPosition = Vector3.Zero;
        for (var i = 0; i < numNodePool && i < lstDataNode.Count; i++)
        {
            ShowNote(i, i);
            lstInfoNodePool[i].ResetNode();
        }
        idNodeShowed = Math.Min(numNodePool, lstDataNode.Count);
    }

    public void OffNode()
    {
        for (var i = 0; i < lstInfoNodePool.Count; i++)
            lstInfoNodePool[i].Node.SetActive(false);
    }

    // The endless pass keeps the nodes' colour look: no ResetNode here.
    public void SetEndless()
    {
        OffNode();
        Node.LocalPosition = Vector3.Zero;
        idNodeShowed = Math.Min(numNodePool, lstDataNode.Count);
        for (var i = 0; i < idNodeShowed; i++)
            ShowNote(i, i);
        MusicManager.instance!.PlayMusicEndless();
        KillTrack();
        StartTrack();
    }

    public void SetColorNode()
    {
        for (var i = 0; i < lstInfoNodePool.Count; i++)
            lstInfoNodePool[i].ConvertColor();
    }

    private void ShowNote(int idPool, int idNote)
    {
        var info = lstInfoNodePool[idPool];
        var note = lstDataNode[idNote];
        info.Node.SetActive(true);
        info.SetDataBall(note.posNode, note.isQuad, note.isColor);
    }

    private void StartTrack()
    {
        var seq = World.Tweens.Sequence();
        seq.Append(Node.DOLocalMoveY(-DistancePlay, timeSong).SetEase(Ease.Linear));
        sqNode = seq;
    }

    private void KillTrack()
    {
        sqNode?.Kill();
        sqNode = null;
    }
}
