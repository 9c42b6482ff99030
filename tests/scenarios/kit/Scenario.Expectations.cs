/*
 * Gives scenario scripts their waits and checks. The checks end in Expect, which throws a
 * ScenarioFailure, while Until and Throughout play frames between evaluations of their condition.
 * Caller attributes capture the text and position of the direct call, so a helper that wraps a
 * check must hand on its own file and line, or the failure points into the helper.
 */
using System.Runtime.CompilerServices;

namespace Kestrun.Scenarios;

// Times are real seconds, so that they pass in a paused game too. A failure quotes the script and its line.
public abstract partial class Scenario
{
    private const float DefaultPatience = 10;

    protected void WaitSeconds(float seconds) => WaitFrames(FramesIn(seconds));

    protected static void Expect(
        bool condition,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        if (!condition)
            throw new ScenarioFailure($"{Path.GetFileName(file)}:{line}: expected {what}");
    }

    /// <summary>
    /// Hands its own text to Expect, which would otherwise quote the Equals call. Two nulls count
    /// as equal.
    /// </summary>
    protected static void ExpectEqual<T>(
        T actual,
        T wanted,
        [CallerArgumentExpression(nameof(actual))] string what = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) =>
        Expect(
            EqualityComparer<T>.Default.Equals(actual, wanted),
            $"{what} to be {wanted}, but it is {actual}",
            file,
            line
        );

    /// <summary>
    /// The tolerance is inclusive; a NaN fails, as it compares false.
    /// </summary>
    protected static void ExpectNear(
        float actual,
        float wanted,
        float tolerance,
        [CallerArgumentExpression(nameof(actual))] string what = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => Expect(MathF.Abs(actual - wanted) <= tolerance, $"{what} to be near {wanted}, but it is {actual}", file, line);

    /// <summary>Plays on until the condition holds, calling <paramref name="steer"/> before each frame.</summary>
    protected void Until(
        Func<bool> condition,
        float within = DefaultPatience,
        Action? steer = null,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        double deadline = Clock.RealTime + within;
        while (!condition())
        {
            // Tested only after the condition has failed, so one that comes true on the last frame
            // still passes.
            if (Clock.RealTime >= deadline)
                Expect(false, $"{Quote(what)} within {within} s", file, line);
            // May play frames itself, as PlayAsNewcomer's step does through Tap, so the limit is
            // in time, not passes.
            steer?.Invoke();
            WaitFrames();
        }
    }

    /// <summary>Plays on for a time, and expects the condition after every frame of it.</summary>
    protected void Throughout(
        float seconds,
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        for (int left = FramesIn(seconds); left > 0; left--)
        {
            WaitFrames();
            Expect(condition(), $"{Quote(what)} for {seconds} s", file, line);
        }
    }

    /// <summary>
    /// At 0.02 s a frame, 0.075 s gives 3.75, so 4 frames. Zero still gives 1, which MoveMouse and
    /// Swipe need as a divisor.
    /// </summary>
    private int FramesIn(float seconds) => Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));

    /// <summary>
    /// "() =&gt; x &gt; 3" becomes "x &gt; 3"; plain wording passes unchanged.
    /// </summary>
    private static string Quote(string lambda) => lambda.Replace("() => ", "");
}
