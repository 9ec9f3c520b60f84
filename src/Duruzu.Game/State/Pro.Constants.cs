using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.State;

// Tuning constants; times in milliseconds unless a name says seconds.
public sealed partial class Pro
{
    public const int ROD_MAX_CNT = 5;
    public const int CLICKREWARD_COOL_SEC = 600;
    public const int CM_REWARD_COOL_SEC = 1200;
    public const int GACHA_COOL_SEC = 60;
    public const int FISH_NUM = 200;
    public const int BFISH_NUM = 35;
    public const int BONUS_ITEM_NUM = 100;
    public const int TANK_NUM = 100;
    public const long ROD_COOL_TIME_MSEC = 900_000;
    public const int FISHING_STAGE_NUM = 32;
    public const long SHOW_TIME = 35_000;
    public const long SHOW_EFFECT_TIME = 300_000;
    public const long SHOW_COOL_TIME = 3_600_000;
    public const long SHOW_AD_COOL_TIME = 600_000;
    public const double SMONEY_BONUS_PER = 10;
    public const float MINI_COOL_TIME = 300_000f;
    public const int MINI_FULL_CNT = 3;
    public const int FISHING_LEVEL_MAX = 1000;
    public const int TANK_RANK_MAX = 10;
    public const int BIG_TANK_REL_TH = 2;
    public const int FISHING_LEVEL_DIFF_MIN = 0;
    public const int FISHING_LEVEL_DIFF_MAX = 5;
    public const int FISHING_LEVEL_DIFF_MAX2 = 10;
    public const int BUS_COOL_TIME = 1_800_000;
    public const long PRESENT_INTERVAL = 1_800_000;
    public const long PRESENT_INTERVAL_NONAD = 30_000;
    public const int RANK_NUM = 20;
    public const string BUNDLE_NAME_BGM_DEF = "bgmresources_default";
    public const string BUNDLE_NAME_SE_DEF = "seresources_default";
    public const string BUNDLE_NAME_SE_FISH = "seresources_fishing";
    public const int TOTAL_ACHIEVEMENT_TYPE_NUM = 6;
    public const double SHOW_PER_DEF = 20;
    public const double SHOW_PER_MAX = 180;
    public const int OBJE_NUM = 32;
    public const int ACCE_NUM = 102;

    /// <summary>
    /// Developer switch: with 1, simulated absences leave normal play alone and simulated fishing is off. It is 1 in
    /// every game; only the developer launch sets it, from its settings, to 0.
    /// </summary>
    public static int TIME_ONLY_TEST
    {
        get => World.CurrentOrNull?.Statics<DevSwitch>().timeOnlyTest ?? 1;
        set => World.Current.Statics<DevSwitch>().timeOnlyTest = value;
    }

    sealed class DevSwitch
    {
        public int timeOnlyTest = 1;
    }

    public static readonly Color TEXT_COLER_DEF = GetColor(15, 32, 74);
    public static readonly Color TEXT_COLER_WHITE = GetColor(255, 255, 255);
    public static readonly Color TEXT_COLER_RED = GetColor(244, 40, 103);
    public static readonly Color TEXT_COLER_GRAY = GetColor(128, 128, 128);
    public static readonly Color TEXT_COLER_YELLOW = GetColor(252, 238, 33);
    public static readonly Color TEXT_COLER_BLUE = GetColor(52, 206, 219);

    /// <summary>Rank letters of sprite names, index 0 = fish rank 1. Case matters: both sets name pictures.</summary>
    public static readonly string[] RANK_STRINGS =
        ["f", "e", "d", "c", "b", "a", "s", "ss", "dx", "ex", "xf", "xe", "xd", "xc", "xb", "xa", "xs", "xss", "xdx", "sp"];

    /// <summary>The rank letters shown to the player and logged.</summary>
    public static readonly string[] RANK_STRINGS_B =
        ["F", "E", "D", "C", "B", "A", "S", "SS", "DX", "EX", "XF", "XE", "XD", "XC", "XB", "XA", "XS", "XSS", "XDX", "SP"];

    /// <summary>Options of the tank-list rank filter, each naming two fish ranks; they end the names of their marks.</summary>
    public static readonly string[] TANK_RANK_STRINGS =
        ["FE", "DC", "BA", "SSS", "DEEX", "XFXE", "XDXC", "XBXA", "XSXSS", "XDESP"];

    public enum FSTAGE_STAT
    {
        LOCKED = 0,
        UNRELEASED = 1,
        RELEASED = 2,
    }

    public enum ACHIEVEMENT_TYPE
    {
        DAILY_BUS_REWARD = 0,
        DAILY_MINI_GACHA = 1,
        DAILY_SHOW = 2,
        DAILY_FISHING = 3,
        DAILY_ALL = 4,
        BUS_REWARD = 50,
        MINI_GACHA = 51,
        SHOW = 52,
        FISHING = 53,
        FISH_COUNT = 54,
        BIG_FISH_COUNT = 55,
    }

    public enum ACHIEVEMENT_REWARD_TYPE
    {
        MAIN_MONEY = 0,
        SUB_MONEY = 1, // heart coins
        CHICKET = 2, // capsule tickets
        DIA = 3,
        SP_ROD = 4, // gold rods
    }
}
