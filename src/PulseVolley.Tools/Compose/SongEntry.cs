namespace PulseVolley.Tools.Compose;

/// <summary>A song of the game with its list status (1 new, 2 hot, 0 neither) and the gold price of each mode.</summary>
public sealed record SongEntry(int Level, SongStyle Style, int Status, int[] Prices);
