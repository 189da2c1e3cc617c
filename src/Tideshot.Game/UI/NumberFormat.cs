using System.Globalization;
using Tideshot.Platform.UI;

namespace Tideshot.Game.UI;

/// <summary>
/// The numbers the game shows, the same on every machine whatever its locale. The Show methods write a
/// number straight into a label's own buffer, so counters and clocks that change every frame make no
/// string. A float pattern rounds a half away from zero (12.5 → "13"), unlike a value the game turns
/// into an integer, which rounds half to even.
/// </summary>
internal static class NumberFormat
{
    public const string GROUPED = "#,##0";

    /// <summary>Shown where there is no value to show.</summary>
    public const string NONE = "-";

    // Room for any int with its sign, group separators and a short suffix.
    private const int MAX_CHARS = 24;

    public static string Grouped(int value) => value.ToString(GROUPED, CultureInfo.InvariantCulture);

    /// <summary>Plain digits.</summary>
    public static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>No decimals.</summary>
    public static string Whole(float value) => value.ToString("0", CultureInfo.InvariantCulture);

    public static string OneDecimal(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>A float the game uses as an integer (the battle's heal amount), half to even.</summary>
    public static string RoundedToEven(float value) => Digits((long)MathF.Round(value, MidpointRounding.ToEven));

    /// <summary>The value as "#,##0".</summary>
    public static void ShowGrouped(Text text, int value)
    {
        Span<char> buffer = stackalloc char[MAX_CHARS];
        if (value.TryFormat(buffer, out int n, GROUPED, CultureInfo.InvariantCulture)) text.SetChars(buffer[..n]);
        else text.Value = Grouped(value);
    }

    /// <summary>The value in plain digits.</summary>
    public static void ShowPlain(Text text, int value)
    {
        Span<char> buffer = stackalloc char[MAX_CHARS];
        if (value.TryFormat(buffer, out int n, default, CultureInfo.InvariantCulture)) text.SetChars(buffer[..n]);
        else text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The value followed by <paramref name="suffix"/> (for example " m").</summary>
    public static void ShowWithSuffix(Text text, int value, string suffix)
    {
        Span<char> buffer = stackalloc char[MAX_CHARS + 8];
        if (value.TryFormat(buffer, out int n, default, CultureInfo.InvariantCulture) && suffix.AsSpan().TryCopyTo(buffer[n..]))
            text.SetChars(buffer[..(n + suffix.Length)]);
        else text.Value = value.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>Two numbers around a separator (for example "1:05" as 1, ':', 5).</summary>
    public static void ShowPair(Text text, int first, char separator, int second)
    {
        Span<char> buffer = stackalloc char[MAX_CHARS * 2];
        if (first.TryFormat(buffer, out int a, default, CultureInfo.InvariantCulture) && a < buffer.Length)
        {
            buffer[a] = separator;
            if (second.TryFormat(buffer[(a + 1)..], out int b, default, CultureInfo.InvariantCulture))
            {
                text.SetChars(buffer[..(a + 1 + b)]);
                return;
            }
        }
        text.Value = string.Create(CultureInfo.InvariantCulture, $"{first}{separator}{second}");
    }
}
