namespace PulseVolley.Desktop.Scripting;

/// <summary>What a script asks of the host beyond the pointer: pictures, the interface tree, the end.</summary>
internal interface IScriptHost
{
    /// <summary>Saves a picture of the window after this frame is drawn (or says why it cannot).</summary>
    void Screenshot(string file);

    /// <summary>The live interface tree, one node a line.</summary>
    string DumpInterface();

    /// <summary>Ends the run after this frame.</summary>
    void Quit();
}
