namespace Tideshot.Testing;

/// <summary>A <see cref="Scenario"/> step failed; the message tells the story up to it, the inner exception why.</summary>
public sealed class ScenarioStepFailedException : Exception
{
    public ScenarioStepFailedException(string message, Exception cause)
        : base(message, cause)
    {
    }
}
