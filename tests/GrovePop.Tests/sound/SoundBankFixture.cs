using GrovePop.Sound;

namespace GrovePop.Tests.Sound;

/// <summary>One synthesis of every sound, shared by the tests that only look at the results.</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = SoundBank.Synthesize();
}
