using Tideshot.Platform;

namespace Tideshot.Game.Lobby.Tutorial;

/// <summary>A lobby hook kept for the tutorial; it holds nothing and does nothing yet.</summary>
public sealed class LobbyTutorialBootstrap : Component
{
}
