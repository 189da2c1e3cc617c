using System.Numerics;

namespace Tideshot.Game.Battle;

/// <summary>
/// Where the battle screen's pieces sit, in units of the 1920 x 1080 canvas from its centre (y up). They
/// are kept together so that no piece covers another at any moment:
/// <list type="bullet">
/// <item>the top row: the bus with its health bar and the cat, the score, the clock, the stage progress
/// (its bus handle reaching 40 past either end of the track) and the pause button at the corner;</item>
/// <item>the column under the bus: the coin counter and, below it, the bus's damage numbers with room to rise;</item>
/// <item>the middle, above the sea: the tutorial's banners;</item>
/// <item>the band between the rows, where the creatures' numbers fly however near the lens the creature (the
/// tutorial's banners stand over it for the first seconds of the first stage);</item>
/// <item>the bottom row, below where the creatures' numbers rise: the combo panel at the left, the grade
/// picture of the last shot in the middle, the buddy and the sniper at the right.</item>
/// </list>
/// A piece that grows (a pulse, a punch, a shake) has room for its largest size.
/// </summary>
public static class BattleScreen
{
    /// <summary>The battle canvas's reference size, whose units every position here is in.</summary>
    public static readonly Vector2 Size = new(1920f, 1080f);

    /// <summary>The middle of the bus's health bar; the bus picture sits left of it, the cat right of it.</summary>
    public static readonly Vector2 HealthBarAt = new(-560f, 470f);

    public static readonly Vector2 ScoreAt = new(0f, 470f);
    public static readonly Vector2 ScoreSize = new(320f, 90f);

    public static readonly Vector2 ClockAt = new(290f, 470f);
    public static readonly Vector2 ClockSize = new(200f, 70f);

    public static readonly Vector2 ProgressAt = new(590f, 470f);
    public static readonly Vector2 ProgressSize = new(300f, 26f);

    /// <summary>The coin counter once it has slid in; it slides a short way from the left, never past the screen's edge.</summary>
    public static readonly Vector2 CoinPanelAt = new(-780f, 360f);
    public static readonly Vector2 CoinPanelHiddenAt = new(-810f, 360f);

    /// <summary>Where the bus's damage numbers appear; they rise 100 from here.</summary>
    public static readonly Vector2 BusDamageAt = new(-790f, 150f);

    /// <summary>
    /// A creature's number keeps its top below the top row (whose lowest edge is the bus picture's, at 420)
    /// and its bottom above the bottom row (the combo panel at its largest, pulsed and shaken, reaches -233).
    /// </summary>
    public const float CREATURE_NUMBERS_TOP = 400f;

    public const float CREATURE_NUMBERS_BOTTOM = -230f;

    /// <summary>
    /// The tallest a creature's number is drawn, a sixth of the screen: half again its height in the nearest row
    /// with the view zoomed out (117), so neither the zoom nor a bite at the lens blows it up over the view.
    /// </summary>
    public const float CREATURE_NUMBER_MAX_HEIGHT = 180f;

    public static readonly Vector2 TutorialBannerAt = new(0f, 300f);
    public static readonly Vector2 TutorialBannerSize = new(1180f, 210f);

    /// <summary>The combo panel; its heal punch and shake stay inside the screen's bottom left corner.</summary>
    public static readonly Vector2 ComboPanelAt = new(-770f, -380f);
    public static readonly Vector2 ComboPanelSize = new(240f, 180f);

    /// <summary>The grade picture (Perfect, Good, Bad) of the last shot, under the middle of the view.</summary>
    public static readonly Vector2 ShotResultAt = new(0f, -400f);
    public static readonly Vector2 ShotResultSize = new(360f, 180f);

    public static readonly Vector2 BuddyAt = new(595f, -400f);
    public static readonly Vector2 SniperAt = new(800f, -420f);
}
