namespace Kestrun.Scenarios;

/// <summary>Finds the scenarios: every class of this assembly that derives from <see cref="Scenario"/>.</summary>
public static class Playbill
{
    /// <summary>The scenario of that name or, when the pattern ends in <c>*</c>, all whose names start so.</summary>
    public static List<Scenario> Matching(string pattern) =>
        [
            .. typeof(Scenario)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
                .Select(type => (Scenario)Activator.CreateInstance(type)!)
                .Where(scenario =>
                    pattern.EndsWith('*') ? scenario.Name.StartsWith(pattern[..^1]) : scenario.Name == pattern
                )
                .OrderBy(scenario => scenario.Name, StringComparer.Ordinal),
        ];
}
