/*
 * Builds the command tree and turns the outcome of each command into an exit code. Pipeline
 * commands go through Step, which settles the content layout, creates a fresh ContentPipeline and
 * runs the one action it was handed. The validate and analyze commands go through Validate, which
 * checks a folder and prints what it found. Option and argument values are read from the
 * ParseResult only when a command is invoked.
 */
using System.CommandLine;
using PulseVolley.Tools.Packing;
using PulseVolley.Tools.Pipeline;
using PulseVolley.Tools.Validation;

namespace PulseVolley.Tools.Cli;

/// <summary>The tool's command line: one command per pipeline step, plus all, validate and analyze.</summary>
public static class ToolCommands
{
    public static RootCommand Build()
    {
        // Recursive lets the option follow any subcommand, so it is declared once here; the same
        // object is handed on because Step uses it as the key to look the value up.
        var seed = new Option<ulong>("--seed")
        {
            Description = "Seed of the composition; the same seed gives the same bytes",
            DefaultValueFactory = _ => 1,
            Recursive = true,
        };
        var root = new Option<string?>("--root")
        {
            Description = "Repository root (default: the folder above the working folder that holds PulseVolley.slnx)",
            Recursive = true,
        };
        var command = new RootCommand("Pulse Volley content pipeline: makes the songs, charts, sounds, bundles, catalogue and promotion files.");
        command.Options.Add(seed);
        command.Options.Add(root);

        var level = new Option<int?>("--level") { Description = "Compose only this level" };
        var compose = new Command("compose", "Compose and render every song to out/pipeline/song_N.qoa") { level };
        // Wired here rather than through StepCommand because the action also needs --level from
        // the parse result; without that option Compose receives null.
        compose.SetAction(r => Step(r, seed, root, p => p.Compose(r.GetValue(level))));
        command.Subcommands.Add(compose);
        command.Subcommands.Add(StepCommand("chart", "Write every song's chart to out/pipeline/level_N.json", seed, root, p => p.Chart()));
        command.Subcommands.Add(StepCommand("sounds", "Synthesise the sound effects into assets/sfx/", seed, root, p => p.Sounds()));
        command.Subcommands.Add(StepCommand("pack", "Bundle songs and charts: level 1 into assets/, others into content/datalevel_N", seed, root, p => p.Pack()));
        command.Subcommands.Add(StepCommand("catalogue", "Write assets/catalogue.json", seed, root, p => p.Catalogue()));
        command.Subcommands.Add(StepCommand("promo", "Draw content/promo/ad_logo.png and write ad_content.txt", seed, root, p => p.Promo()));
        command.Subcommands.Add(StepCommand("all", "Run every step in order", seed, root, p => p.All()));
        command.Subcommands.Add(CheckCommand("validate", "Check all content (DIR: the repository root, or its content/ or assets/ folder)", report: false));
        command.Subcommands.Add(CheckCommand("analyze", "Check all content and print each song's loudness and spectrum figures", report: true));
        return command;
    }

    private static Command StepCommand(string name, string description, Option<ulong> seed, Option<string?> root, Action<ContentPipeline> step)
    {
        var command = new Command(name, description);
        command.SetAction(r => Step(r, seed, root, step));
        return command;
    }

    private static int Step(ParseResult result, Option<ulong> seed, Option<string?> root, Action<ContentPipeline> step)
    {
        string? folder = result.GetValue(root);
        // An explicit --root is used as given; the search for the root runs only when the option
        // is absent.
        var layout = folder is null ? ContentLayout.FindRoot() : new ContentLayout(folder);
        try
        {
            step(new ContentPipeline(layout, result.GetValue(seed), Console.Out));
            return 0;
        }
        catch (Exception e) when (e is PipelineException or IOException or UnauthorizedAccessException)
        {
            // Only the three exception types in the filter become a one-line message and exit code
            // 1; any other exception leaves this method.
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }
    }

    private static Command CheckCommand(string name, string description, bool report)
    {
        var dir = new Argument<string>("DIR") { Description = "Repository root, or its content/ or assets/ folder", DefaultValueFactory = _ => "." };
        var command = new Command(name, description) { dir };
        // The null-forgiving mark relies on the default factory, which supplies "." when DIR is
        // left out.
        command.SetAction(r => Validate(r.GetValue(dir)!, report));
        return command;
    }

    private static int Validate(string dir, bool report)
    {
        if (!Directory.Exists(dir))
        {
            Console.Error.WriteLine($"error: {dir} is not a folder");
            // Exit code 2 means the check could not start, as opposed to 1 for content with
            // faults.
            return 2;
        }
        var layout = ContentLayout.ForFolder(dir);
        var result = new ContentValidator(layout).Run();
        // Figures come before the fault check, so analyze prints its table even when the run ends
        // as FAILED.
        if (report)
        {
            ValidationPrinter.PrintFigures(result, Console.Out);
        }
        foreach (string line in result.Faults.Lines)
        {
            Console.WriteLine(line);
        }
        if (result.Faults.Any)
        {
            Console.WriteLine($"FAILED: {result.Faults.Lines.Count} fault(s) in {layout.Root}");
            return 1;
        }
        Console.WriteLine(ValidationPrinter.Summary(result));
        return 0;
    }
}
