namespace GrovePop.Level;

/// <summary>
/// The shared vocabulary of the game: booster codes, effect animation ids, timings.
/// </summary>
public static class GameConstants
{
    // Boosters a shot can carry (a bubble's effectID).
    public const int Rainbow = 1;
    public const int Fireball = 2;
    public const int BombBall = 3;

    // Effect animation ids (index into the template manager's animation list).
    public const int AnimBubbleExplosionY = 0;
    public const int AnimBubbleExplosionR = 1;
    public const int AnimBubbleExplosionG = 2;
    public const int AnimBubbleExplosionP = 3;
    public const int AnimBubbleExplosionB = 4;
    public const int AnimIceBreak = 5;
    public const int AnimBlueTrail = 6;
    public const int AnimFlower = 7;
    public const int AnimTargetParticle = 8;
    public const int AnimRainbowExplosion = 9;
    public const int AnimBubbleFireExplosion = 10;
    public const int AnimFireBubbleExplosion = 11;
    public const int AnimOtherExplosion = 13;
    public const int AnimCoconutExplosion = 14;
    public const int AnimBucket = 15;
    public const int AnimBombBubbleExplosion = 21;
    public const int AnimFireworkWin = 22;
    public const int AnimHotpot = 23;
    public const int AnimHotpotBg = 24;
    public const int AnimShowBounce = 25;

    /// <summary>The embers a dragon egg leaves along its flight.</summary>
    public const int AnimEggTrail = 26;

    // Timings in seconds.
    public const float PopupMovingTime = 0.3f;
    public const float DelayToNextNormalExplosion = 0.08f;

    public static readonly Vector3 Back = new(-5f, -1.5f, 0f);
    public static readonly float CamPosY = -1.5f;

    public static readonly float TimeToMoveLoaded = 0.12f;
    public static readonly float TimeToScaleWaited = 0.1f;
    public static readonly float TimeToScaleBounceCharacter = 0.5f;
}
