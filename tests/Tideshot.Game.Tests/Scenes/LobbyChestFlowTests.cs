/*
 * Follows one chest through the real lobby, from a save written to disk before the game boots to
 * the save read back at the end. The manual clock replaces the world's clock before the lobby is
 * entered, so the five-minute unlock passes by advancing it while the host runs only fractions of
 * a second for the screens to catch up. Each stage is checked both in the live save data and in
 * the texts on screen.
 */
using System.Numerics;
using System.Text.Json;
using Tideshot.Game.Foundation.Save;
using Tideshot.Game.Lobby.Chests;
using Tideshot.Game.Lobby.Wallet;
using Tideshot.Game.Tests.Foundation;
using Tideshot.Platform.Storage;
using Tideshot.Testing;
using Tideshot.Testing.Devices;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>The real lobby scene from the title, with a chest won earlier: unlocked on the clock, opened tap by tap, saved.</summary>
public sealed class LobbyChestFlowTests : IDisposable
{
    /// <summary>
    /// Has to match a chest in the shipped catalog: it is the id put in the slot and also the name
    /// expected on screen.
    /// </summary>
    private const string WOOD = "나무 상자";
    /// <summary>
    /// System.Text.Json leaves out public fields by default, so without this option a difference in
    /// a field would be missing from both strings compared at the end.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly TempSaveRoot _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_chest_won_earlier_is_unlocked_on_the_clock_opened_tap_by_tap_and_the_save_reads_back_equal()
    {
        var save = SaveBed.ClearedSave();
        save.selectedStageId = "tutorial";
        save.chestSlots[0].chestId = WOOD;
        Assert.True(new SaveStore(_folder.Path).TrySave(SaveManager.SAVE_KEY, save, SaveManager.SAVE_FILE, out _));

        using var bed = new GameBed(_folder.Path);
        var clock = new ManualUtcClock();
        bed.World.Clock = clock;
        bed.Host.SetScreen(1920, 1080);
        bed.EnterLobby();

        var bar = ChestSlotShowerOf();
        Assert.Equal((WOOD, "LOCKED", "05:00"), (bar.slotViews[0]!.chestNameText!.Value, bar.slotViews[0]!.stateText!.Value, bar.slotViews[0]!.requiredTimeText!.Value));
        Assert.Equal("50", CounterText(WalletSetup.HARD_COUNTER));

        bed.Press("ChestSlot0");
        bed.Host.RunSeconds(0.3f);
        bed.Press(ChestPopupSetup.TIME_UNLOCK_BUTTON);
        var data = SaveManager.Instance!.Data!;
        Assert.Equal(ChestState.Unlocking, data.chestSlots[0].state);

        // Exactly the 05:00 shown on the slot, so the chest must be ready at the limit itself and
        // not only after it.
        clock.Advance(TimeSpan.FromSeconds(300));
        bed.Host.RunSeconds(0.6f);
        Assert.Equal("READY", bar.slotViews[0]!.stateText!.Value);

        bed.Press("ChestSlot0");
        var opening = ChestOpenPresenter.Instance!.Current!;
        Assert.NotNull(opening);
        // Taps until the opening screen is gone, but at most 12 times, so a screen that never
        // closes fails the next assertion instead of looping forever.
        for (int i = 0; i < 12 && Tideshot.Platform.EngineObject.IsAlive(opening); i++)
        {
            bed.Host.Click(new Vector2(960f, 700f));
            bed.Host.RunSeconds(0.4f);
        }
        Assert.False(Tideshot.Platform.EngineObject.IsAlive(opening));
        Assert.Equal("", data.chestSlots[0].chestId);
        Assert.Equal(data.wallet.soft.ToString(), CounterText(WalletSetup.SOFT_COUNTER));
        // The save began with 1000 coins. Only a lower bound of 20 more is checked, so the test
        // does not depend on the exact amount the chest gave.
        Assert.True(data.wallet.soft >= 1000 + 20);
        Assert.NotEmpty(data.gunMap);

        Assert.Equal(SaveLoadStatus.Ok, bed.World.SaveStore.TryLoad<SaveDataV1>(SaveManager.SAVE_KEY, SaveManager.SAVE_FILE, out var back));
        // Comparing the serialised texts covers the whole save at once, so any serialised value
        // changed in memory but not yet written shows up as a difference.
        Assert.Equal(JsonSerializer.Serialize(data, Json), JsonSerializer.Serialize(back, Json));
    }

    private static ChestSlotShower ChestSlotShowerOf() => Tideshot.Platform.EngineObject.FindObjectOfType<ChestSlotShower>()!;

    private static string CounterText(string counter)
    {
        // Counters share the child name "Value", so the parent's name tells them apart. An unknown
        // counter throws, which reads better in a failure than an empty text.
        foreach (var t in Tideshot.Platform.EngineObject.FindObjectsOfType<Tideshot.Platform.UI.Text>())
            if (t.Name == "Value" && t.Transform.Parent?.GameObject.Name == counter) return t.Value;
        throw new InvalidOperationException("no counter " + counter);
    }
}
