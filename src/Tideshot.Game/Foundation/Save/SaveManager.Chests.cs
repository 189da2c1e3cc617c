using System.Diagnostics.CodeAnalysis;
using Tideshot.Game.Foundation.Catalogs;
using Tideshot.Platform.Logging;

namespace Tideshot.Game.Foundation.Save;

// Chest slots and currencies.
public sealed partial class SaveManager
{
    /// <summary>Starts the slot's timer; only one chest unlocks at a time (the chest manager's rule).</summary>
    public bool StartUnlockChest(int slotIndex)
    {
        var chests = LobbyServices.Chests;
        if (!IsAlive(chests)) return false;
        if (!chests!.CanStartUnlockOnSlot(slotIndex, out int blocking))
        {
            if (blocking < 0) Log.Info("[Chest] Cannot start unlock (invalid slot/state).");
            else Log.Info($"[Chest] Another chest is already unlocking. blockingSlot={blocking}");
            return false;
        }
        if (!TryGetSlotChest(chests, slotIndex, ChestState.Locked, out var slot, out var chest)) return false;

        ChestSlotRules.StartUnlock(slot, World.Clock.UtcNowTicks, chest.OpenTime);
        Save();
        return true;
    }

    /// <summary>Unlocks at once for diamonds; a chest already unlocked costs nothing.</summary>
    public bool ForceUnlockChest(int slotIndex, long costHard)
    {
        var chests = LobbyServices.Chests;
        if (!IsAlive(chests)) return false;
        var slot = chests!.GetChestSlot(slotIndex);
        if (!ChestSlotRules.HoldsChest(slot)) return false;
        chests.RefreshChestUnlockStates();
        if (slot.state == ChestState.Unlocked) return true;
        if (!SpendHard(costHard)) return false;
        ChestSlotRules.MarkUnlocked(slot, World.Clock.UtcNowTicks);
        Save();
        return true;
    }

    public bool TryOpenChest(int slotIndex, out ChestOpenResult? result)
    {
        result = null;
        var chests = LobbyServices.Chests;
        if (!IsAlive(chests) || Data is null) return false;
        chests!.RefreshChestUnlockStates();
        if (!TryGetSlotChest(chests, slotIndex, ChestState.Unlocked, out var slot, out var chest)) return false;

        // Coins are drawn before diamonds.
        int gold = DrawInclusive(chest.GoldPercentageMin, chest.GoldPercentageMax);
        int dia = DrawInclusive(chest.DiaPercentageMin, chest.DiaPercentageMax);
        var wallet = Data.wallet ??= new WalletData();
        if (gold > 0) wallet.soft = WalletLedger.AddSaturating(wallet.soft, gold);
        if (dia > 0) wallet.hard = WalletLedger.AddSaturating(wallet.hard, dia);
        RaiseWallet();

        long softBeforeRoll = wallet.soft;
        var drops = chests.GrantChestGunsWithResult(chest) ?? new List<ChestDrop>();
        ChestSlotRules.Empty(slot);
        Save();
        // Surplus fragments paid in coins land after the first notification; the counters hear of them too.
        if ((Data.wallet ?? wallet).soft != softBeforeRoll) RaiseWallet();
        OnLobbyStatsChanged?.Invoke();

        result = new ChestOpenResult
        {
            chestId = chest.ChestName,
            chestClosedSprite = chest.ChestSprite,
            chestOpenSprite = chest.OpenChestSprite,
            gold = gold,
            dia = dia,
            drops = drops,
        };
        return true;
    }

    /// <summary>Puts the chest into the first free slot; false when none is free.</summary>
    public bool TryAddChest(ChestSO? chest)
    {
        if (chest is null || string.IsNullOrEmpty(chest.ChestName)) return false;
        var slots = Data?.chestSlots;
        int free = ChestSlotRules.FirstFreeSlot(slots);
        if (free < 0) return false;
        ChestSlotRules.Fill(slots![free], chest.ChestName);
        Save();
        return true;
    }

