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

        slot.state = ChestState.Unlocking;
        slot.unlockEndUtcTicks = UnlockEndTicks(World.Clock.UtcNowTicks, chest.OpenTime);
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
        if (!TryGetSlotChest(chests, slotIndex, ChestState.Unlocked, out var slot, out var chest)) return false;

        // Coins are drawn before diamonds.
        int gold = DrawInclusive(chest.GoldPercentageMin, chest.GoldPercentageMax);
        int dia = DrawInclusive(chest.DiaPercentageMin, chest.DiaPercentageMax);
        var wallet = Data.wallet ??= new WalletData();
        if (gold > 0) wallet.soft = AddSaturating(wallet.soft, gold);
        if (dia > 0) wallet.hard = AddSaturating(wallet.hard, dia);
        RaiseWallet();

        long softBeforeRoll = wallet.soft;
        var drops = chests.GrantChestGunsWithResult(chest) ?? new List<ChestDrop>();
        slot.chestId = "";
        slot.state = ChestState.Locked;
        slot.unlockEndUtcTicks = 0;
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

    public void AddSoft(long amount) => AddCurrency("SaveManager.AddSoft", amount, hard: false);

    public bool SpendSoft(long amount) => SpendCurrency("SaveManager.SpendSoft", amount, hard: false);

    public void AddHard(long amount) => AddCurrency("SaveManager.AddHard", amount, hard: true);

    public bool SpendHard(long amount) => SpendCurrency("SaveManager.SpendHard", amount, hard: true);

    private void AddCurrency(string where, long amount, bool hard)
    {
        if (!AcceptAmount(where, amount) || Data is null) return;
        ref long balance = ref Balance(Data.wallet ??= new WalletData(), hard);
        balance = AddSaturating(balance, amount);
        Save();
        RaiseWallet();
    }

    /// <summary>Takes the amount when the balance covers it; a refused spend changes and saves nothing.</summary>
    private bool SpendCurrency(string where, long amount, bool hard)
    {
        if (!AcceptAmount(where, amount) || Data is null) return false;
        ref long balance = ref Balance(Data.wallet ??= new WalletData(), hard);
        if (balance < amount) return false;
        balance -= amount;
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
        if (slot is null || string.IsNullOrEmpty(slot.chestId) || slot.state != state) return false;
        chest = chests.GetChestSOBySlot(slotIndex);
        return chest is not null;
    }

    /// <summary>A balance plus a non-negative amount, held at the largest value rather than wrapping negative.</summary>
    internal static long AddSaturating(long balance, long amount) =>
        balance > long.MaxValue - amount ? long.MaxValue : balance + amount;

    private static ref long Balance(WalletData wallet, bool hard) => ref hard ? ref wallet.hard : ref wallet.soft;

    /// <summary>Seconds of unlock time as ticks, in 64 bits so long timers cannot wrap.</summary>
    internal static long UnlockDurationTicks(int openTimeSeconds) =>
        Math.Max(0L, openTimeSeconds) * TimeSpan.TicksPerSecond;

    /// <summary>
    /// The end instant of a timer started now, held at the last instant a date can hold: a clock near the
    /// end of the calendar must not store an end no countdown can turn back into a time.
    /// </summary>
    internal static long UnlockEndTicks(long nowTicks, int openTimeSeconds)
    {
        long duration = UnlockDurationTicks(openTimeSeconds);
        long last = DateTime.MaxValue.Ticks;
        return nowTicks > last - duration ? last : nowTicks + duration;
    }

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
