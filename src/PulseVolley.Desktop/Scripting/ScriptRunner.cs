using System.Numerics;
using PulseVolley.Desktop.Hosting;
using PulseVolley.Desktop.Input;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Desktop.Scripting;

/// <summary>
/// Plays a parsed script before each frame, on unscaled game time, through the same input feed
/// the mouse uses. A tap presses on one frame and releases on the next; a drag presses, moves
/// every frame along its line and releases at its end. A step that cannot be carried out (no
/// such node, a file that cannot be written) stops the script with the line at fault.
/// </summary>
internal sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptStep> _steps;
    private readonly string _name;
    private readonly InputFeed _input;
    private readonly IScriptHost _host;
    private int _next;
    private ScriptStep? _active;
    private double _activeStart;
    private Vector2 _tapAt;

    public ScriptRunner(IReadOnlyList<ScriptStep> steps, string name, InputFeed input, IScriptHost host)
    {
        _steps = steps;
        _name = name;
        _input = input;
        _host = host;
    }

    /// <summary>Why the script stopped early ("file:line: what went wrong"), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether every step has been played (or the script failed).</summary>
    public bool IsDone => Failure is not null || (_active is null && _next >= _steps.Count);

    /// <summary>Plays every step that is due before the frame of <paramref name="world"/> runs.</summary>
    public void BeforeFrame(World world)
    {
        var now = world.Time.UnscaledElapsed;
        while (Failure is null)
        {
            if (_active is { } active)
            {
                if (!Continue(active, now, world))
                    return;
                _active = null;
                // A release gets its frame to itself: a press in the same frame would swallow the click.
                if (active.Kind is ScriptStepKind.Tap or ScriptStepKind.Drag)
                    return;
            }
            if (_next >= _steps.Count)
                return;
            var step = _steps[_next++];
            _activeStart = now;
            if (!Begin(step, world))
                _active = step;
        }
    }

    // Returns whether the step is finished at once.
    private bool Begin(ScriptStep step, World world)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Wait:
                return step.Seconds <= 0;
            case ScriptStepKind.Tap:
                if (TapPoint(step, world) is not { } at)
                    return true;
                _tapAt = at;
                _input.Press(at);
                return false;
            case ScriptStepKind.Drag:
                _input.Press(ToScreen(step.From, world));
                return false;
            case ScriptStepKind.Focus:
                _input.Focus(step.Flag);
                return true;
            case ScriptStepKind.KeyBack:
                _input.Back();
                return true;
            case ScriptStepKind.Screenshot:
                _host.Screenshot(step.Text);
                return true;
            case ScriptStepKind.Dump:
                WriteDump(step);
                return true;
            default:
                _host.Quit();
                return true;
        }
    }

    // Returns whether the step has finished by now.
    private bool Continue(ScriptStep step, double now, World world)
    {
        var elapsed = now - _activeStart;
        switch (step.Kind)
        {
            case ScriptStepKind.Wait:
                // A hair of slack: sixty frames of 1/60 s must add up to one second.
                return elapsed >= step.Seconds - 1e-9;
            case ScriptStepKind.Tap:
                _input.Release(_tapAt);
                return true;
            default:
                var t = step.Seconds <= 0 ? 1.0 : Math.Min(1.0, elapsed / step.Seconds);
                var at = ToScreen(Vector2.Lerp(step.From, step.To, (float)t), world);
                _input.Move(at);
                if (t < 1.0)
                    return false;
                _input.Release(at);
                return true;
        }
    }

    private Vector2? TapPoint(ScriptStep step, World world)
    {
        var node = world.Find(step.Text);
        if (node is null || !node.ActiveInHierarchy)
        {
            Fail(step, node is null ? $"no node at '{step.Text}'" : $"'{step.Text}' is not active");
            return null;
        }
        if (world.Interface.ScreenCentre(node) is not { } centre)
        {
            Fail(step, $"'{step.Text}' is not on a canvas");
            return null;
        }
        return centre;
    }

    private void WriteDump(ScriptStep step)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(step.Text));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.WriteAllText(step.Text, _host.DumpInterface());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(step, $"cannot write the dump: {e.Message}");
        }
    }

    // Interface units count from the design screen's top-left corner (y down), like the dump's rectangles at 1080×1920.
    private static Vector2 ToScreen(Vector2 units, World world)
    {
        var screen = world.Services.Screen;
        return new Vector2(units.X * screen.Width / Letterbox.DesignWidth, units.Y * screen.Height / Letterbox.DesignHeight);
    }

    private void Fail(ScriptStep step, string problem)
    {
        Failure = $"{_name}:{step.Line}: {problem}";
        // Let go of anything held, so the game is not left with a finger down.
        if (_input.IsDown)
            _input.Release(_tapAt);
    }
}
