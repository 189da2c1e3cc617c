/*
 * Tests the swap between the lobby's main screen and the loadout, using button clicks, direct
 * calls and hand-stepped frames of the headless host. The constructor boots the bed on a save
 * without currency or stars, so a test begins on the main screen with the loadout's objects
 * hidden. Speed, stagger or poses are changed after that boot and before entering, because the
 * swap reads them when it runs. Poses and active states are then checked in mid-motion, or after
 * Settle has seen the swap stop being busy.
 */
using System.Numerics;
using Tideshot.Platform.UI;
using Tideshot.Testing.Audio;

namespace Tideshot.Game.Tests.Lobby.Loadout;

public sealed class LoadoutTransitionTests : IDisposable
{
    private const string SHOW = "sfx_loadout_show";
    private const string HIDE = "sfx_loadout_hide";

    private readonly LoadoutBed _bed = new();

    public LoadoutTransitionTests() => _bed.Start(LoadoutBed.SaveWith(0, 0));

    public void Dispose() => _bed.Dispose();

    private List<RectTransform> EnterTargets()
    {
        var list = new List<RectTransform>();
        foreach (var item in _bed.Swap.enterObjects) list.Add(item.target!);
        return list;
    }

    private void Settle() => _bed.Host.RunUntil(() => !_bed.Swap.IsBusy, 240, "swap settles");

    [Fact]
    public void The_swap_runs_once_behind_its_blocker_and_comes_back_to_the_resting_poses()
    {
        var enter = EnterTargets();
        // The resting positions are read while the targets are still hidden, so they can be
        // compared with where the entry motion leaves them.
        var rest = enter.ConvertAll(t => t.AnchoredPosition);
        Assert.All(enter, t => Assert.False(t.GameObject.ActiveSelf));
        // Something moved a main-screen object after the swap was made: its resting pose stays the one stored then.
        _bed.MainTop.AnchoredPosition = new Vector2(50f, 400f);
        int clicks = 0;
        _bed.LoadoutButton.OnClick.AddListener(() => clicks++);

        _bed.Swap.ExitLoadout(); // on the main screen the back button does nothing
        Assert.Equal((false, 0), (_bed.Swap.IsBusy, ActiveCues.Count(HIDE)));

        _bed.Click(_bed.LoadoutButton);
        Assert.True(_bed.Swap.IsBusy);
        Assert.True(_bed.Swap.inputBlocker!.ActiveSelf);
        _bed.Click(_bed.LoadoutButton); // the blocker takes it
        // A direct call goes round the input blocker, so it is the swap's own busy state that has
        // to refuse it; a second start would raise the show cue count to 2.
        _bed.Swap.EnterLoadout();
        Assert.Equal((1, 1), (clicks, ActiveCues.Count(SHOW)));

        Settle();
        Assert.True(_bed.Swap.InLoadout);
        Assert.False(_bed.Swap.inputBlocker.ActiveSelf);
        Assert.False(_bed.MainTop.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(150f, 400f), _bed.MainTop.AnchoredPosition); // slid 100 to the right of where it stood
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), _bed.MainBottom.LocalScale); // 0.8 of unit scale, not of its own
        Assert.All(enter, t => Assert.True(t.GameObject.ActiveSelf));
        Assert.Equal(rest, enter.ConvertAll(t => t.AnchoredPosition));
        Assert.All(enter, t => Assert.Equal(Vector3.One, t.LocalScale));

        _bed.Swap.ExitLoadout();
        _bed.Host.RunUntil(() => _bed.MainTop.GameObject.ActiveSelf, 60, "main screen returns");
        Assert.InRange(_bed.MainTop.AnchoredPosition.X, 90f, 100f); // comes back from 100 right of its resting place
        Settle();
        Assert.Equal(1, ActiveCues.Count(HIDE));
        Assert.False(_bed.Swap.InLoadout);
        Assert.Equal(new Vector2(0f, 400f), _bed.MainTop.AnchoredPosition);
        Assert.Equal(new Vector2(0f, -400f), _bed.MainBottom.AnchoredPosition);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), _bed.MainBottom.LocalScale);
        Assert.True(_bed.MainTop.GameObject.ActiveSelf);
        Assert.All(enter, t => Assert.False(t.GameObject.ActiveSelf));
        // The second counted click shows that the button is active again and that the blocker no
        // longer covers it.
        _bed.Click(_bed.LoadoutButton);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Motions_run_on_real_time_and_the_stagger_on_game_time()
    {
        var host = _bed.Host;
        host.FrameSeconds = 0.01f;
        host.World.Time.TimeScale = 0.5f;
        host.Step();

        _bed.Swap.EnterLoadout();
        // Here -1 means not seen yet, so each variable keeps the first frame that meets its
        // condition. The top item is done at its full offset of 100, and the bottom one has
        // started once its scale drops below the resting 1.5.
        int topDone = -1, bottomStarted = -1;
        for (int frame = 1; frame <= 60; frame++)
        {
            host.Step();
            if (topDone < 0 && _bed.MainTop.AnchoredPosition.X >= 100f) topDone = frame;
            if (bottomStarted < 0 && _bed.MainBottom.LocalScale.X < 1.5f) bottomStarted = frame;
        }

        // 0.25 s of real time is 25 frames whatever the time scale; one 0.03 s stagger at half speed is
        // 6 frames, and the item without a target in between costs no wait.
        Assert.InRange(topDone, 23, 27);
        Assert.InRange(bottomStarted, 5, 8);
    }

    [Fact]
    public void With_no_stagger_every_item_starts_at_once_and_the_main_screen_can_stay_shown()
    {
        _bed.Swap.stagger = 0f;
        _bed.Swap.disableAfterExit = false;

        _bed.Swap.EnterLoadout();
        // No frame has been stepped since the call, so both items must already have moved inside
        // EnterLoadout itself.
        Assert.True(_bed.MainTop.AnchoredPosition.X > 0f);
        Assert.True(_bed.MainBottom.LocalScale.X < 1.5f);
        var enter = EnterTargets();
        // The wait watches the first target only; the check after it then proves that the others
        // appeared in that same frame.
        _bed.Host.RunUntil(() => enter[0].GameObject.ActiveSelf, 60, "the loadout arrives");
        Assert.All(enter, t => Assert.True(t.GameObject.ActiveSelf));

        Settle();
        Assert.True(_bed.MainTop.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(100f, 400f), _bed.MainTop.AnchoredPosition);
    }
}
