using System.Globalization;

namespace Tideshot.Game.Battle.Stage;

/// <summary>The battle's on-screen numbers, the same on every machine whatever its locale.</summary>
internal static class NumberFormat
{
    public const string GROUPED = "#,##0";

    public static string Grouped(int value) => value.ToString(GROUPED, CultureInfo.InvariantCulture);
}
