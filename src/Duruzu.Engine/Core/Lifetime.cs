namespace Duruzu.Engine;

public static class Lifetime
{
    /// <summary>Disposes this when the component is destroyed: <c>value.Subscribe(…).AddTo(this)</c>.</summary>
    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable => owner.Own(disposable);
}
