namespace GrovePop.Engine;

/// <summary>One request that reached a <see cref="RecordingAudioBackend"/>.</summary>
public sealed record AudioCall(AudioOperation Operation, AudioClip? Clip = null, float Volume = 1, bool Loop = false);
