namespace Tideshot.Game.Scenes;

public static class SceneNames
{
    public const string TITLE = "Title";
    public const string LOBBY = "Lobby";
    public const string IN_GAME = "InGame";
}
