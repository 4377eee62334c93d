/*
 * Turns the command line into a DesktopOptions in two stages. Parsing through Command runs the
 * custom parsers and validators, which record a bad value as an error on the parse result instead
 * of throwing. Read then takes a result without errors and fills in defaults for what was left
 * out. The option objects double as lookup keys, so an option must be the same instance in its
 * field, in Command's list and in Read. Most value types are nullable so that an absent option can
 * be told from one given its default value.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace PulseVolley.Desktop.Options;

/// <summary>
/// The game's command line: each option reads into one field of <see cref="DesktopOptions"/>, so a
/// new option is one declaration here and one line in <see cref="Read"/>.
/// </summary>
public sealed class CommandLineOptions
{
    /// <summary>
    /// Also steers another option: when --ads is absent, Read picks Dev with this switch and Demo
    /// without it.
    /// </summary>
    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "Run without a window or audio device: fixed 60 Hz steps as fast as the machine allows.",
    };

    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = "Folder for the player's progress and downloaded songs (default: the per-user data folder).",
        HelpName = "DIR",
    };

    /// <summary>
    /// Null means no time limit. GameSession compares the limit with unscaled game time before each
    /// frame, so 0 ends the run before any frame is stepped.
    /// </summary>
    private readonly Option<double?> _quitAfter = new("--quit-after")
    {
        Description = "Quit after this many seconds of game time.",
        HelpName = "SECONDS",
    };

    /// <summary>
    /// One option token takes one value, so two pictures need --screenshot twice; the arity of one
    /// or more is what lets the repeats through. ParseScreenshots then gets the values of all the
    /// repeats together.
    /// </summary>
    private readonly Option<ScreenshotRequest[]> _screenshot = new("--screenshot")
    {
        Description = "Save a PNG of the window at that game time; repeatable.",
        HelpName = "FILE@SECONDS",
        AllowMultipleArgumentsPerToken = false,
        Arity = ArgumentArity.OneOrMore,
        CustomParser = ParseScreenshots,
    };

    /// <summary>
    /// Stays null when absent, in which case DesktopApp seeds the demo ads from the machine's tick
    /// count and their outcome can differ between runs.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Seed for the game's random numbers, so a run can be replayed.",
        HelpName = "N",
    };

    private readonly Option<string?> _script = new("--script")
    {
        Description = "Play a script of timed steps (wait, tap, drag, focus, key, screenshot, dump, quit) through the real input path.",
        HelpName = "FILE",
    };

    /// <summary>
    /// Kept as text and parsed by ParseWindow twice: once in the validator for the error, once in
    /// Read for the value.
    /// </summary>
    private readonly Option<string?> _window = new("--window")
    {
        Description = "Starting window size in pixels (default 540x960).",
        HelpName = "WxH",
    };

    /// <summary>
    /// Null means no benchmark. Any value makes WindowHost drop the frame rate target and step the
    /// world by a fixed 1/60 second.
    /// </summary>
    private readonly Option<int?> _benchFrames = new("--bench-frames")
    {
        Description = "Draw N frames as fast as possible with vsync off, print the frame rate and quit.",
        HelpName = "N",
    };

    /// <summary>
    /// Counted in game time, not real time: at the benchmark's 1/60 second steps, the default of 1
    /// is about 60 untimed frames, however fast they are drawn.
    /// </summary>
    private readonly Option<double?> _benchAfter = new("--bench-after")
    {
        Description = "With --bench-frames: start timing once this many seconds of game time have passed (default 1, a warm-up), so a screen reached later (the menu, a run) can be measured.",
        HelpName = "SECONDS",
    };

    private readonly Option<bool> _benchEmpty = new("--bench-empty")
    {
        Description = "With --bench-frames: draw empty letterboxed frames instead of the scene.",
    };

    private readonly Option<string?> _contentUrl = new("--content-url")
    {
        Description = "Fetch song bundles from this server (default: the shipped content, served on loopback by the game itself).",
        HelpName = "URL",
    };

    private readonly Option<PlayRequest?> _play = new("--play")
    {
        Description = "After start-up, go straight into this run: level (from 1) and mode (1 to 4).",
        HelpName = "LEVEL:MODE",
        CustomParser = ParsePlay,
    };

    private readonly Option<bool> _demo = new("--demo")
    {
        Description = "Show the renderer's demo scene instead of the game.",
    };

    /// <summary>
    /// Nullable because the default depends on --headless: only a null lets Read tell an absent
    /// option from an explicit demo.
    /// </summary>
    private readonly Option<AdsMode?> _ads = new("--ads")
    {
        Description = "Ads from the demo network (demo; the default in a window), none with every placement granted at once (dev; the default headless, where nobody closes an ad), or no network (offline).",
        HelpName = "demo|dev|offline",
        CustomParser = ParseAdsMode,
    };

    /// <summary>
    /// Wins over the embedded server's promo folder. PulseVolleyGame adds a trailing slash if there
    /// is none.
    /// </summary>
    private readonly Option<string?> _promoUrl = new("--promo-url")
    {
        Description = "Fetch the cross-promotion logo and text from this address (default: the content server's promo/ folder).",
        HelpName = "URL",
    };

    private readonly Option<double?> _adLatency = new("--ad-latency")
    {
        Description = "Seconds of game time a demo ad takes to load (default 1).",
        HelpName = "SECONDS",
    };

    private readonly Option<double?> _adFillRate = new("--ad-fill-rate")
    {
        Description = "Share of demo ad loads that fill, from 0 to 1 (default 1).",
        HelpName = "RATE",
    };

    private readonly Option<bool> _adTestUnits = new("--ad-test-units")
    {
        Description = "Load ads from the network's public test units instead of the game's own.",
    };

    private readonly Option<bool> _autoplay = new("--autoplay")
    {
        Description = "A virtual finger plays the runs through the real pointer, aiming for perfect hits.",
    };

    private readonly Option<bool> _quitOnEnd = new("--quit-on-end")
    {
        Description = "Quit when the end-game screen shows.",
    };

    private readonly Option<string?> _report = new("--report")
    {
        Description = "Write the end-game screen's figures to this file as JSON when it shows.",
        HelpName = "FILE",
    };

    /// <summary>The root command with every option; its action is set by the caller.</summary>
    public RootCommand Command { get; }

    /// <summary>Declares the options and their checks.</summary>
    public CommandLineOptions()
    {
        _quitAfter.Validators.Add(static r =>
        {
            // An absent option is null and skips the check. IsFinite is needed beside the sign
            // test because NaN < 0 is false, and an infinite limit would never be reached.
            if (r.GetValueOrDefault<double?>() is { } s && (!double.IsFinite(s) || s < 0))
                r.AddError("--quit-after needs a number of seconds, 0 or more.");
        });
        _benchFrames.Validators.Add(static r =>
        {
            // A null does not match this pattern, so leaving the option out is no error; 0 and
            // negatives are.
            if (r.GetValueOrDefault<int?>() is <= 0)
                r.AddError("--bench-frames needs a positive number of frames.");
        });
        _benchAfter.Validators.Add(static r =>
        {
            if (r.GetValueOrDefault<double?>() is { } s && (!double.IsFinite(s) || s < 0))
                r.AddError("--bench-after needs a number of seconds, 0 or more.");
        });
        _window.Validators.Add(static r =>
        {
            // Only whether the text parses matters here; the size itself is dropped and worked out
            // again in Read.
            if (r.GetValueOrDefault<string?>() is { } text && ParseWindow(text) is null)
                r.AddError($"--window needs WIDTHxHEIGHT with each from 100 to 8192, not '{text}'.");
        });
        _contentUrl.Validators.Add(static r =>
        {
            if (r.GetValueOrDefault<string?>() is { } url
                && !(Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)))
                r.AddError($"--content-url needs an http or https address, not '{url}'.");
        });
        _promoUrl.Validators.Add(static r =>
        {
            if (r.GetValueOrDefault<string?>() is { } url && !IsWebAddress(url))
                r.AddError($"--promo-url needs an http or https address, not '{url}'.");
        });
        _adLatency.Validators.Add(static r =>
        {
            if (r.GetValueOrDefault<double?>() is { } s && (!double.IsFinite(s) || s < 0))
                r.AddError("--ad-latency needs a number of seconds, 0 or more.");
        });
        _adFillRate.Validators.Add(static r =>
        {
            // Written as a negated range so that NaN is refused: both comparisons are false for
            // it, where rate < 0 || rate > 1 would let it pass.
            if (r.GetValueOrDefault<double?>() is { } rate && !(rate >= 0 && rate <= 1))
                r.AddError("--ad-fill-rate needs a share from 0 to 1.");
        });
        Command = new RootCommand("Pulse Volley: a portrait rhythm-shooter.")
        {
            _headless, _dataDir, _quitAfter, _screenshot, _seed, _script, _window, _benchFrames, _benchAfter, _benchEmpty,
            _contentUrl, _play, _demo, _ads, _promoUrl, _adLatency, _adFillRate, _adTestUnits,
            _autoplay, _quitOnEnd, _report,
        };
    }

    /// <summary>The options of a successful parse.</summary>
    public DesktopOptions Read(ParseResult result) => new()
    {
        Headless = result.GetValue(_headless),
        DataDir = result.GetValue(_dataDir),
        QuitAfter = result.GetValue(_quitAfter),
        Screenshots = result.GetValue(_screenshot) ?? [],
        Seed = result.GetValue(_seed),
        Script = result.GetValue(_script),
        WindowSize = result.GetValue(_window) is { } w && ParseWindow(w) is { } size ? size : (540, 960),
        BenchFrames = result.GetValue(_benchFrames),
        BenchAfter = result.GetValue(_benchAfter) ?? 1.0,
        BenchEmpty = result.GetValue(_benchEmpty),
        ContentUrl = result.GetValue(_contentUrl),
        Play = result.GetValue(_play),
        Demo = result.GetValue(_demo),
        Ads = result.GetValue(_ads) ?? (result.GetValue(_headless) ? AdsMode.Dev : AdsMode.Demo),
        PromoUrl = result.GetValue(_promoUrl),
        AdLatency = result.GetValue(_adLatency) ?? 1.0,
        AdFillRate = result.GetValue(_adFillRate) ?? 1.0,
        AdTestUnits = result.GetValue(_adTestUnits),
        Autoplay = result.GetValue(_autoplay),
        QuitOnEnd = result.GetValue(_quitOnEnd),
        ReportPath = result.GetValue(_report) is { Length: > 0 } report ? Path.GetFullPath(report) : null,
    };

    /// <summary>
    /// Matches the exact lower-case words, so "Dev" is an error.
    /// </summary>
    private static AdsMode? ParseAdsMode(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        switch (text)
        {
            case "demo": return AdsMode.Demo;
            case "dev": return AdsMode.Dev;
            case "offline": return AdsMode.Offline;
            default:
                result.AddError($"--ads needs demo, dev or offline, not '{text}'.");
                // The recorded error is what fails the parse; a null alone would look like an
                // absent option and get the default.
                return null;
        }
    }

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static PlayRequest? ParsePlay(ArgumentResult result)
    {
        if (PlayRequest.Parse(result.Tokens[0].Value, out var error) is { } play)
            return play;
        // PlayRequest.Parse owns the format rules and words the reason; this only names the option
        // in front of it.
        result.AddError($"--play: {error}.");
        return null;
    }

    /// <summary>
    /// All or nothing: the first bad value ends the parse with one error and no requests. The array
    /// keeps command-line order; GameSession sorts it by time later.
    /// </summary>
    private static ScreenshotRequest[] ParseScreenshots(ArgumentResult result)
    {
        var requests = new ScreenshotRequest[result.Tokens.Count];
        for (var i = 0; i < requests.Length; i++)
        {
            if (ScreenshotRequest.Parse(result.Tokens[i].Value, out var error) is not { } request)
            {
                result.AddError($"--screenshot: {error}.");
                return [];
            }
            requests[i] = request;
        }
        return requests;
    }

    /// <summary>
    /// Null means malformed or out of range, which the validator turns into an error. For "540x960"
    /// the separator is at index 3, giving "540" and "960", so (540, 960). Both bounds, 100 and
    /// 8192, are allowed.
    /// </summary>
    private static (int Width, int Height)? ParseWindow(string text)
    {
        var x = text.IndexOfAny(['x', 'X']);
        // An index of -1 is no separator and 0 is no width. NumberStyles.None takes digits only,
        // so signs, spaces and a second x ("540x960x2") fail, as does a number too large for an
        // int.
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w is < 100 or > 8192 || h is < 100 or > 8192)
        {
            return null;
        }
        return (w, h);
    }
}
