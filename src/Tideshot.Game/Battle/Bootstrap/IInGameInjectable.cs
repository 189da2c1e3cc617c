namespace Tideshot.Game.Battle.Bootstrap;

/// <summary>
/// A battle component that takes the battle's context. The call may come before the component's own
/// creation hook (always so on an inactive object), and in no set order between implementers.
/// </summary>
public interface IInGameInjectable
{
    void Inject(InGameContext ctx);
}
