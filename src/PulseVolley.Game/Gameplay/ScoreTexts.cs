using System.Globalization;

namespace PulseVolley.Game.Gameplay;

/// <summary>
/// The score's decimal texts, made once before any run, so a hit shows its new score without
/// formatting anything; a score past the prepared range (a long endless run) doubles the range.
/// </summary>
internal sealed class ScoreTexts
{
    private string[] _texts = [];

    public ScoreTexts(int highest) => Grow(highest);

    /// <summary>The text of <paramref name="score"/> (0 or more).</summary>
    public string Get(int score)
    {
        if (score < 0)
            return score.ToString(CultureInfo.InvariantCulture);
        if (score >= _texts.Length)
            Grow(Math.Max(score, 2 * _texts.Length));
        return _texts[score];
    }

    private void Grow(int highest)
    {
        var from = _texts.Length;
        Array.Resize(ref _texts, highest + 1);
        for (var i = from; i <= highest; i++)
            _texts[i] = i.ToString(CultureInfo.InvariantCulture);
    }
}
