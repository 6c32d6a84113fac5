namespace GrovePop.Level;

/// <summary>
/// The shared vocabulary of the game: bubble kind codes, booster codes, effect animation ids, timings,
/// and the playfield sizes that the level screen recomputes from the screen at every level start.
/// </summary>
public static class GameConstants
{
    // Bubble kinds. A frozen plain bubble keeps its kind and is drawn with sprite id kind + 5.
    public const int NormalRed = 1;
    public const int NormalYellow = 2;
    public const int NormalBlue = 3;
    public const int NormalGreen = 4;
    public const int NormalPurple = 5;
    public const int IceRed = 6;
    public const int IceYellow = 7;
    public const int IceBlue = 8;
    public const int IceGreen = 9;
    public const int IcePurple = 10;
    public const int Frog = 15;
    public const int Metal = 16;
    public const int Walnut = 17;
    public const int Plus = 20;
    public const int Minus = 21;
    public const int Transparent = 90;
    public const int Thunder = 99;

    /// <summary>A cell of a big animal; its colour comes from the level entry, not from the kind.</summary>
    public const int BigAnimal = 100;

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

    public const int SCORE = 5;

    public static readonly float ReduceY = -0.06f;

    // Playfield sizes in world units; the level screen replaces them through ApplyPlayfieldHalfWidth.
    public static float BubbleRadius = 0.43f;
    public static float BubbleRadiusY;
    public static float BubbleCollideRadius = 0.32f;
    public static float BubbleScale = 1f;
    public static float WaitingScale = 1f;
    public static float LoadedScale = 0.5f;

    public static readonly Vector3 Back = new(-5f, -1.5f, 0f);
    public static readonly float CamPosY = -1.5f;

    public static readonly float TimeToMoveLoaded = 0.12f;
    public static readonly float TimeToScaleWaited = 0.1f;
    public static readonly float TimeToScaleBounceCharacter = 0.5f;

    /// <summary>
    /// Sizes the playfield so that it is 11 bubbles across a view of the given half-width
    /// (screen width / screen height x the camera's orthographic half-height).
    /// </summary>
    public static void ApplyPlayfieldHalfWidth(float halfWidth)
    {
        BubbleRadius = 2f * halfWidth / 11f;
        BubbleRadiusY = BubbleRadius + ReduceY;
        BubbleCollideRadius = BubbleRadius - 0.14f;
        BubbleScale = BubbleRadius;
        WaitingScale = BubbleRadius - 0.1f;
        LoadedScale = BubbleRadius + 0.11f;
    }

    public static bool IsNormal(int ID) => ID >= NormalRed && ID <= NormalPurple;

    public static bool IsIceBubble(int frost) => frost == 1;

    /// <summary>The kinds a bomb may destroy; metal, ice blocks, frogs, transparent and big-animal cells resist it.</summary>
    public static bool BombRemoves(int id) =>
        IsNormal(id) || id == Walnut || id == Plus || id == Minus || id == Thunder;
}
