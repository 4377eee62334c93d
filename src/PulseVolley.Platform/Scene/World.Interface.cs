using PulseVolley.Platform.Interface;

namespace PulseVolley.Platform.Scene;

public sealed partial class World
{
    private InterfaceEvents? _interface;

    /// <summary>The interface's side of the pointer: hit tests, clicks, scroll drags and the dump.</summary>
    public InterfaceEvents Interface => _interface ??= new InterfaceEvents(this);

    // The pointer's frame reaches buttons and scroll lists before any component updates.
    private void ProcessPointer()
    {
        var p = Services.Pointer;
        Interface.Process(p.PressedThisFrame, p.ReleasedThisFrame, p.Position, p.WheelThisFrame);
    }
}
