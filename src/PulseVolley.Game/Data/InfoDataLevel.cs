namespace PulseVolley.Game.Data;

/// <summary>One song of the level catalogue: what the song list, the mode picker, the spawner and the end-game screen read.</summary>
public sealed class InfoDataLevel
{
    public int idLevel;
    public string nameLevel;
    public string singer;
    public float timesong;
    public int status;
    public int price1;
    public int price2;
    public int price3;
    public int price4;

    public InfoDataLevel(int idLevel, string nameMap, string singer, float timesong, int status,
        int price1, int price2, int price3, int price4)
    {
        this.idLevel = idLevel;
        nameLevel = nameMap;
        this.singer = singer;
        this.timesong = timesong;
        this.status = status;
        this.price1 = price1;
        this.price2 = price2;
        this.price3 = price3;
        this.price4 = price4;
    }
}
