namespace Sobremesa.Engine.Rendering;

/// <summary>
/// Finds for each drawing of a frame the same drawing, by its key, among those of an earlier frame, keeping their order: a
/// drawing that comes or goes leaves those around it matched to themselves. Two that have changed places are not both
/// matched, since each now paints over what it lay under.
/// </summary>
public sealed class DrawingMatch
{
    readonly Dictionary<DrawingKey, int> earlierByKey = new(1024);
    int[] before = new int[1024];
    bool[] isMatched = new bool[1024];
    int count, earlierCount;

    /// <summary>For each drawing now, where it was in the earlier frame, or -1 if it is new.</summary>
    public ReadOnlySpan<int> Before => before.AsSpan(0, count);

    /// <summary>Whether this drawing of the earlier frame is still drawn; if not, it has gone.</summary>
    public bool IsKept(int earlier) => earlier < earlierCount && isMatched[earlier];

    public void Match(ReadOnlySpan<Drawing> now, ReadOnlySpan<Drawing> earlier)
    {
        if (before.Length < now.Length)
            before = new int[Math.Max(now.Length, 2 * before.Length)];
        if (isMatched.Length < earlier.Length)
            isMatched = new bool[Math.Max(earlier.Length, 2 * isMatched.Length)];
        (count, earlierCount) = (now.Length, earlier.Length);
        Array.Clear(isMatched, 0, earlier.Length);
        earlierByKey.Clear();
        var (next, isIndexed) = (0, false);
        for (var i = 0; i < now.Length; i++)
        {
            var found = -1;
            if (next < earlier.Length && now[i].Key == earlier[next].Key)
                found = next;
            else
            {
                // Most frames have every drawing where it was, and never come here.
                if (!isIndexed)
                {
                    for (var j = earlier.Length - 1; j >= 0; j--)
                        earlierByKey[earlier[j].Key] = j;
                    isIndexed = true;
                }
                if (earlierByKey.TryGetValue(now[i].Key, out var at) && at >= next)
                    found = at;
            }
            before[i] = found;
            if (found >= 0)
            {
                isMatched[found] = true;
                next = found + 1;
            }
        }
    }
}
