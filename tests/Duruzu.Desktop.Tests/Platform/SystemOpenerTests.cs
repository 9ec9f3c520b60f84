/*
 * Checks which addresses SystemOpener.Open turns down: another scheme, an option-like word or
 * plain text gives back a message with a fixed beginning, while null, empty or blank text gives
 * back null, with no message.
 */
using Duruzu.Desktop.Platform;

namespace Duruzu.Desktop.Tests.Platform;

public class SystemOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("zw-duruzu://open")]
    [InlineData("line://nv/chat")]
    [InlineData("--help")]
    [InlineData("not an address")]
    public void OnlyHttpAndHttpsAddressesAreOpened(string url)
    {
        var problem = SystemOpener.Open(url);
        Assert.NotNull(problem);
        Assert.StartsWith("not opened: only http and https", problem);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void AnUnsetAddressDoesNothing(string? url) => Assert.Null(SystemOpener.Open(url));
}
