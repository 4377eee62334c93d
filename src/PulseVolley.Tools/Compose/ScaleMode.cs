/*
 * Selects the row of semitone steps MusicalKey uses; its Name prints the member name in lower
 * case, so renaming a member changes that text.
 */
namespace PulseVolley.Tools.Compose;

public enum ScaleMode
{
    Major,
    Minor,
    Dorian,
    Mixolydian,
}
