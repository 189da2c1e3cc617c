/*
 * Boots the UI kit scene headless and uses its popups as a player would, by clicking at screen
 * positions. Widgets are looked up by type among the live engine objects, and texts are looked up
 * in the latest draw list. The click steps depend on each other: two close the popups from the top
 * down, and the third opens one on the empty stack.
 */
using System.Numerics;
using Tideshot.Desktop.UiKit;
using Tideshot.Platform.Logging;
using Tideshot.Platform.Rendering;
using Tideshot.Platform.UI;
using Tideshot.Testing;

namespace Tideshot.Desktop.Tests;

public sealed class UiKitSceneTests
{
    [Fact]
    public void Ui_kit_shows_every_widget_and_its_popup_stack_answers_back_and_open()
    {
        using var host = new HeadlessHost();
        // This size puts the canvas centre at (960, 540), which the click positions below are
        // counted from.
        host.SetScreen(1920, 1080);
        GameInstaller.Install(host.World);
        host.Boot(UiKitScene.NAME);
        host.RunFrames(30);

        Assert.Equal(2, Count<Toggle>());
        var list = Single<ScrollList>();
        Assert.Equal((ControlsPanelSetup.ROWS, ControlsPanelSetup.START_OFFSET), (list.RowCount, list.ScrollOffset));
        var stack = Single<PopupStack>();
        Assert.Equal((2, "PopupB"), (stack.Count, stack.Top!.Name));
        Assert.True(Drawn(host, PopupPanelSetup.POPUP_A) && Drawn(host, PopupPanelSetup.POPUP_B));
        Assert.True(Drawn(host, StylesPanelSetup.COUNTER_SAMPLE) && Drawn(host, "총 2"));

        // The back button sits at canvas (740, -440); the open button at (540, -440).
        host.Click(new Vector2(960 + 740, 540 - 440));
        // A third of a second lets the popup finish closing before the stack is counted.
        host.RunSeconds(0.3f);
        Assert.Equal((1, "PopupA"), (stack.Count, stack.Top!.Name));
        host.Click(new Vector2(960 + 740, 540 - 440));
        host.RunSeconds(0.3f);
        Assert.Equal(0, stack.Count);
        host.Click(new Vector2(960 + 540, 540 - 440));
        host.RunSeconds(0.3f);
        Assert.Equal(PopupState.Shown, stack.Top!.State);
        Assert.Equal(0, host.Logs.Count(LogLevel.Error));
    }

    private static int Count<T>() where T : class => Platform.EngineObject.FindObjectsOfType<T>(includeInactive: true).Count;

    /// <summary>
    /// Fails unless exactly one exists, hidden ones included, so the widget returned is never an
    /// arbitrary pick.
    /// </summary>
    private static T Single<T>() where T : class => Assert.Single(Platform.EngineObject.FindObjectsOfType<T>(includeInactive: true));

    /// <summary>
    /// The whole text must match, and just the commands of the last stepped frame are searched.
    /// </summary>
    private static bool Drawn(HeadlessHost host, string text)
    {
        foreach (var cmd in host.World.Renderer.DrawList.Commands)
            if (cmd.Kind == DrawCommandKind.Text && cmd.Text == text) return true;
        return false;
    }
}
