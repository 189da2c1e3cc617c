using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.UI;

/// <summary>Writes to optional scene references: absent ones are skipped, and nothing is touched that already shows the value.</summary>
public static class Widgets
{
    public static void SetText(Text? label, string value)
    {
        if (label is not null && !string.Equals(label.Value, value, StringComparison.Ordinal)) label.Value = value;
    }

    public static void SetShown(GameObject? go, bool shown)
    {
        if (go is not null && go.ActiveSelf != shown) go.SetActive(shown);
    }
}
