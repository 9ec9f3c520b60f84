/*
 * Recognises List<T> and List<List<T>> by peeling off one list level, testing the element as a
 * scalar, and peeling once more if that fails; other types give null.
 */
namespace Duruzu.Game.State;

/// <summary>Which list types a store value may be: one or two levels of one of the seven scalar kinds.</summary>
static class ListShapes
{
    public readonly record struct Shape(StoreKind Kind, int Depth, bool Nullable);

    public static Shape? Classify(Type type)
    {
        if (ElementOf(type) is not { } element) return null;
        if (Scalar(element) is { } inner) return new Shape(inner.Kind, 1, inner.Nullable);
        // List<List<int?>> arrives here with element List<int?>, which is no scalar; unwrapping
        // again gives int?, so the result is (Int, 2, true).
        if (ElementOf(element) is { } element2 && Scalar(element2) is { } inner2)
            return new Shape(inner2.Kind, 2, inner2.Nullable);
        return null;
    }

    /// <summary>
    /// Matches the exact generic definition, so arrays, IList&lt;T&gt; and classes derived from
    /// List&lt;T&gt; give null.
    /// </summary>
    static Type? ElementOf(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;

    static (StoreKind Kind, bool Nullable)? Scalar(Type t)
    {
        // Only value types unwrap here: string? is plain string at run time, so text always
        // reports Nullable false.
        var underlying = Nullable.GetUnderlyingType(t);
        var kind = KindOf(underlying ?? t);
        if (kind is null) return null;
        return (kind.Value, underlying is not null);
    }

    public static StoreKind? KindOf(Type t) =>
        t == typeof(string) ? StoreKind.Text
        : t == typeof(float) ? StoreKind.Float
        : t == typeof(int) ? StoreKind.Int
        : t == typeof(bool) ? StoreKind.Bool
        : t == typeof(uint) ? StoreKind.UInt
        : t == typeof(double) ? StoreKind.Double
        : t == typeof(long) ? StoreKind.Long
        : null;
}
