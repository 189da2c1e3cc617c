using Tideshot.Content;
using Tideshot.Game.Foundation.Loading;
using Tideshot.Game.Lobby.StageSelect;
using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.UI;
using Tideshot.Testing;
using Tideshot.Testing.Devices;

namespace Tideshot.Game.Tests.Scenes;

/// <summary>The installed game in a headless host, with helpers to press the scene set-ups' buttons.</summary>
internal sealed class GameBed : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly List<string> Loaded = new();

    public GameBed(string? saveRoot = null)
    {
        Host = new HeadlessHost();
        ContentMode.Headless = true;
        if (saveRoot is not null) Host.World.SaveStore = new Tideshot.Platform.Storage.SaveStore(saveRoot);
        Host.World.SocialSdk = Social = new RecordingSocialSdk(Host.World.MainThread);
        Host.World.AnalyticsSdk = Analytics = new RecordingAnalyticsSdk(Host.World.MainThread);
        GameBoot.Install(Host.World);
        Host.World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
    }

    public RecordingSocialSdk Social { get; }

    public RecordingAnalyticsSdk Analytics { get; }

    public World World => Host.World;

    public string ActiveScene => World.Scenes.ActiveSceneName;

    public LoadingScreen Overlay => LoadingScreen.Current!;

    public CanvasGroup OverlayGroup => Overlay.GetComponent<CanvasGroup>()!;

    public void Boot() => Host.Boot(GameBoot.FIRST_SCENE);

    /// <summary>Boots into the title, presses Play and runs until the lobby has loaded and drawn its first frame.</summary>
    public void EnterLobby()
    {
        Boot();
        Host.Step();
        Press("PlayButton");
        Host.RunUntil(() => IsSettledIn("Lobby"), 300, "the lobby has loaded");
        Host.Step();
    }

    /// <summary>Enters the lobby, presses the selector's Start and runs until the battle is the active scene.</summary>
    public void EnterBattle()
    {
        EnterLobby();
        Press(StageSelectSetup.START_BUTTON);
        Host.RunUntil(() => ActiveScene == SceneNames.IN_GAME, 600, "the battle");
    }

    /// <summary>The scene is active and no load is under way (the overlay no longer takes the input).</summary>
    public bool IsSettledIn(string scene) => ActiveScene == scene && SceneLoader.Instance?.IsLoading != true;

    /// <summary>Clicks the centre of the named button object.</summary>
    public void Press(string buttonName) => new ScreenFinger(Host).Press(buttonName);

    /// <summary>Clicks the centre of the given object's rect, where several buttons share a name.</summary>
    public void Press(Component button) => new ScreenFinger(Host).Press(button);

    /// <summary>The player's health runs out, as under the last bite.</summary>
    public void FailStage()
    {
        var health = Tideshot.Game.Battle.Player.PlayerCore.Instance!.Health!;
        health.TakeDamage((int)health.CurrentHp + 1);
    }

    /// <summary>The named button, when it is active in the scene.</summary>
    public Button? FindButton(string name) => ScreenFinger.FindButton(name);

    public void Dispose() => Host.Dispose();
}
