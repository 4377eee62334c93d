/*
 * Carries what ContentValidator.Run found: faults, level measurements and content size in bytes.
 */
namespace PulseVolley.Tools.Validation;

public sealed record ValidationResult(Faults Faults, IReadOnlyList<LevelReport> Levels, long TotalBytes);
