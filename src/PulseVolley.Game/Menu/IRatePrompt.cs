namespace PulseVolley.Game.Menu;

/// <summary>The rating prompt as the progress store's rating schedule opens it, once its scene object is active.</summary>
public interface IRatePrompt
{
    /// <summary>Pops the prompt up.</summary>
    void LoadRate();
}
