namespace PulseVolley.Desktop.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum ScriptStepKind
{
    /// <summary>Let game time pass.</summary>
    Wait,

    /// <summary>Press and release at the centre of a node of the interface.</summary>
    Tap,

    /// <summary>Press, move in a straight line over some seconds, release.</summary>
    Drag,

    /// <summary>The window losing or regaining focus (the app going to the background and back).</summary>
    Focus,

    /// <summary>The back key (Escape).</summary>
    KeyBack,

    /// <summary>Save a picture of the window.</summary>
    Screenshot,

    /// <summary>Write the live interface tree to a file.</summary>
    Dump,

    /// <summary>End the run.</summary>
    Quit,
}
