using System.Globalization;

namespace Tideshot.Game.Lobby.Upgrade;

/// <summary>
/// The number patterns the lobby's stat labels use. A pattern rounds a half away from zero (12.5 → "13"),
/// unlike a value the game turns into an integer, which rounds half to even.
/// </summary>
internal static class NumberPattern
{
    public const string NONE = "-";

    /// <summary>No decimals.</summary>
    public static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);

    public static string OneDecimal(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    public static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float the game uses as an integer (the battle's heal amount), half to even.</summary>
    public static string RoundedToEven(float value) => Digits((long)MathF.Round(value, MidpointRounding.ToEven));
}
