namespace PulseVolley.Tools.Packing;

/// <summary>One song of the catalogue, with the keys the game reads.</summary>
public sealed record CatalogueEntry(int Id, string Name, string Singer, double TimeSong, int Status, int Price1, int Price2, int Price3, int Price4);
