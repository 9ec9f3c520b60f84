using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Duruzu.Game.State;

/// <summary>
/// What a scene builds when it loads and its code then relies on: a window, a layer, a picture, a handler. A miss is
/// a fault of the build, never a state of play, so it is not stepped over: it throws, a test, the monkey or the
/// playthrough fails where it happens, and in play the frame's guard writes it to the log as an error.
/// </summary>
public static class Must
{
    /// <summary>The value itself; throws naming the expression when it is null.</summary>
    public static T Exist<T>([NotNull] T? value, [CallerArgumentExpression(nameof(value))] string what = "") where T : class
        => value ?? throw new MissingPartException(what);
}

/// <summary>Something the code relies on was never built or has gone.</summary>
public sealed class MissingPartException(string what) : InvalidOperationException(what + " must exist but is missing");
