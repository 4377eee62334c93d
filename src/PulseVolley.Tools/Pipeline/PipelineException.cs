namespace PulseVolley.Tools.Pipeline;

/// <summary>A step cannot run (usually an earlier step's output is missing); the message says what to do.</summary>
public sealed class PipelineException(string message) : Exception(message);
