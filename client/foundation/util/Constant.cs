/*
 * Gathers the fixed values the client shares and builds rotations from angles. The const members
 * are copied into the code that uses them at compile time, so an assembly using a changed one must
 * be rebuilt too. The static readonly members are computed at run time, when the class is
 * initialised, because structs and shader ids cannot be const. ToQ and ToQuaternion both work from
 * half angles and read none of the constants, but the first takes degrees and the second radians.
 */
using Engine;

namespace Client.Foundation.Util;

/// <summary>The client's global constants and two rotation builders.</summary>
public static class Constant
{
    /// <summary>
    /// The text, not the constant's name, is what a scene lookup must match: SCENE_NAME_LOGGING
    /// holds "LoginScene" and SCENE_NAME_MENU holds "MenuGame".
    /// </summary>
    public const string SCENE_NAME_TUTORIAL = "Tutorial";
    public const string SCENE_NAME_GAME = "Game";
    public const string SCENE_NAME_LOADING = "Loading";
    public const string SCENE_NAME_LOGGING = "LoginScene";
    public const string SCENE_NAME_MENU = "MenuGame";
    public const string SCENE_NAME_PRELOADING = "PreLoading";
    public const string SCENE_NAME_REPLAY = "ReplayGame";
    public const string SCENE_NAME_FINMATCH = "FindMatch";
    public const string SCENE_NAME_LOGO = "Logo";
    public const string SCENE_NAME_TEMP = "Temp";
    public const string SCENE_NAME_BATTLEEND = "Battleend";

    public const int MAX_STAR_PLAYER = 9;
    public const int TEXT_DAMAGE_UNIT = 500;
    public const int SCORE_GALAXY_STONE = 250;
    public const int SCORE_DESTROYED = 80;
    public const int SCORE_SURVIVAL = 200;
    public const int SCORE_HAVE_CARRY_STONE = 5;
    public const int COIN_FINISH_BATTLE_LOSE = 10;
    public const int COIN_FINISH_BATTLE_WIN = 30;
    public const int COIN_FINISH_BATTLE_DEFAULT = 15;
    /// <summary>
    /// Already signed: adding it lowers a total by 30, while subtracting it would raise the total.
    /// </summary>
    public const int TROPHIES_FINISH_BATTLE_LOSE = -30;
    public const int TROPHIES_COIN_FINISH_BATTLE_WIN = 35;
    public const int TROPHIES_COIN_FINISH_BATTLE_DEFAULT = 0;
    public const float TIME_STREAK = 6f;
    public const float CAMERA_IN_SCREEN_SQUARE = 144f;
    public const float DISTANCEMIN_BULLET_COLLISION = 0.1f;
    /// <summary>
    /// The square of DISTANCEMIN_BULLET_COLLISION (0.1 * 0.1 = 0.01), which can be compared with a
    /// squared distance without taking a root; change the two together.
    /// </summary>
    public const float SQR_DISTAN_BULLET_COLLISION = 0.01f;
    /// <summary>
    /// Differs from COLOR_WHITE_FOR_SHOW in alpha alone, so going from one to the other changes
    /// opacity and not tint.
    /// </summary>
    public static readonly Color COLOR_WHITE_FOR_HIDE = new(1f, 1f, 1f, 0f);
    public static readonly Color COLOR_WHITE_FOR_SHOW = new(1f, 1f, 1f, 1f);
    public const float SPEED_SMOOTH_ROTATION_DEFAUT = 400f;
    public const float SPEED_SMOOTH_ROTATION_SKILL = 50f;
    public const int DEFAULT_EXP_HAS = 100;
    public const string DEBUG_COLOR_BLUE = "<color=Blue>[Debug]</color>";
    public const string DEBUG_COLOR_RED = "<color=Red>[Debug]</color>";
    /// <summary>
    /// Starts with a space, so a name can be joined directly in front of it.
    /// </summary>
    public const string Killpocalyspe = " is <color=lime>Killpocalyspe</color>";
    public const string Killionaire = " is <color=lime>Killionaire</color>";
    public const float TIME_MAX_ACCELATION_MOVE = 0.5f;
    public const float TIME_DESTROY_NOTI_STREAK = 3f;
    public const float MAX_CAMERA_POSITION_X = 4.5f;
    public const float MAX_CAMERA_POSITION_Z = 1f;
    public const float SIZE_SCALE_CAMERA_Z = 6.5f;
    public const float INSIDE_MAP_POSITION_X = 8f;
    public const float INSIDE_MAP_POSITION_Z = 4f;
    public const float PLAYER_POSITION_Y_DEFAULT = 0.4f;
    public const float PERCENT_TAKE_EXP_MINE_KILL = 0.5f;
    public const float PERCENT_TAKE_EXP_OTHER_TAKE = 0.3f;
    public const float MIN_RANGE_SKILL = 0.5f;
    public const float PERCENT_RECORD_HP_WHEN_LEVEL_UP = 0.25f;
    public const float HP_IS_DANGER = 300f;
    public const int EXP_RECEIVE_ONE = 50;
    public const float INVISIBLE_SPEED = 10f;
    public const float TIME_PLAY_ANIMATION_SPECIAL = 3f;
    public const float SIZE_DEFAULT_CAMERA = 3.5f;
    /// <summary>
    /// The engine hands out these ids per run, so they are looked up by name here and must not be
    /// saved or sent elsewhere.
    /// </summary>
    public static readonly int BushMatArray = Shader.PropertyToID("_PositionArray");
    public static readonly int BushMatPosition = Shader.PropertyToID("_Positions");
    public static readonly int MaterialMainText = Shader.PropertyToID("_MainTex");
    public static readonly Vector2 Vecter2Zeno = Vector2.zero;
    public static readonly Vector2 Vecter2One = Vector2.one;
    public static readonly Vector3 Vecter3Zeno = Vector3.zero;
    public static readonly Vector3 Vecter3One = Vector3.one;
    public static readonly Quaternion QuaternionIdentity = Quaternion.identity;
    public const float EFFECTIVE_ARMOR = 1000f;
    public const string ADS_VIDEO = "video";
    public const string ADS_REWARD_VIDEO = "rewardedVideo";
    public const int WIN_BATTLE_BOOSTER = 30;
    public const float DISTANCE_CHECK_CULL_AREA = 144f;
    public const int BATTLE_NEED_HELP = 2;

