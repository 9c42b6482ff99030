/*
 * Parses one transition line per Add call and links the result to states of the layer. The text
 * right of the arrow becomes a queue of words, which ReadTransition and its helpers consume from
 * the front; the text on the left names the sources that receive the transition. The layer's
 * states and the parameters must be complete before Add is called, as both are looked up by name.
 */
using System.Text.RegularExpressions;

namespace Kestrun.Platform;

/// <summary>Reads a line such as <c>Walk, Run -> Airborne if jump and falling &lt; 0 fade 0.1</c> into a layer.</summary>
internal sealed class TransitionParser(GraphLayer layer, IReadOnlyDictionary<string, AnimatorParameter> parameters)
{
    private const string AnyState = "any";
    private const string Shape = "'A, B -> C [if x and not y and z > 1] [after 0.9] [fade 0.2] [start 0.1]'";
    private const float DefaultFade = 0.15f;

    /// <summary>
    /// Runs of comparison signs are split from their neighbours, so z&gt;1 gives z, &gt; and 1 even
    /// without spaces.
    /// </summary>
    private static readonly Regex Word = new("[<>=!]+|[^<>=!\\s]+");

    private Queue<string> words = [];

    /// <exception cref="FormatException">The line is malformed, or names something unknown.</exception>
    public void Add(string line)
    {
        var sides = line.Split("->");
        if (sides.Length != 2)
            throw new FormatException($"a transition reads {Shape}");

        words = new Queue<string>(Word.Matches(sides[1]).Select(match => match.Value));
        // Read once, before any source is touched: all sources share this one object, and a
        // malformed right side links nothing.
        var transition = ReadTransition();
        foreach (var source in sides[0].Split(',', StringSplitOptions.TrimEntries))
        {
            // The word any and a trailing * are tested before names, so a state called any cannot
            // be given as a single source.
            if (source == AnyState)
                layer.AnyStateTransitions.Add(transition);
            else if (source.EndsWith('*'))
                AddToFamily(source[..^1], transition);
            else
                StateNamed(source).Transitions.Add(transition);
        }
    }

    private void AddToFamily(string prefix, GraphTransition transition)
    {
        // The target is left out so that Walk* -> Walk gives no way from Walk to itself. If only
        // the target matches, the family is empty and the line fails.
        var family = layer.States.FindAll(state =>
            state != transition.Target && state.Name.StartsWith(prefix, StringComparison.Ordinal)
        );
        if (family.Count == 0)
            throw new FormatException($"no state of this layer matches '{prefix}*'");
        family.ForEach(state => state.Transitions.Add(transition));
    }

    private GraphTransition ReadTransition()
    {
        var target = StateNamed(Next());
        var conditions = new List<TransitionCondition>();
        float? exitTime = null;
        var fade = DefaultFade;
        var start = 0f;
        // The parts may come in any order, and a repeated after, fade or start replaces the
        // earlier value. The words if and and are interchangeable, each adding one condition.
        while (words.TryDequeue(out var word))
        {
            switch (word)
            {
                case "if" or "and":
                    conditions.Add(ReadCondition());
                    break;
                case "after":
                    exitTime = Number();
                    break;
                case "fade":
                    fade = Number();
                    break;
                case "start":
                    start = Number();
                    break;
                default:
                    throw new FormatException($"unexpected '{word}': a transition reads {Shape}");
            }
        }
        return new GraphTransition(target, [.. conditions], exitTime, fade, start);
    }

    private TransitionCondition ReadCondition()
    {
        var first = Next();
        // A negated name takes no comparison: in "not z > 1" the > stays queued and the loop in
        // ReadTransition rejects it.
        if (first == "not")
            return new TransitionCondition(ParameterNamed(Next()), ConditionTest.Equal, 0);

        var parameter = ParameterNamed(first);
        // Only a peek, since the next word may belong to ReadTransition: in "if x and y" the and
        // must stay queued. A bare name becomes a test for != 0, which on a trigger also makes the
        // transition consume it.
        if (!words.TryPeek(out var sign) || TestOf(sign) is not { } test)
            return new TransitionCondition(parameter, ConditionTest.NotEqual, 0);

        Next();
        return new TransitionCondition(parameter, test, Number());
    }

    private static ConditionTest? TestOf(string sign) =>
        sign switch
        {
            "==" => ConditionTest.Equal,
            "!=" => ConditionTest.NotEqual,
            "<" => ConditionTest.Less,
            "<=" => ConditionTest.LessOrEqual,
            ">" => ConditionTest.Greater,
            ">=" => ConditionTest.GreaterOrEqual,
            _ => null,
        };

    private string Next() =>
        words.TryDequeue(out var word)
            ? word
            : throw new FormatException($"the transition ends early: it reads {Shape}");

    private float Number()
    {
        var word = Next();
        return AnimationData.ParseNumber(word) ?? throw new FormatException($"'{word}' is not a number");
    }

    private GraphState StateNamed(string name) =>
        layer.States.Find(state => state.Name == name)
        ?? throw new FormatException($"this layer has no state '{name}'");

    private AnimatorParameter ParameterNamed(string name) =>
        parameters.GetValueOrDefault(name) ?? throw new FormatException($"the graph has no parameter '{name}'");
}
