using System.Text;

namespace Tideshot.Testing;

/// <summary>
/// An end-to-end test told as described steps: do something, wait until something holds, check
/// something. Each step runs at once; when one fails, the failure names the scenario, the step and
/// the steps before it, so the test output reads as the story up to the point it broke.
/// </summary>
/// <example><code>
/// new Scenario(host, "Play opens the lobby")
///     .Do("press Play", () => bed.Press("PlayButton"))
///     .WaitUntil("the lobby is the active scene", () => bed.ActiveScene == "Lobby")
///     .Check("the tutorial stage is selected", () => Assert.Equal("tutorial", save.GetSelectedStageId()));
/// </code></example>
public sealed class Scenario
{
    /// <summary>How long <see cref="WaitUntil"/> waits unless told otherwise, in unscaled seconds.</summary>
    public const float DEFAULT_WAIT_SECONDS = 5f;

    private readonly HeadlessHost _host;
    private readonly List<string> _done = new();

    public Scenario(HeadlessHost host, string name)
    {
        _host = host;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Steps that have passed, as "do …", "wait until …" and "check …".</summary>
    public IReadOnlyList<string> Done => _done;

    public Scenario Do(string description, Action action) => Step("do " + description, action);

    /// <summary>Steps frames until the condition holds; it may already hold, and then no frame runs.</summary>
    public Scenario WaitUntil(string description, Func<bool> condition, float maxSeconds = DEFAULT_WAIT_SECONDS)
    {
        int maxFrames = Math.Max(1, (int)MathF.Ceiling(maxSeconds / _host.FrameSeconds));
        return Step("wait until " + description, () =>
        {
            for (int i = 0; i < maxFrames; i++)
            {
                if (condition()) return;
                _host.Step();
            }
            if (!condition())
                throw new TimeoutException($"still not so after {maxSeconds:0.###} s ({maxFrames} frames)");
        });
    }

    /// <summary>A check written with assertions: any exception fails the step.</summary>
    public Scenario Check(string description, Action assertions) => Step("check " + description, assertions);

    /// <summary>A check written as a condition: false fails the step.</summary>
    public Scenario Check(string description, Func<bool> condition) =>
        Step("check " + description, () =>
        {
            if (!condition()) throw new InvalidOperationException("the condition is false");
        });

    private Scenario Step(string step, Action body)
    {
        try
        {
            body();
        }
        catch (ScenarioStepFailedException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new ScenarioStepFailedException(Describe(step, e), e);
        }
        _done.Add(step);
        return this;
    }

    private string Describe(string step, Exception cause)
    {
        var text = new StringBuilder();
        text.Append("Scenario \"").Append(Name).Append("\", step ").Append(_done.Count + 1)
            .Append(" failed at frame ").Append(_host.Frame).Append(": ").Append(step).AppendLine();
        text.Append("  ").Append(cause.Message.ReplaceLineEndings(Environment.NewLine + "  ")).AppendLine();
        if (_done.Count > 0)
        {
            text.AppendLine("Steps that passed:");
            for (int i = 0; i < _done.Count; i++) text.Append("  ").Append(i + 1).Append(". ").AppendLine(_done[i]);
        }
        return text.ToString().TrimEnd();
    }
}
