using Tideshot.Game.Scenes;
using Tideshot.Platform;
using Tideshot.Platform.UI;

namespace Tideshot.Game.Battle.Pause;

/// <summary>
/// The battle's pause panel. While it is open it holds the time scale at 0 every frame, after every other
/// component's frame work, so no other setter (the sniper's slow motion) can let the battle move. Closing,
/// leaving and its destruction all set 1, so no later scene inherits a stopped clock.
/// </summary>
public sealed class InGameSetting : Component
{
    internal Transform? rootTrm;
    internal GameObject? rootObj;
    internal Button? openButton;
    internal Button? closeButton;
    internal Button? closeButton2;
    internal Button? backToLobbyButton;
    internal Button? restartButton;
    internal string lobbySceneName = SceneNames.LOBBY;

    private bool _isOpen;

    public bool IsOpen => _isOpen;

    public void Open()
    {
        _isOpen = true;
        rootObj?.SetActive(true);
    }

    public void Close()
    {
        _isOpen = false;
        World.Time.TimeScale = 1f;
        rootObj?.SetActive(false);
    }

    /// <summary>Leaves the battle as it stands: nothing is saved and no result is shown.</summary>
    public void BackToLobby()
    {
        Close();
        World.Scenes.LoadScene(lobbySceneName);
    }

    public void Restart()
    {
        Close();
        World.Scenes.LoadScene(World.Scenes.ActiveSceneName);
    }

    protected override void OnCreate()
    {
        if (rootObj is null && rootTrm is not null) rootObj = rootTrm.GameObject;
        openButton?.OnClick.AddListener(Open);
        closeButton?.OnClick.AddListener(Close);
        closeButton2?.OnClick.AddListener(Close);
        backToLobbyButton?.OnClick.AddListener(BackToLobby);
        restartButton?.OnClick.AddListener(Restart);
        Close();
    }

    protected override void OnLateUpdate()
    {
        if (_isOpen) World.Time.TimeScale = 0f;
    }

    protected override void OnDestroy() => World.Time.TimeScale = 1f;
}