    public void AddSoft(long amount) => AddCurrency("SaveManager.AddSoft", amount, hard: false);

    public bool SpendSoft(long amount) => SpendCurrency("SaveManager.SpendSoft", amount, hard: false);

    public void AddHard(long amount) => AddCurrency("SaveManager.AddHard", amount, hard: true);

    public bool SpendHard(long amount) => SpendCurrency("SaveManager.SpendHard", amount, hard: true);

    /// <summary>
    /// Coins that the chest roll pays for surplus fragments, in memory only and unannounced: the opening that
    /// runs the roll saves and notifies afterwards.
    /// </summary>
    internal void AddSoft_NoSave(long amount)
    {
        if (amount <= 0 || Data is null) return;
        var wallet = Data.wallet ??= new WalletData();
        wallet.soft = WalletLedger.AddSaturating(wallet.soft, amount);
    }

    /// <summary>The wallet manager's star spend: saved here, announced by the wallet (one Star notification).</summary>
    internal bool SpendStars(long amount)
    {
        var wallet = Data?.wallet;
        if (wallet is null || !WalletLedger.TrySpend(ref wallet.stars, amount)) return false;
        Save();
        return true;
    }

    /// <summary>The wallet manager's star grant: saved here, announced by the wallet; false without a wallet record.</summary>
    internal bool AddStars(long amount)
    {
        var wallet = Data?.wallet;
        if (wallet is null) return false;
        wallet.stars = WalletLedger.AddSaturating(wallet.stars, amount);
        Save();
        return true;
    }

    /// <summary>The wallet manager's typed-in balances over the save's wallet ("Apply Now"); false without a wallet record.</summary>
    internal bool ReplaceBalances(long soft, long hard, int stars)
    {
        var wallet = Data?.wallet;
        if (wallet is null) return false;
        wallet.soft = soft;
        wallet.hard = hard;
        wallet.stars = stars;
        Save();
        return true;
    }

    private void AddCurrency(string where, long amount, bool hard)
    {
        if (!AcceptAmount(where, amount) || Data is null) return;
        ref long balance = ref Balance(Data.wallet ??= new WalletData(), hard);
        balance = WalletLedger.AddSaturating(balance, amount);
        Save();
        RaiseWallet();
    }

    /// <summary>Takes the amount when the balance covers it; a refused spend changes and saves nothing.</summary>
    private bool SpendCurrency(string where, long amount, bool hard)
    {
        if (!AcceptAmount(where, amount) || Data is null) return false;
        if (!WalletLedger.TrySpend(ref Balance(Data.wallet ??= new WalletData(), hard), amount)) return false;
        Save();
        RaiseWallet();
        return true;
    }

    /// <summary>The slot and its chest, when the slot holds a known chest in the given state.</summary>
    private static bool TryGetSlotChest(IChestSlotService chests, int slotIndex, ChestState state,
        [NotNullWhen(true)] out ChestSlotData? slot, [NotNullWhen(true)] out ChestSO? chest)
    {
        chest = null;
        slot = chests.GetChestSlot(slotIndex);
        if (!ChestSlotRules.HoldsChest(slot) || slot.state != state) return false;
        chest = chests.GetChestSOBySlot(slotIndex);
        return chest is not null;
    }

    private static ref long Balance(WalletData wallet, bool hard) => ref hard ? ref wallet.hard : ref wallet.soft;

    /// <summary>An integer between the two bounds, both included, whichever order they were authored in.</summary>
    private int DrawInclusive(int min, int max) => (int)World.Random.RangeInclusive(min, max);

    private static bool AcceptAmount(string where, long amount)
    {
        if (amount >= 0) return true;
        Log.Warning($"{where} : negative amount {amount} ignored.");
        return false;
    }

    private static void RaiseWallet()
    {
        var wallet = LobbyServices.Wallet;
        if (IsAlive(wallet)) wallet!.RaiseAll();
    }
}
