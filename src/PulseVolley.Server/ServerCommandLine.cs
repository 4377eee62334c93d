/*
 * Declares the command-line options and converts a parse result into ContentServerOptions. The
 * option objects are both the declarations added to the root command and the keys ReadOptions uses
 * to look values up, so the same instance must both build the command and read its result. Bad
 * throttle values and addresses are reported as parse errors, before ReadOptions runs.
 */
using System.CommandLine;
using System.Globalization;

namespace PulseVolley.Server;

/// <summary>The standalone server's options.</summary>
internal sealed class ServerCommandLine
{
    /// <summary>Where the standalone server listens unless told otherwise: this machine only.</summary>
    public const string DefaultUrls = "http://127.0.0.1:8080";

    private const int MaxThrottleKbps = 1_000_000;

    private readonly Option<DirectoryInfo> root = new("--root")
    {
        Description = "Folder to serve: datalevel_N bundles and promo/",
        HelpName = "DIR",
        DefaultValueFactory = _ => new DirectoryInfo("content"),
    };

    private readonly Option<string> urls = new("--urls")
    {
        Description = "Addresses to listen on, separated by ';' (http only; port 0 picks a free port)",
        HelpName = "URL",
        DefaultValueFactory = _ => DefaultUrls,
    };

    private readonly Option<int> throttle = new("--throttle")
    {
        Description = "Limit each download to KBPS kilobytes per second (0: no limit)",
        HelpName = "KBPS",
        CustomParser = result =>
        {
            // Parsed here rather than validated after: a word like "fast" must give a message, not a throw.
            string text = result.Tokens[^1].Value;
            // NumberStyles.None admits digits only, so "-5", "+5", "1,000" and " 5" are refused,
            // as is a number too big for int. That leaves only the upper bound to test: 1000000
            // passes, 1000001 does not.
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int kbps) && kbps <= MaxThrottleKbps)
                return kbps;
            result.AddError($"--throttle takes a whole number of kilobytes per second, 0 to {MaxThrottleKbps}: {text}");
            // Only fills the return value; the error added above keeps the command's action from
            // running.
            return 0;
        },
    };

    private readonly Option<string[]> fail = new("--fail")
    {
        Description = "Answer 500 for paths matching this glob, e.g. datalevel_3 or datalevel_* (repeatable)",
        HelpName = "PATTERN",
    };

    public ServerCommandLine()
    {
        root.AcceptExistingOnly();
        urls.Validators.Add(result =>
        {
            foreach (string url in result.GetValueOrDefault<string>().Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
                    result.AddError($"Not an http address: {url} (for https, put a proxy or a CDN in front)");
            }
        });
        Command = new RootCommand("Pulse Volley content server: serves level bundles and promotion files over HTTP.")
        {
            root, urls, throttle, fail,
        };
    }

    public RootCommand Command { get; }

    /// <summary>The server options a successful parse asked for, logging to <paramref name="log"/>.</summary>
    public ContentServerOptions ReadOptions(ParseResult parsed, Action<string> log) => new()
    {
        Root = parsed.GetRequiredValue(root).FullName,
        Urls = parsed.GetRequiredValue(urls),
        ThrottleKbps = parsed.GetValue(throttle),
        FailPatterns = parsed.GetValue(fail) ?? [],
        Log = log,
    };
}
