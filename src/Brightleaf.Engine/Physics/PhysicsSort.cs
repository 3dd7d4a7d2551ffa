using System.Runtime.InteropServices;

namespace Brightleaf.Engine.Physics;

/// <summary>
/// Sorting without garbage: the library sorts wrap a comparer in a delegate on every call,
/// which the step cannot afford. Pairs are sorted as small key-and-index records, which
/// move cheaply; equal keys are the same pair, so the order is fully determined.
/// </summary>
internal static class PhysicsSort
{
    private const int InsertionLimit = 16;

    public static void ByKey(Span<PairOrder> pairs)
    {
        while (pairs.Length > InsertionLimit)
        {
            var pivot = MedianKey(pairs);
            int i = 0, j = pairs.Length - 1;
            while (i <= j)
            {
                while (pairs[i].Key < pivot) i++;
                while (pairs[j].Key > pivot) j--;
                if (i > j) break;
                (pairs[i], pairs[j]) = (pairs[j], pairs[i]);
                i++;
                j--;
            }

            // Recurse into the smaller part, loop on the larger: the stack stays logarithmic.
            var left = pairs[..(j + 1)];
            var right = pairs[i..];
            if (left.Length < right.Length)
            {
                ByKey(left);
                pairs = right;
            }
            else
            {
                ByKey(right);
                pairs = left;
            }
        }

        for (var i = 1; i < pairs.Length; i++)
        {
            var item = pairs[i];
            var j = i - 1;
            while (j >= 0 && pairs[j].Key > item.Key)
            {
                pairs[j + 1] = pairs[j];
                j--;
            }

            pairs[j + 1] = item;
        }
    }

    /// <summary>Puts the pairs from <paramref name="sortedCount"/> on into the sorted run before them.</summary>
    public static void InsertByKey(List<ContactPair> pairs, int sortedCount)
    {
        var span = CollectionsMarshal.AsSpan(pairs);
        for (var i = Math.Max(sortedCount, 1); i < span.Length; i++)
        {
            var item = span[i];
            var j = i - 1;
            while (j >= 0 && span[j].Key > item.Key)
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = item;
        }
    }

    /// <summary>Orders colliders by creation; query results are short, so insertion sort is enough.</summary>
    public static void ByCreation(List<Collider2D> colliders)
    {
        for (var i = 1; i < colliders.Count; i++)
        {
            var item = colliders[i];
            var j = i - 1;
            while (j >= 0 && colliders[j].CreationId > item.CreationId)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }

            colliders[j + 1] = item;
        }
    }

    private static long MedianKey(Span<PairOrder> pairs)
    {
        var a = pairs[0].Key;
        var b = pairs[pairs.Length / 2].Key;
        var c = pairs[^1].Key;
        if (a > b) (a, b) = (b, a);
        if (b > c) (b, c) = (c, b);
        return a > b ? a : b;
    }
}
