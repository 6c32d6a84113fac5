namespace GrovePop;

/// <summary>
/// The shared vocabulary of the game: bubble kind codes, booster codes, effect animation ids, timings,
/// and the playfield sizes that the level screen recomputes from the screen at every level start.
/// </summary>
public static class GameConstants
{
    // Bubble kinds. A frozen plain bubble keeps its kind and is drawn with sprite id kind + 5.
    public const int Normal_Red = 1;
    public const int Normal_Yellow = 2;
    public const int Normal_Blue = 3;
    public const int Normal_Green = 4;
    public const int Normal_Purple = 5;
    public const int Ice_Red = 6;
    public const int Ice_Yellow = 7;
    public const int Ice_Blue = 8;
    public const int Ice_Green = 9;
    public const int Ice_Purple = 10;
    public const int frog = 15;
    public const int Metal = 16;
    public const int walnut = 17;
    public const int plus = 20;
    public const int minus = 21;
    public const int ghost = 50;
    public const int wheel = 50;
    public const int Transparent = 90;
    public const int thunder = 99;

    /// <summary>A cell of a big animal; its colour comes from the level entry, not from the kind.</summary>
    public const int BigAnimal = 100;

    // Boosters a shot can carry (a bubble's effectID).
    public const int Rainbow = 1;
    public const int Fireball = 2;
    public const int BombBall = 3;

    // Effect animation ids (index into the template manager's animation list).
    public const int Anim_Bubble_Explosion_Y = 0;
    public const int Anim_Bubble_Explosion_R = 1;
    public const int Anim_Bubble_Explosion_G = 2;
    public const int Anim_Bubble_Explosion_P = 3;
    public const int Anim_Bubble_Explosion_B = 4;
    public const int Anim_Ice_Break = 5;
    public const int Anim_Blue_trail = 6;
    public const int Anim_Flower = 7;
    public const int Anim_Target_particle = 8;
    public const int Anim_Rainbow_Explosion = 9;
    public const int Anim_Bubble_Fire_Explosion = 10;
    public const int Anim_FireBubble_Explosion = 11;
    public const int Anim_Pre_Bird_fly = 12;
    public const int Anim_Other_Explosion = 13;
    public const int AnimCoconutExplosion = 14;
    public const int Anim_Bucket = 15;
    public const int Anim_BombBubble_Explosion = 21;
    public const int Anim_Firework_win = 22;
    public const int Anim_Hotpot = 23;
    public const int Anim_Hotpot_BG = 24;
    public const int Anim_ShowBounce = 25;

    // Timings in seconds, and two counts.
    public const float Bubble_Explosion_Time = 1.0f;
    public const float Ice_Break_Time = 1.0f;
    public const float cloud_Break_Time = 0.5f;
    public const float Bottle_Appear_Time = 0.65f;
    public const float popup_moving_time = 0.3f;
    public const float Blue_trail_moving = 0.6f;
    public const float delay_to_complete_trail = 0.6f;
    public const float delay_to_next_water_trail = 0.1f;
    public const float delay_to_next_normal_explosion = 0.08f;
    public const float delay_to_rainbow_explosion = 0.5f;
    public const float delay_to_fireball_explosion = 2.0f;
    public const float delay_to_explosion_by_fireball = 2.0f;
    public const int Max_Touch_To_Explosion = 1;
    public const int Max_Score_Counter = 10;

    public const int SCORE = 5;

    public static readonly float reduceY = -0.06f;

    // Playfield sizes in world units; the level screen replaces them through ApplyPlayfieldHalfWidth.
    public static float BUBBLE_RADIUS = 0.43f;
    public static float BUBBLE_RADIUS_Y;
    public static float BUBBLE_COLLIDE_RADIUS = 0.32f;
    public static float BUBBLE_SCALE = 1f;
    public static float WAITING_SCALE = 1f;
    public static float LoadedScale = 0.5f;

    /// <summary>The goal sentence announced at level start.</summary>
    public static string TargetText = "";

    public static readonly Vector3 back = new(-5f, -1.5f, 0f);
    public static readonly float camPosY = -1.5f;

    public static readonly string state1 = "state1";
    public static readonly string state2 = "state2";
    public static readonly string state3 = "state3";
    public static readonly string state4 = "state4";
    public static readonly string state5 = "state5";
    public static readonly string SKIN1 = "W2";
    public static readonly string SKIN2 = "Wolf1";
    public static readonly string SKIN3 = "D3";

    public static readonly float TimeToMoveLoaded = 0.12f;
    public static readonly float TimeToScaleWaited = 0.1f;
    public static readonly float TimeToMoveBouceObject = 1f;
    public static readonly float TimeToScaleBouceObject = 0.5f;

    /// <summary>
    /// Sizes the playfield so that it is 11 bubbles across a view of the given half-width
    /// (screen width / screen height x the camera's orthographic half-height).
    /// </summary>
    public static void ApplyPlayfieldHalfWidth(float halfWidth)
    {
        BUBBLE_RADIUS = 2f * halfWidth / 11f;
        BUBBLE_RADIUS_Y = BUBBLE_RADIUS + reduceY;
        BUBBLE_COLLIDE_RADIUS = BUBBLE_RADIUS - 0.14f;
        BUBBLE_SCALE = BUBBLE_RADIUS;
        WAITING_SCALE = BUBBLE_RADIUS - 0.1f;
        LoadedScale = BUBBLE_RADIUS + 0.11f;
    }

    public static bool isNormal(int ID) => ID >= Normal_Red && ID <= Normal_Purple;

    public static bool isIceBubble(int frost) => frost == 1;

    /// <summary>The kinds a bomb may destroy; metal, ice blocks, frogs, transparent and big-animal cells resist it.</summary>
    public static bool CanRemovable(int id) =>
        isNormal(id) || id == walnut || id == plus || id == minus || id == thunder;
}
