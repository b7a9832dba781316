/*
 * Suggests a known name for a misspelt one: Closest scores candidates with Distance on lower-cased
 * text and returns the nearest within a limit that grows with the name's length, or null.
 */
namespace LostEmperor.Engine.Resources;

/// <summary>"Did you mean" for misspelt keys, fields and types: the closest known name, if close enough.</summary>
internal static class NameHints
{
    public static string? Closest(string name, IEnumerable<string> known)
    {
        string? best = null;
        int bestDistance = int.MaxValue;
        // A 5-letter name allows 2 edits, a 12-letter one 4.
        int limit = Math.Max(2, name.Length / 3);
        foreach (var candidate in known)
        {
            if (string.Equals(candidate, name, StringComparison.OrdinalIgnoreCase)) return candidate;
            int d = Distance(name.ToLowerInvariant(), candidate.ToLowerInvariant());
            // Strictly less, so the earlier candidate wins a tie.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = candidate;
            }
        }
        return bestDistance <= limit ? best : null;
    }

    /// <summary>
    /// Levenshtein distance keeping two rows: previous[j] is the cost of turning the first i - 1
    /// characters of a into the first j of b.
    /// </summary>
    private static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = a[i - 1] == b[j - 1] ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + cost);
            }
            (previous, current) = (current, previous);
        }
        // The last swap left the finished row in previous.
        return previous[b.Length];
    }
}