    /// <summary>A turn of <paramref name="degrees"/> about axis 0 (x), 1 (y) or any other (z).</summary>
    public static Quaternion ToQ(float degrees, byte axis)
    {
        // Degrees become radians (pi / 180 is about 0.017453292) and are halved, as a quaternion
        // holds the sine and cosine of half the turn: 90 degrees gives 0.7854, and both s and c
        // are about 0.7071.
        var half = degrees * 0.017453292f * 0.5f;
        var (s, c) = (MathF.Sin(half), MathF.Cos(half));
        // The sine goes to the chosen axis and the cosine to w, which keeps the length at 1. For
        // 90 degrees, axis 0 gives (0.7071, 0, 0, 0.7071). A byte above 1 turns about z and raises
        // no exception.
        return axis switch
        {
            0 => new Quaternion(s, 0f, 0f, c),
            1 => new Quaternion(0f, s, 0f, c),
            _ => new Quaternion(0f, 0f, s, c),
        };
    }

    /// <summary>From yaw <paramref name="z"/>, pitch <paramref name="y"/> and roll <paramref name="x"/>, in radians.</summary>
    public static Quaternion ToQuaternion(float z, float y, float x)
    {
        var (sz, cz) = (MathF.Sin(z * 0.5f), MathF.Cos(z * 0.5f));
        var (sy, cy) = (MathF.Sin(y * 0.5f), MathF.Cos(y * 0.5f));
        var (sx, cx) = (MathF.Sin(x * 0.5f), MathF.Cos(x * 0.5f));
        // The product of the z, y and x turns in that order, so a vector is rolled about x first,
        // then pitched about y, then yawed about z; swapping terms changes the order. With z = pi
        // / 2 and the others 0 it gives (0, 0, 0.7071, 0.7071), the same as ToQ(90, 2).
        return new Quaternion(
            cz * cy * sx - sz * sy * cx,
            sz * cy * sx + cz * sy * cx,
            sz * cy * cx - cz * sy * sx,
            cz * cy * cx + sz * sy * sx);
    }
}
