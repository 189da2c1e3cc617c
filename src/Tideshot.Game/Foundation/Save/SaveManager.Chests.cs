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
        var slot = chests.GetChestSlot(slotIndex);
        if (slot is null || string.IsNullOrEmpty(slot.chestId) || slot.state != ChestState.Locked) return false;
        var chest = chests.GetChestSOBySlot(slotIndex);
        if (chest is null) return false;

        slot.state = ChestState.Unlocking;
        slot.unlockEndUtcTicks = World.Clock.UtcNowTicks + UnlockDurationTicks(chest.OpenTime);
        Save();
        return true;
    }

    /// <summary>Unlocks at once for diamonds; a chest already unlocked costs nothing.</summary>
    public bool ForceUnlockChest(int slotIndex, long costHard)
    {
        var chests = LobbyServices.Chests;
        if (!IsAlive(chests)) return false;
        var slot = chests!.GetChestSlot(slotIndex);
        if (slot is null || string.IsNullOrEmpty(slot.chestId)) return false;
        chests.RefreshChestUnlockStates();
        if (slot.state == ChestState.Unlocked) return true;
        if (!SpendHard(costHard)) return false;
        slot.state = ChestState.Unlocked;
        slot.unlockEndUtcTicks = World.Clock.UtcNowTicks;
        Save();
        return true;
    }

    public bool TryOpenChest(int slotIndex, out ChestOpenResult? result)
    {
        result = null;
        var chests = LobbyServices.Chests;
        if (!IsAlive(chests) || Data is null) return false;
        chests!.RefreshChestUnlockStates();
        var slot = chests.GetChestSlot(slotIndex);
        if (slot is null || string.IsNullOrEmpty(slot.chestId) || slot.state != ChestState.Unlocked) return false;
        var chest = chests.GetChestSOBySlot(slotIndex);
        if (chest is null) return false;

        // Coins are drawn before diamonds.
        int gold = DrawInclusive(chest.GoldPercentageMin, chest.GoldPercentageMax);
        int dia = DrawInclusive(chest.DiaPercentageMin, chest.DiaPercentageMax);
        var wallet = Data.wallet ??= new WalletData();
        if (gold > 0) wallet.soft += gold;
        if (dia > 0) wallet.hard += dia;
        RaiseWallet();

        var drops = chests.GrantChestGunsWithResult(chest) ?? new List<ChestDrop>();
        slot.chestId = "";
        slot.state = ChestState.Locked;
        slot.unlockEndUtcTicks = 0;
        Save();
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
        if (chest is null || string.IsNullOrEmpty(chest.ChestName) || Data?.chestSlots is null) return false;
        var slots = Data.chestSlots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot is null || !string.IsNullOrEmpty(slot.chestId)) continue;
            slot.chestId = chest.ChestName;
            slot.state = ChestState.Locked;
            slot.unlockEndUtcTicks = 0;
            Save();
            return true;
        }
        return false;
    }

    public void AddSoft(long amount)
    {
        if (!AcceptAmount("SaveManager.AddSoft", amount) || Data is null) return;
        (Data.wallet ??= new WalletData()).soft += amount;
        Save();
        RaiseWallet();
    }

    public bool SpendSoft(long amount)
    {
        if (!AcceptAmount("SaveManager.SpendSoft", amount) || Data is null) return false;
        var wallet = Data.wallet ??= new WalletData();
        if (wallet.soft < amount) return false;
        wallet.soft -= amount;
        Save();
        RaiseWallet();
        return true;
    }

    public void AddHard(long amount)
    {
        if (!AcceptAmount("SaveManager.AddHard", amount) || Data is null) return;
        (Data.wallet ??= new WalletData()).hard += amount;
        Save();
        RaiseWallet();
    }

    public bool SpendHard(long amount)
    {
        if (!AcceptAmount("SaveManager.SpendHard", amount) || Data is null) return false;
        var wallet = Data.wallet ??= new WalletData();
        if (wallet.hard < amount) return false;
        wallet.hard -= amount;
        Save();
        RaiseWallet();
        return true;
    }

    /// <summary>Seconds of unlock time as ticks, in 64 bits so long timers cannot wrap.</summary>
    internal static long UnlockDurationTicks(int openTimeSeconds) =>
        Math.Max(0L, openTimeSeconds) * TimeSpan.TicksPerSecond;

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
