using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Main;

/// <summary>
/// Says over the stage selector why the game cannot start as it should (the catalogs' lobby notice, for
/// example an unusable tutorial stage), so the player sees a reason instead of an empty or wrong strip.
/// Hidden while the catalogs have nothing to say.
/// </summary>
public sealed class CatalogNoticeLabel : Component
{
    /// <summary>The banner shown only with a notice; the label sits inside it.</summary>
    internal GameObject? banner;

    internal Text? noticeText;

    /// <summary>The notice shown; null while hidden.</summary>
    public string? Notice { get; private set; }

    protected override void OnEnable()
    {
        // The catalogs are loaded once at boot, so the notice cannot change while the lobby is open.
        Notice = World.Assets.LoadByAddress<CatalogSet>(CatalogAddresses.SET)?.LobbyNotice;
        if (noticeText is not null) noticeText.Value = Notice ?? "";
        banner?.SetActive(Notice is not null);
    }
}
