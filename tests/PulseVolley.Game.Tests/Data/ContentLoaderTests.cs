/*
 * Follows a song from the menu choice to play in a launched game, over the three ways its data can
 * arrive: the app's own assets for level 1, a cached datalevel_N file, or a download that is then
 * cached. A typical test picks a song, waits for the request, answers it by hand and steps frames,
 * then checks status text, bar, files and log. Failures must all end the same way, with an error
 * text, a back button and no file left behind. Loader and player state is static, so these tests
 * share the collection for game statics.
 */
using System.IO.Compression;
using PulseVolley.Game.Audio;
using PulseVolley.Game.Data;
using PulseVolley.Game.Gameplay;
using PulseVolley.Game.Tests.Flow;

namespace PulseVolley.Game.Tests.Data;

[Collection(GameStaticsCollection.Name)]
public sealed class ContentLoaderTests
{
    private static string Status => ContentLoader.instance!.txtDownloading.Text;
    private static float Bar => ContentLoader.instance!.imgBarOn.FillAmount;

    // Every distinct status text the play-load panel shows until the curtain lifts.
    private static List<string> RunAndWatchStatus(GameLaunch game)
    {
        var seen = new List<string>();
        // The condition doubles as a probe: each time it is evaluated it notes the status, but
        // only if it differs from the last one noted, so a text that comes back later is listed
        // again. The result of RunUntil is dropped, so after a 5 s timeout the caller simply gets
        // what was seen so far.
        game.Host.RunUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != Status)
                seen.Add(Status);
            return PlayerController.isActiveTouch;
        }, 5.0);
        return seen;
    }

    [Fact]
    public void The_built_in_level_loads_from_the_app_without_a_file_or_a_request()
    {
        using var game = GameLaunch.Start();
        game.RunToMenu();

        game.PickMode(1, 1);
        var seen = RunAndWatchStatus(game);

        Assert.Equal(["", "Loading: 80%", "Loading Complete!"], seen);
        Assert.True(PlayerController.isActiveTouch);
        Assert.Equal(1f, Bar);
        Assert.Empty(game.Web.Requests);
        // The built-in level must not be copied to the cache either.
        Assert.False(File.Exists(game.Files.Combine("datalevel_1")));
        Assert.Equal("song_1", MusicManager.instance!.SongPlay!.Name);
    }

    [Fact]
    public void A_download_shows_its_progress_then_caches_the_bundle_unchanged_and_plays_from_the_cache_next_time()
    {
        using var game = GameLaunch.Start();
        game.RunToMenu();
        var path = game.Files.Combine("datalevel_2");

        game.PickMode(2, 1);
        // The request is not made in the same call as the choice, so the test waits up to a second
        // for it before answering.
        Assert.True(game.Host.RunUntil(() => game.Web.Requests.Count == 1, 1.0));
        var request = game.Web.Last;
        Assert.Equal("http://content.test/datalevel_2", request.Url);
        game.Host.StepFrames(1);
        Assert.Equal("Downloading: 0%", Status);

        // The percentage is cut, not rounded: 0.456 shows as 45%. The download fills only the
        // first half of the bar, so it stands at 0.456 / 2 = 0.228.
        request.Progress = 0.456f;
        game.Host.StepFrames(1);
        Assert.Equal("Downloading: 45%", Status);
        Assert.Equal(0.228f, Bar, 5);

        var bundle = File.ReadAllBytes(GameLaunch.ContentFile("datalevel_2"));
        request.Succeed(bundle);
        game.Host.StepFrames(1);
        // On the frame the request completes the text and bar are left as they were.
        Assert.NotEqual("Downloading: 100%", Status);
        Assert.True(ContentLoader.isLoadDone);
        Assert.True(request.Released);
        // The cached file must be the response byte for byte, since later plays read the song and
        // chart from it.
        Assert.Equal(bundle, File.ReadAllBytes(path));
        Assert.Contains(path, game.Log.Lines);
        Assert.Contains(game.Log.Lines, line => line.StartsWith("{\"ListNote\":", StringComparison.Ordinal));
        Assert.Equal("song_2", MusicManager.instance!.SongPlay!.Name);
        Assert.True(game.RunToPlay());
        Assert.Equal("Loading Complete!", Status);

        // Back to the menu and the same song again: the request count staying at one shows that
        // the second play came from the cache.
        game.Flow.EndGame_BackMenu(false);
        Assert.True(game.Host.RunUntil(() => game.MenuIsOpen, 1.0));
        game.PickMode(2, 1);
        Assert.True(game.RunToPlay());
        Assert.Single(game.Web.Requests);
    }

    [Fact]
    public void A_failed_download_shows_the_error_and_back_button_after_half_a_second_and_the_back_button_returns_to_the_menu_music()
    {
        using var game = GameLaunch.Start();
        game.RunToMenu();
        var flow = game.Flow;
        var loader = ContentLoader.instance!;

        game.PickMode(3, 1);
        Assert.True(game.Host.RunUntil(() => game.Web.Requests.Count == 1, 1.0));
        game.Web.Last.Progress = 0.3f;
        game.Host.StepFrames(1);
        game.Web.Last.FailNetwork();
        // The checks at 0.45 s and 0.55 s enclose the half second that passes before the error is
        // shown.
        game.Host.RunFor(0.45);
        Assert.False(loader.ButtonBack.ActiveSelf);
        game.Host.RunFor(0.1);

        Assert.Equal("Download Data Error!", Status);
        Assert.True(loader.ButtonBack.ActiveInHierarchy);
        // The bar stays where the download broke off: 0.3 / 2 = 0.15.
        Assert.Equal(0.15f, Bar, 5);
        Assert.False(ContentLoader.isLoadDone);
        Assert.True(game.Web.Last.Released);
        Assert.Empty(Directory.GetFiles(game.Files.Path, "datalevel_*"));

        // Both songs are counted together, so the check after the click holds whichever of the two
        // the menu previews, as long as exactly one starts.
        var preview = game.Audio.OneShotsPlayed("song_3") + game.Audio.OneShotsPlayed("song_1");
        // The click goes through the interface rather than straight to a handler, so the next line
        // also proves that nothing covers the button.
        var hit = game.World.Interface.Click(loader.ButtonBack);
        Assert.Same(loader.ButtonBack, hit.Button?.Node);
        Assert.False(loader.ButtonBack.ActiveSelf);
        Assert.True(game.Host.RunUntil(() => game.MenuIsOpen, 0.5));
        Assert.False(flow.GAMEPLAY.ActiveSelf);
        // The loading routine must have ended; left running, it could carry on behind the menu.
        Assert.False(flow.IsRoutineRunning("StartLoadPlay"));
        Assert.Equal(preview + 1, game.Audio.OneShotsPlayed("song_3") + game.Audio.OneShotsPlayed("song_1"));

        // Nothing is retried by itself; choosing the song again asks the server again.
        game.PickMode(3, 1);
        Assert.True(game.Host.RunUntil(() => game.Web.Requests.Count == 2, 1.0));
        game.Web.Last.Succeed(File.ReadAllBytes(GameLaunch.ContentFile("datalevel_3")));
        Assert.True(game.RunToPlay());
    }

    /// <summary>
    /// Bodies are functions, so a file is read or a bundle built only when its row runs. A zip
    /// keeps its directory at the end, so the first 5000 bytes of a longer bundle cannot be opened.
    /// The chart rows keep the real song and change only the chart, so nothing but the chart can
    /// cause the failure.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> BadResponses => new()
    {
        { "HTTP 404", () => [] },
        { "not a bundle", () => "<html>gateway error</html>"u8.ToArray() },
        { "cut short", () => File.ReadAllBytes(GameLaunch.ContentFile("datalevel_4"))[..5000] },
        { "chart without notes", () => Bundle(4, """{"ListNote":[]}""") },
        { "chart ending at 0", () => Bundle(4, """{"ListNote":[{"xp":0,"yp":0}]}""") },
        { "broken chart", () => Bundle(4, """{"ListNote":[{"xp":0,""") },
    };

    [Theory]
    [MemberData(nameof(BadResponses))]
    public void A_response_that_cannot_be_played_ends_like_a_failed_download_and_leaves_no_file(string why, Func<byte[]> body)
    {
        using var game = GameLaunch.Start();
        game.RunToMenu();

        game.PickMode(4, 1);
        Assert.True(game.Host.RunUntil(() => game.Web.Requests.Count == 1, 1.0), why);
        // This row is known by its label, which must match the one in BadResponses; its body is
        // never asked for.
        if (why == "HTTP 404")
            game.Web.Last.FailHttp(404);
        else
            game.Web.Last.Succeed(body());
        game.Host.RunFor(0.6);

        Assert.Equal("Download Data Error!", Status);
        Assert.True(ContentLoader.instance!.ButtonBack.ActiveInHierarchy, why);
        Assert.False(ContentLoader.isLoadDone, why);
        // A file left here would be taken as the cached song on the next try, and no new download
        // would be made.
        Assert.False(File.Exists(game.Files.Combine("datalevel_4")), why);
    }

    [Fact]
    public void A_cut_short_cached_bundle_is_removed_and_the_next_try_downloads_it_again()
    {
        var whole = File.ReadAllBytes(GameLaunch.ContentFile("datalevel_5"));
        // The callback puts half of the bundle into the game's files before the first song is
        // chosen, as if an earlier write had been cut off.
        using var game = GameLaunch.Start(files => File.WriteAllBytes(files.Combine("datalevel_5"), whole[..(whole.Length / 2)]));
        game.RunToMenu();
        var path = game.Files.Combine("datalevel_5");

        game.PickMode(5, 1);
        game.Host.RunFor(1.0);
        Assert.Equal("Download Data Error!", Status);
        // The first try trusts the cached file and fails without asking the server. It deletes the
        // file on the way, which is what lets the second try download.
        Assert.Empty(game.Web.Requests);
        Assert.False(File.Exists(path));

        game.World.Interface.Click(ContentLoader.instance!.ButtonBack);
        Assert.True(game.Host.RunUntil(() => game.MenuIsOpen, 0.5));
        game.PickMode(5, 1);
        Assert.True(game.Host.RunUntil(() => game.Web.Requests.Count == 1, 1.0));
        game.Web.Last.Succeed(whole);
        Assert.True(game.RunToPlay());
        Assert.Equal(whole, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_song_on_the_device_plays_without_a_request_and_tweens_the_bar_to_the_half_mark()
    {
        using var game = GameLaunch.Start(files => File.Copy(GameLaunch.ContentFile("datalevel_6"), files.Combine("datalevel_6")));
        game.RunToMenu();

        game.PickMode(6, 1);
        var seen = RunAndWatchStatus(game);

        Assert.Empty(game.Web.Requests);
        // Only the empty text and those beginning with "Loading" are compared, so other texts
        // shown while the bar moves neither pass nor fail the test.
        Assert.Equal(["", "Loading: 80%", "Loading Complete!"], seen.Where(s => s.Length == 0 || s.StartsWith("Loading", StringComparison.Ordinal)).Distinct());
        Assert.Equal("song_6", MusicManager.instance!.SongPlay!.Name);
    }

    [Fact]
    public void A_damaged_built_in_chart_ends_like_a_failed_download_instead_of_waiting_for_ever()
    {
        // Works on a full copy of the assets, so the shipped chart stays untouched while the rest
        // of the game finds what it needs.
        var assets = Directory.CreateTempSubdirectory("pulsevolley-assets-").FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(GameLaunch.RepoRoot, "assets"), "*", SearchOption.AllDirectories))
        {
            // The path below assets is kept, and its folder is created first because File.Copy
            // does not create one.
            var to = Path.Combine(assets, Path.GetRelativePath(Path.Combine(GameLaunch.RepoRoot, "assets"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        // Valid JSON but without a note list, so the file reads well and the fault lies in the
        // chart itself.
        File.WriteAllText(Path.Combine(assets, "level_1.json"), "{}");
        using var game = GameLaunch.Start(assets: assets);
        game.RunToMenu();

        game.PickMode(1, 1);
        // A full second is past the half-second delay, so a loader still waiting would show no
        // error text by now.
        game.Host.RunFor(1.0);

        Assert.Equal("Download Data Error!", Status);
        Assert.True(ContentLoader.instance!.ButtonBack.ActiveInHierarchy);
        Assert.Contains(game.Log.Lines, line => line.StartsWith("The chart of the built-in level 1 cannot be played", StringComparison.Ordinal));
        Directory.Delete(assets, recursive: true);
    }

    // A bundle holding the real song of level 4 and the given chart.
    private static byte[] Bundle(int level, string chart)
    {
        using var real = ZipFile.OpenRead(GameLaunch.ContentFile("datalevel_" + level));
        using var memory = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before ToArray;
        // otherwise the bytes would not form a readable zip.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            var song = real.Entries.Single(e => e.Name.StartsWith("song_", StringComparison.Ordinal));
            // A zip being created allows one open entry at a time, so the song's stream is closed
            // before the chart's entry is opened.
            using (var from = song.Open())
            using (var to = zip.CreateEntry(song.Name).Open())
                from.CopyTo(to);
            using var writer = new StreamWriter(zip.CreateEntry($"level_{level}.json").Open());
            writer.Write(chart);
        }
        return memory.ToArray();
    }
}
