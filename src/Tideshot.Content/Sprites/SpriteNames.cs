namespace Tideshot.Content.Sprites;

/// <summary>
/// Every sprite name the painter knows. Fixed names are constants; families are open patterns whose
/// variations come from the name itself, so a catalog can invent a new gun, chest, stage or theme
/// and still get a picture:
/// <list type="bullet">
/// <item>"gun_&lt;id&gt;" for any id: a long rifle, barrel, stock, scope and colours varied by a hash of the id.</item>
/// <item>"grade_normal", "grade_rare", "grade_epic", "grade_legendary": card backgrounds (grey, blue, purple, gold).</item>
/// <item>"chest_&lt;key&gt;_closed" and "chest_&lt;key&gt;_open" for any key; a key containing wood, silver, gold,
/// crystal or ruby picks that material, any other key a material by hash.</item>
/// <item>"stage_icon_&lt;n&gt;" for any whole number n: an island badge whose hue follows n.</item>
/// <item>"bg_&lt;theme&gt;_backdrop" (far sky and sea, 1024x512) and "bg_&lt;theme&gt;_&lt;layer&gt;_&lt;n&gt;" with layer far, mid,
/// near or water and any n; a theme containing coral, lagoon, sunset, storm, deep or ice picks that
/// palette, any other theme a palette by hash.</item>
/// <item>"enemy_&lt;species&gt;_&lt;pose&gt;" and the animation frames "enemy_&lt;species&gt;_&lt;pose&gt;_&lt;0..3&gt;" for the
/// species and poses below, plus "enemy_seashell_open", "enemy_seashell_closed" and "enemy_blowfish_puffed".</item>
/// </list>
/// </summary>
public static class SpriteNames
{
    // Player and battle world (100 pixels per unit).
    public const string BUS = "bus";
    public const string BUS_DAMAGED_1 = "bus_damaged_1";
    public const string BUS_DAMAGED_2 = "bus_damaged_2";
    public const string BUS_WHEEL = "bus_wheel";
    public const string BUDDY = "buddy";
    public const string BUDDY_CHEER = "buddy_cheer";
    public const string COIN = "coin";
    public const string DIAMOND = "diamond";
    public const string WATER_SPLASH = "water_splash";
    public const string BULLET_MARKER = "bullet_marker";
    public const string HIT_FLASH = "hit_flash";

    // Scope and timing gauge.
    public const string SCOPE = "scope";
    public const string GAUGE_BAR_BG = "gauge_bar_bg";
    public const string GAUGE_MISS = "gauge_miss";
    public const string GAUGE_BAD = "gauge_bad";
    public const string GAUGE_GOOD = "gauge_good";
    public const string GAUGE_PERFECT = "gauge_perfect";
    public const string GAUGE_DIMMED = "gauge_dimmed";
    public const string GAUGE_MARKER = "gauge_marker";
    public const string GAUGE_ARC_BAD = "gauge_arc_bad";
    public const string GAUGE_ARC_GOOD = "gauge_arc_good";
    public const string GAUGE_ARC_PERFECT = "gauge_arc_perfect";
    public const string GAUGE_ARC_DIMMED = "gauge_arc_dimmed";
    public const string RESULT_MISS = "result_miss";
    public const string RESULT_BAD = "result_bad";
    public const string RESULT_GOOD = "result_good";
    public const string RESULT_PERFECT = "result_perfect";
    public const string AIM_PAD = "aim_pad";

    // Battle HUD.
    public const string HEART = "heart";
    public const string HP_BAR_FRAME = "hp_bar_frame";
    public const string HP_BAR_FILL = "hp_bar_fill";
    public const string HP_BAR_FILL_ENEMY = "hp_bar_fill_enemy";
    public const string HP_BAR_TRAIL = "hp_bar_trail";
    public const string COMBO_PANEL = "combo_panel";
    public const string DAMAGE_BACKING = "damage_backing";
    public const string INK_SPLASH_0 = "ink_splash_0";
    public const string INK_SPLASH_1 = "ink_splash_1";
    public const string INK_SPLASH_2 = "ink_splash_2";
    public const string INK_SPLASH_3 = "ink_splash_3";
    public const string STAR_FILLED = "star_filled";
    public const string STAR_EMPTY = "star_empty";
    public const string RIBBON_CLEAR = "ribbon_clear";
    public const string RIBBON_FAIL = "ribbon_fail";

    // Panels and buttons (nine-slice: Border is set).
    public const string PANEL = "panel";
    public const string PANEL_DARK = "panel_dark";

    /// <summary>An empty place on a light panel, where something will show.</summary>
    public const string PANEL_HOLLOW = "panel_hollow";

    /// <summary>Nearly black: even pure red text stands out on it.</summary>
    public const string PANEL_NIGHT = "panel_night";
    public const string SPEECH_BUBBLE = "speech_bubble";

