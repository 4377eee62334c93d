using System.Text.Json;
using PulseVolley.Game.Flow;

namespace PulseVolley.Game.Gameplay;

/// <summary>
/// The end-game screen's figures, written as JSON to the file the command line named when the
/// screen shows, and the host asked to quit then if it wished to.
/// </summary>
internal static class RunReport
{
    public static void Send(GamePlayManager game)
    {
        var settings = GameSettings.Current;
        if (settings.ReportPath.Length > 0)
        {
            var json = JsonSerializer.SerializeToUtf8Bytes(new Figures(game.idLevelPL, game.idModePL, game.iScore, game.iStar,
                game.iGoldPlus, game.iPerfect, game.iCool, game.iMiss), FiguresJson.Default.Figures);
            if (!game.World.Services.Files.WriteAllBytes(settings.ReportPath, json))
                game.World.Log.Log("Could not write the run report to " + settings.ReportPath);
        }
        if (settings.QuitOnEnd)
            settings.RequestQuit?.Invoke();
    }

    internal sealed record Figures(int level, int mode, int score, int stars, int gold, int perfect, int cool, int miss);
}
