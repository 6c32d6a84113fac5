namespace GrovePop.Engine;

/// <summary>A drawing place on a bone; slots draw in the order the skeleton lists them, back to front.</summary>
public sealed record SlotData(string Name, int Bone, string? Attachment);
