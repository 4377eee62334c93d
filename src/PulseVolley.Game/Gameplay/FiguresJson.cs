using System.Text.Json.Serialization;

namespace PulseVolley.Game.Gameplay;

/// <summary>Source-generated JSON for the run report, so writing it needs no reflection.</summary>
[JsonSerializable(typeof(RunReport.Figures))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class FiguresJson : JsonSerializerContext;