    /// <summary>Speech bubbles whose tails point down to the right, out to the left and out to the right (the plain one's points down to the left).</summary>
    public const string SPEECH_BUBBLE_DOWN_RIGHT = "speech_bubble_down_right";
    public const string SPEECH_BUBBLE_LEFT = "speech_bubble_left";
    public const string SPEECH_BUBBLE_RIGHT = "speech_bubble_right";
    public const string CHEST_SLOT = "chest_slot";
    public const string BUTTON_BLUE = "button_blue";
    public const string BUTTON_GREEN = "button_green";
    public const string BUTTON_YELLOW = "button_yellow";
    public const string BUTTON_RED = "button_red";
    public const string BUTTON_GREY = "button_grey";

    // Icons (128x128).
    public const string ICON_SETTINGS = "icon_settings";
    public const string ICON_PAUSE = "icon_pause";
    public const string ICON_PLAY = "icon_play";
    public const string ICON_CLOSE = "icon_close";
    public const string ICON_LOCK = "icon_lock";
    public const string ICON_CHECK = "icon_check";
    public const string ICON_ARROW_LEFT = "icon_arrow_left";
    public const string ICON_ARROW_RIGHT = "icon_arrow_right";
    public const string ICON_VIBRATION = "icon_vibration";
    public const string ICON_CAMERA = "icon_camera";
    public const string ICON_MUSIC = "icon_music";
    public const string ICON_SPEAKER = "icon_speaker";

    /// <summary>Sound effects: a small speaker giving off a burst, unlike the speaker with waves of the whole volume.</summary>
    public const string ICON_EFFECTS = "icon_effects";
    public const string ICON_HAND = "icon_hand";
    public const string ICON_UPGRADE = "icon_upgrade";
    public const string ICON_BUS = "icon_bus";
    public const string ICON_GUN = "icon_gun";
    public const string ICON_PARTS = "icon_parts";
    public const string ICON_PERFECT = "icon_perfect";
    public const string ICON_MAX = "icon_max";
    public const string ICON_HOME = "icon_home";
    public const string ICON_RESTART = "icon_restart";
    public const string ICON_CLOCK = "icon_clock";

    // Controls.
    public const string SLIDER_TRACK = "slider_track";
    public const string SLIDER_FILL = "slider_fill";
    public const string SLIDER_HANDLE = "slider_handle";
    public const string TOGGLE_ON = "toggle_on";
    public const string TOGGLE_OFF = "toggle_off";
    public const string PROGRESS_TRACK = "progress_track";
    public const string PROGRESS_FILL = "progress_fill";

    // Screens.
    public const string LOADING_BG = "loading_bg";
    public const string LOADING_SPINNER = "loading_spinner";
    public const string TITLE_LOGO_BACKDROP = "title_logo_backdrop";
    public const string LOBBY_BG = "lobby_bg";

    // Effects and plain shapes.
    public const string WHITE = "white";
    public const string PARTICLE_SOFT = "particle_soft";
    public const string PARTICLE_STAR = "particle_star";
    public const string FX_RAYS = "fx_rays";
    public const string FX_GLOW = "fx_glow";

    // Grade card backgrounds.
    public const string GRADE_NORMAL = "grade_normal";
    public const string GRADE_RARE = "grade_rare";
    public const string GRADE_EPIC = "grade_epic";
    public const string GRADE_LEGENDARY = "grade_legendary";

    /// <summary>The ring over a chosen grade card, the same size and corners as the cards.</summary>
    public const string SELECT_FRAME = "select_frame";

    public const int INK_SPLASH_COUNT = 4;
    public const int ENEMY_FRAME_COUNT = 4;

    /// <summary>The species part of "enemy_&lt;species&gt;_&lt;pose&gt;".</summary>
    public static readonly string[] Species = ["fish", "flyingfish", "loach", "marlin", "octopus", "seashell", "anchovy", "blowfish"];

    public static readonly string[] Poses = ["idle", "attack", "hit", "dead", "jump"];

    /// <summary>Extra poses beyond <see cref="Poses"/>, by species.</summary>
    public static readonly string[] ExtraEnemyNames = ["enemy_seashell_open", "enemy_seashell_closed", "enemy_blowfish_puffed"];

    public static readonly string[] BackgroundLayers = ["far", "mid", "near", "water"];

    /// <summary>Grade backgrounds by <c>ItemRarity</c> value (Normal 0 .. Legendary 3).</summary>
    public static readonly string[] Grades = [GRADE_NORMAL, GRADE_RARE, GRADE_EPIC, GRADE_LEGENDARY];

    public static string Gun(string id) => "gun_" + id;

    public static string Grade(int rarity) => Grades[Math.Clamp(rarity, 0, Grades.Length - 1)];

    public static string ChestClosed(string key) => "chest_" + key + "_closed";

    public static string ChestOpen(string key) => "chest_" + key + "_open";

    public static string StageIcon(int n) => "stage_icon_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Backdrop(string theme) => "bg_" + theme + "_backdrop";

    public static string BackgroundLayer(string theme, string layer, int n) =>
        "bg_" + theme + "_" + layer + "_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Enemy(string species, string pose) => "enemy_" + species + "_" + pose;

    public static string EnemyFrame(string species, string pose, int frame) =>
        Enemy(species, pose) + "_" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string InkSplash(int i) => "ink_splash_" + ((i % INK_SPLASH_COUNT + INK_SPLASH_COUNT) % INK_SPLASH_COUNT).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
