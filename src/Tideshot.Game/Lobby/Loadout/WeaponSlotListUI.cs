using Tideshot.Content.Sprites;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Upgrade;
using Tideshot.Game.Sound;
using Tideshot.Platform;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Lobby.Loadout;

/// <summary>
/// The gun list popup: one row per catalog gun (made on the first opening, never again), a tap selects
/// a row, and the two info blocks compare the equipped gun with the selected one by their first two
/// non-zero bonuses. The open button's picture shows the equipped gun.
/// </summary>
public sealed partial class WeaponSlotListUI : Component
{
    public const string NONE = "-";

    internal Popup? popupRoot;
    internal Button? openButton;
    /// <summary>
    /// The picture on the open button that shows the equipped gun. It is not the button's own hit
    /// area, so switching it off with nothing equipped leaves the list reachable.
    /// </summary>
    internal Image? openButtonImage;
    internal Button? closeButton;
    /// <summary>Holds the rows; its content rect is the rows' parent.</summary>
    internal ScrollList? contentRoot;
    internal Prefab? slotPrefab;
    internal GunSOListSO? allGuns;

    internal Image? topIcon;
    internal GameObject? topIconFxRoot;
    internal GameObject? checkImage;

    internal GameObject? currentInfoRoot;
    internal Text? currentName, currentBuff1Name, currentBuff1Value, currentBuff2Name, currentBuff2Value;
    internal GameObject? selectedInfoRoot;
    internal Text? selectedName, selectedBuff1Name, selectedBuff1Value, selectedBuff2Name, selectedBuff2Value;

    internal Sprite? normalBg, rareBg, epicBg, legendaryBg;

    internal readonly List<WeaponSlot> slots = new();
    internal bool built;

    private Action? _open;
    private Action? _close;
    private Func<int, RectTransform, RectTransform?>? _makeRow;

    /// <summary>"" when nothing is selected.</summary>
    public string SelectedGunName { get; private set; } = "";

    public IReadOnlyList<WeaponSlot> Slots => slots;

    protected override void OnCreate()
    {
        if (popupRoot is not null && popupRoot.IsVisible) popupRoot.Hide(instant: true);
    }

    protected override void OnStart()
    {
        openButton?.OnClick.AddListener(_open = OpenPopup);
        closeButton?.OnClick.AddListener(_close = ClosePopup);
        SetButtonImage();
    }

    protected override void OnDestroy()
    {
        if (_open is not null) openButton?.OnClick.RemoveListener(_open);
        if (_close is not null) closeButton?.OnClick.RemoveListener(_close);
    }

    public void OpenPopup()
    {
        LobbySound.Instance?.PlayButtonDefault();
        BuildIfNeeded();
        popupRoot?.Show();
        SelectedGunName = "";
        RefreshAll();
        RefreshUI();
    }

    public void ClosePopup()
    {
        LobbySound.Instance?.PlayButtonExit();
        SelectedGunName = "";
        RefreshAll();
        RefreshUI();
        popupRoot?.Hide();
    }

    /// <summary>Tapping the selected gun again clears the selection.</summary>
    public void SelectGun(string? gunName)
    {
        gunName ??= "";
        SelectedGunName = string.Equals(gunName, SelectedGunName, StringComparison.Ordinal) ? "" : gunName;
        RefreshAll();
        RefreshUI();
    }

    public void ClearSelection()
    {
        SelectedGunName = "";
        RefreshAll();
        RefreshUI();
    }

    public void RefreshAll()
    {
        for (int i = 0; i < slots.Count; i++) slots[i].Refresh();
    }

    public void OnEquippedChanged()
    {
        RefreshAll();
        RefreshUI();
    }

    /// <summary>The open button's picture shows the equipped gun, or is switched off.</summary>
    public void SetButtonImage()
    {
        if (openButtonImage is null) return;
        var gun = GetEquippedGunSO();
        if (gun is not null && !string.IsNullOrEmpty(gun.gunSprite))
        {
            openButtonImage.Sprite = SpriteLibrary.Get(gun.gunSprite);
            openButtonImage.Enabled = true;
        }
        else
        {
            openButtonImage.Enabled = false;
        }
    }

    public void RefreshUI()
    {
        var save = SaveManager.Instance;
        if (!IsAlive(save)) return;
        string e = save!.Data?.equippedGunId ?? "";
        string s = SelectedGunName;
        ApplyInfoBlock(FindGunSO(e), currentName, currentBuff1Name, currentBuff1Value, currentBuff2Name, currentBuff2Value);
        bool same = s.Length == 0 || string.Equals(s, e, StringComparison.Ordinal);
        if (currentInfoRoot is not null)
        {
            currentInfoRoot.SetActive(e.Length > 0);
            checkImage?.SetActive(e.Length > 0 && !same);
        }
        selectedInfoRoot?.SetActive(!same);
        if (!same) ApplyInfoBlock(FindGunSO(s), selectedName, selectedBuff1Name, selectedBuff1Value, selectedBuff2Name, selectedBuff2Value);

        var top = FindGunSO(s.Length > 0 ? s : e);
        bool showTop = top is not null;
        if (topIcon is not null)
        {
            if (showTop && !string.IsNullOrEmpty(top!.gunSprite)) topIcon.Sprite = SpriteLibrary.Get(top.gunSprite);
            topIcon.Enabled = showTop;
        }
        topIconFxRoot?.SetActive(showTop);
    }

    public GunSO? GetEquippedGunSO()
    {
        var save = SaveManager.Instance;
        if (!IsAlive(save)) return null;
        string? id = save!.Data?.equippedGunId;
        return string.IsNullOrEmpty(id) ? null : FindGunSO(id);
    }

    public GunSO? FindGunSO(string? gunName) => GunCatalogLookup.Find(allGuns, gunName);

    public Sprite? GetBackgroundByGrade(ItemRarity grade) => grade switch
    {
        ItemRarity.Rare => rareBg,
        ItemRarity.Epic => epicBg,
        ItemRarity.Legendary => legendaryBg,
        _ => normalBg,
    };

    /// <summary>Makes the rows on the first opening; guns added to the catalog later in the run get none.</summary>
    private void BuildIfNeeded()
    {
        if (built) return;
        slots.Clear();
        var list = allGuns?.gunList;
        if (contentRoot is not null && list is not null)
            contentRoot.TryBuildRows(list.Count, _makeRow ??= MakeRow);
        built = true;
    }

    private RectTransform? MakeRow(int index, RectTransform content)
    {
        var gun = allGuns!.gunList[index];
        if (gun is null || slotPrefab is null) return null;
        var row = slotPrefab.Instantiate(content);
        var slot = row.GetComponent<WeaponSlot>();
        if (slot is null) return row.Transform as RectTransform;
        slot.Init(this, gun);
        slots.Add(slot);
        slot.SetBackground(GetBackgroundByGrade(gun.grade));
        return row.Transform as RectTransform;
    }
}
