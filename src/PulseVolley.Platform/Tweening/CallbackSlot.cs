namespace PulseVolley.Platform.Tweening;

/// <summary>Which of a row's callbacks is being set.</summary>
internal enum CallbackSlot
{
    Complete,
    Update,
    StepComplete,
}
