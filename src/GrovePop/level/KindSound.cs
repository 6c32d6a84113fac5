namespace GrovePop.Level;

/// <summary>The sound a kind makes when it pops or falls; the audio player holds the clip of each.</summary>
public enum KindSound
{
    Pop,
    Drop,
    MetalPop,
    WalnutCrack,
    Thunder,
    OwlPop,
}
