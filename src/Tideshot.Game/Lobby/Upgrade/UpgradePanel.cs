using System.Globalization;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Game.Sound;
using Tideshot.Game.UI;
using Tideshot.Platform;
using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Upgrade;

/// <summary>
/// What the bus and gun upgrade panels share: the price with its colour and button picture, the star
/// gate with its overlay and gauge, the maximum-level look, the wallet subscription and the purchase
/// tests. Each panel reads its own level table and keeps its own differences.
/// </summary>
public abstract class UpgradePanel : Component
{
    public const string LEVEL_FORMAT = "Lv.{0}";
    public const string MAX_TEXT = "MAX";
    public const string STAR_GAUGE_FORMAT = "({0}/{1})";

    internal Button? upgradeButton;
    internal Image? upgradeButtonImage;
    internal Text? costText;
    internal Text? levelText;
    internal GameObject? starBlockOverlay;
    internal Text? starGaugeText;
    internal RectTransform? starGaugeFill;
    internal RectTransform? starGaugeBackground;
    internal Sprite? affordableSprite;
    internal Sprite? notAffordableSprite;
    internal Color affordableColor = Color.White;
    internal Color notAffordableColor = new(1f, 0f, 0f, 1f);
    internal CurrencyType costCurrency = CurrencyType.Soft;

    private float _starGaugeMaxWidth;
    private WalletManager? _subscribed;
    private Action<CurrencyType, long>? _onWalletChanged;
    private Action? _onClick;

    protected override void OnCreate()
    {
        if (upgradeButton is not null) upgradeButton.OnClick.AddListener(_onClick = OnClickUpgrade);
        var gauge = starGaugeBackground ?? starGaugeFill;
        if (gauge is not null) _starGaugeMaxWidth = gauge.Size.X;
    }

    protected override void OnEnable()
    {
        var wallet = WalletManager.Instance;
        if (IsAlive(wallet))
        {
            _subscribed = wallet;
            wallet!.OnBalanceChanged += _onWalletChanged ??= OnWalletChanged;
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_subscribed is null || _onWalletChanged is null) return;
        _subscribed.OnBalanceChanged -= _onWalletChanged;
        _subscribed = null;
    }

    protected override void OnDestroy()
    {
        if (_onClick is not null) upgradeButton?.OnClick.RemoveListener(_onClick);
    }

    public abstract void Refresh();

    public abstract void OnClickUpgrade();

    /// <summary>Every balance notification redraws the panel; which currency changed does not matter.</summary>
    public void OnWalletChanged(CurrencyType type, long balance) => Refresh();

    public void SetMaxLevelUI()
    {
        if (costText is not null)
        {
            costText.Value = MAX_TEXT;
            costText.Color = affordableColor;
        }
        SetButtonSprite(notAffordableSprite);
    }

    /// <summary>Shows the overlay while blocked; the gauge is redrawn only then and otherwise keeps its last look.</summary>
    public void SetStarGateBlocked(bool blocked, int currentStars, int requiredStars)
    {
        starBlockOverlay?.SetActive(blocked);
        if (!blocked) return;
        if (starGaugeText is not null)
            starGaugeText.Value = string.Format(CultureInfo.InvariantCulture, STAR_GAUGE_FORMAT, currentStars, requiredStars);
        if (starGaugeFill is null) return;
        float ratio = requiredStars <= 0 ? 0f : Mathx.Clamp01((float)currentStars / requiredStars);
        starGaugeFill.SetSizeWithCurrentAnchors(RectAxis.Horizontal, ratio * _starGaugeMaxWidth);
    }

    internal float StarGaugeMaxWidth => _starGaugeMaxWidth;

    protected static SaveDataV1? SaveData => IsAlive(SaveManager.Instance) ? SaveManager.Instance!.Data : null;

    protected static WalletManager? Wallet => IsAlive(WalletManager.Instance) ? WalletManager.Instance : null;

    /// <summary>Earned stars from the save record itself (not the wallet); 0 without a wallet record.</summary>
    protected static int Stars(SaveDataV1? d) => d?.wallet?.stars ?? 0;

    protected void ShowLevel(int level)
    {
        if (levelText is not null) levelText.Value = string.Format(CultureInfo.InvariantCulture, LEVEL_FORMAT, level);
    }

    /// <summary>
    /// The offer for the next level: the maximum look without one; without an entry for the current
    /// level there is no price or star requirement to read, so nothing can be bought; otherwise the
    /// price, the gate and the affordability look.
    /// </summary>
    protected void ShowOffer(bool hasNext, bool hasCurrent, long price, int requiredStars, int stars)
    {
        if (!hasNext)
        {
            SetMaxLevelUI();
            SetStarGateBlocked(false, 0, 0);
            return;
        }
        if (!hasCurrent)
        {
            ShowUnpriced();
            return;
        }
        if (costText is not null) costText.Value = NumberFormat.Digits(price);
        SetStarGateBlocked(stars < requiredStars, stars, requiredStars);
        var wallet = Wallet;
        bool payable = wallet is not null && price >= 0 && wallet.GetInvenItem(costCurrency) >= price;
        if (costText is not null) costText.Color = payable ? affordableColor : notAffordableColor;
        SetButtonSprite(stars >= requiredStars && payable ? affordableSprite : notAffordableSprite);
    }

    /// <summary>
    /// The three purchase tests in order: a next level, enough stars, the wallet's spend. A level with no
    /// entry of its own is never sold (its price and gate are unknown), so nothing is spent for it.
    /// </summary>
    protected bool TryPay(WalletManager wallet, bool hasNext, bool hasCurrent, long price, int requiredStars, int stars)
    {
        if (!hasNext || !hasCurrent) return false;
        if (stars < requiredStars) return false;
        return wallet.TrySpendWithShortfall(costCurrency, price).success;
    }

    protected static void PlayUpgrade() => LobbySound.Instance?.PlayUpgradeButtonClick();

    protected static void PlayFail() => LobbySound.Instance?.PlayButtonFail();

    private void ShowUnpriced()
    {
        if (costText is not null)
        {
            costText.Value = NumberFormat.NONE;
            costText.Color = notAffordableColor;
        }
        SetStarGateBlocked(false, 0, 0);
        SetButtonSprite(notAffordableSprite);
    }

    private void SetButtonSprite(Sprite? sprite)
    {
        if (upgradeButtonImage is not null) upgradeButtonImage.Sprite = sprite;
    }
}
