namespace GrovePop.Engine;

/// <summary>Switches what a slot shows at given times (a blink, a change of face); null shows nothing.</summary>
public sealed class AttachmentTimeline
{
    public AttachmentTimeline(int slot, params (float Time, string? Attachment)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a timeline needs at least one key", nameof(keys));
        Slot = slot;
        Keys = keys;
    }

    public int Slot { get; }
    public IReadOnlyList<(float Time, string? Attachment)> Keys { get; }

    public string? Sample(float time)
    {
        var value = Keys[0].Attachment;
        foreach (var (t, attachment) in Keys)
        {
            if (t > time) break;
            value = attachment;
        }
        return value;
    }
}
