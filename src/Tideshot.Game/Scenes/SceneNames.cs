namespace Tideshot.Game.Scenes;

/// <summary>The game's scene names: every load, registration and music choice uses these.</summary>
public static class SceneNames
{
    public const string TITLE = "Title";
    public const string LOBBY = "Lobby";
    public const string IN_GAME = "InGame";
}
