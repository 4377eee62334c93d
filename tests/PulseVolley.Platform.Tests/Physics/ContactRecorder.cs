using PulseVolley.Platform.Physics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Tests.Physics;

/// <summary>Writes down every contact its node is told about, as "frame:tag".</summary>
internal sealed class ContactRecorder : Component
{
    public readonly List<string> Contacts = new();
    public Action<Collider2D>? OnContact;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Contacts.Add(Time.FrameCount + ":" + other.Tag);
        OnContact?.Invoke(other);
    }
}
